/*
 * Hangs the banner of the active challenge and shows it only while that challenge's dungeon screen
 * is in view. Setting ActiveChallenge swaps the banner under ui, and the activation controller
 * decides from IsChallengeOnScreen whether ui is visible, checked on each update and on each state
 * machine change.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>Hangs the active challenge's banner over its dungeon screen.</summary>
public sealed class ChallengesUI : Singleton<ChallengesUI>, HubScreens.IMapCover
{
    public SceneObject ui;

    private readonly ActivationController activation = new();

    public Challenge? ActiveChallenge
    {
        get;
        set
        {
            // The old challenge's id has to be read before the field is overwritten. A new object
            // with the same id keeps the banner that already hangs.
            var keepsBanner = value != null && ConfigBase.Save(field) == value.Id;
            field = value;
            if (keepsBanner)
                return;

            // Emptied for null too, so that ending a challenge takes its banner down.
            ui.Empty();
            if (value != null && value.uiPrefab != null)
                value.uiPrefab.Clone(ui);
        }
    }

    /// <summary>It lies among the hub's layers, so that windows can cover it.</summary>
    protected override bool Persistent => false;

    private static bool IsChallengeOnScreen =>
        FrontEnd.Instance.AreDungeonsOpen
        && FrontEnd.Instance.DungeonSequence is var sequence
        && sequence != null
        && sequence.IsChallengeDungeonSequence
        && !HubScreens.IsCovered(MapCover.ChallengeBanner);

    MapCover HubScreens.IMapCover.Covering => HubScreens.IsOpen<ChallengesUI>() ? MapCover.News : MapCover.Nothing;

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        ActiveChallenge = Challenges.Active;
        activation.Add(ui, () => IsChallengeOnScreen, allowHiding: true);
    }

    protected override void Update() => activation.Update();

    private void OnStateMachineStateChange() => activation.Update();
}

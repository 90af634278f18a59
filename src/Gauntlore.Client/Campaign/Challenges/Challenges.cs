using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Campaign;

/// <summary>Asks the server which challenge is on, fetches it, and counts down to its end.</summary>
public sealed class Challenges : ConfigSingleton<Challenges, Challenges.ChallengesConfig>, HubScreens.IMapCover
{
    public sealed class ChallengesConfig : ConfigBase
    {
        public int fameLevelRequired;
    }

    private const int Unknown = -1;

    public int fameLevelRequired;

    /// <summary>The active challenge, also where there may be no manager.</summary>
    public static Challenge? Active => HasInstance ? Instance.ActiveChallenge : null;

    public Challenge? ActiveChallenge
    {
        get;
        set
        {
            field = value;
            if (DungeonManager.HasInstance)
                DungeonManager.Instance.CachedOpenDungeonSequences = null;
        }
    }

    /// <summary>-1 when there is no challenge, or its end is not known.</summary>
    public int SecondsToChallengeEnd
    {
        get => ToEnd.Seconds;
        set => ToEnd.Seconds = value;
    }
    public bool WaitingForOnboardingToFinish { get; set; }

    /// <summary>While a challenge waits for the tutorial to finish, the side buttons stay down.</summary>
    public MapCover Covering => WaitingForOnboardingToFinish ? MapCover.SideButtons : MapCover.Nothing;

    private Countdown ToEnd => field ??= new(End) { Seconds = Unknown };

    private string Introduction => ActiveChallenge != null ? ActiveChallenge.onboardingEvent : "";
    private bool NeedsIntroduction => Introduction != "" && !OnboardingManager.HasCompleted(Introduction);

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start() => Object.Add<RealtimeManager>().Add(DecrementSecondsToChallengeEnd);

    protected override void Update()
    {
        if (!WaitingForOnboardingToFinish || NeedsIntroduction)
            return;

        if (Introduction != "")
            ShowUI();
        WaitingForOnboardingToFinish = false;
    }

    public bool IsUnlocked() => Session.Instance.Player.FameLevel >= fameLevelRequired;

    /// <summary>With an action, the connecting overlay is up until the challenge has been fetched, or failed to be.</summary>
    public void Pull(Action? action = null) =>
        Backend.Pull("v1/player/challenges", this, reply => Adopt(reply, action), overlay: action != null);

    public void DecrementSecondsToChallengeEnd(int seconds) => ToEnd.Count(seconds);

    private void End()
    {
        SecondsToChallengeEnd = Unknown;
        if (FrontEnd.HasInstance && FrontEnd.Instance.AreDungeonsOpen)
        {
            // On its own, the back step would only leave the team window, and the dungeons of a challenge that is
            // over would stay on screen.
            FrontEnd.Instance.teamOrderWindow.Close();
            FrontEnd.Instance.dungeonsUI.Back();
        }
        Pull();
    }

    public void ActivateUI()
    {
        if (IsUnlocked())
            Pull(Visit);
        else
            MessageBoxManager.Refuse("BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(fameLevelRequired + 1));
    }

    public void ShowUI()
    {
        if (ActiveChallenge == null || !FrontEnd.HasInstance || FrontEnd.Instance.dungeons == null)
            return;

        ChallengesUI.Instance.ActiveChallenge = ActiveChallenge;
        FrontEnd.Instance.DungeonSequence = ActiveChallenge.DungeonSequence;
        FrontEnd.Instance.dungeons.SendEvent("Activate");
    }

    private void Visit()
    {
        if (ActiveChallenge == null)
        {
            MessageBoxManager.Refuse("LOCATION_NAME_COMING_SOON".Localise());
            return;
        }

        // The challenge's live sequence joins the open ones.
        if (DungeonManager.HasInstance)
            DungeonManager.Instance.CachedOpenDungeonSequences = null;
        if (Challenge.Site is var site && site != null)
            site.ZoomIn();
        if (NeedsIntroduction)
        {
            OnboardingManager.SendEvent(Introduction);
            WaitingForOnboardingToFinish = true;
        }
        else
            ShowUI();
    }

    private IEnumerator Adopt(JsonNode reply, Action? then)
    {
        Log.Info($"Challenges.Pull results:{reply.ToJsonString()}");
        var id = reply.Has("active_challenge") ? reply.Text("active_challenge") : "";
        if (id != ConfigBase.Save(ActiveChallenge))
        {
            Drop();
            if (ConfigResourceManager.Instance.GetOnDemandResource<Challenge>(id) is { } definition)
            {
                var loader = new OnDemandReferenceLoader();
                loader.AddReference(definition);
                yield return loader.LoadAndWait();
                if (!loader.HasLoaded)
                    yield break;

                // Another read may have finished with the same download.
                Drop();
                Begin(definition);
            }
        }

        SecondsToChallengeEnd = reply.Int("seconds_left", Unknown);
        then?.Invoke();
    }

    /// <summary>
    /// The definition whose bundle the active challenge holds, let go when the challenge goes, so that a challenge that
    /// is over leaves nothing held.
    /// </summary>
    private OnDemandConfigResource? held;

    /// <summary>Takes over the hold on the definition that has just been loaded.</summary>
    private void Begin(OnDemandConfigResource definition)
    {
        var template = definition.GetReference();
        if (template == null)
        {
            definition.Unload(false);
            return;
        }

        held = definition;
        var challenge = template.Clone(Object).Require<Challenge>();
        challenge.InstantiateBuilding();
        challenge.InstantiateDungeonSequence();
        ActiveChallenge = challenge;
    }

    private void Drop()
    {
        if (ActiveChallenge == null)
            return;

        // A run that has begun is played to its end, and needs a sequence that stays.
        if (DungeonFlow.HasInstance && DungeonFlow.Instance.DungeonSequence == ActiveChallenge.DungeonSequence)
            DungeonFlow.Instance.DungeonSequence = ActiveChallenge.dungeonSequence;
        ActiveChallenge.DestroyBuilding();
        ActiveChallenge.Object.Destroy();
        ActiveChallenge = null;
        held?.Unload(false);
        held = null;
    }
}

/*
 * Turns a request for an item or a monster into a visit to one place, or into a pop-up that lists
 * several. The narrower forms of Open build a test or a count and pass it on to the last one,
 * which gathers dungeons and milestone tracks. No place gives a message, one is opened at once,
 * and more go to List, which clones the pop-up, keeps it in instance and fills its rows. Go then
 * opens the chosen place, runs the caller's action and closes the pop-up.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Campaign;

/// <summary>
/// Answers "where do I get this?": it goes straight to the only place, or lists the best few. Each form of
/// <c>Open</c> takes what the caller wants done once a place has been opened, such as closing its own screen.
/// </summary>
public sealed partial class GoToRelevantDungeonUI : Component, HubScreens.IBackKeyScreen
{
    public sealed class FeederCardRequirements
    {
        public bool SpecificRarity;
        public Card.ECardRarity Rarity;
    }

    private static readonly WorldLocal<GoToRelevantDungeonUI?> instance = new();

    public SceneObject dungeonList;
    public GoToDungeonButton dungeonButtonPrefab;

    private Action? goAction;

    /// <summary>The pop-up on screen, if any.</summary>
    public static GoToRelevantDungeonUI? Instance => instance.Value != null ? instance.Value : null;

    /// <summary>
    /// The lambda returns a bool, which selects the form that takes a test; every enterable pair
    /// passes it.
    /// </summary>
    public static void Open(Action goAction) => Open(goAction, (_, _) => true);

    public static void Open(Action goAction, bool specificRarity, Card.ECardRarity rarity)
    {
        var wanted = new FeederCardRequirements { SpecificRarity = specificRarity, Rarity = rarity };
        Open(goAction, (dungeon, difficulty) => dungeon.ContainsFeederCard(wanted, difficulty), fcr: wanted);
    }

    public static void Open(Action goAction, string[] monsterConfigIds) =>
        Open(goAction, (dungeon, _) => dungeon.NumberOfMonsters(monsterConfigIds));

    public static void Open(Action goAction, MonsterInfo.MonsterInfoData monster) =>
        Open(goAction, (dungeon, _) => dungeon.NumberOfMonster(monster));

    public static void Open(Action goAction, CraftingMaterial material) =>
        Open(goAction, (dungeon, difficulty) => dungeon.ContainsMaterial(material, difficulty), material);

    public static void Open(Action goAction, Wildcard wildcard) =>
        Open(goAction, (dungeon, difficulty) => dungeon.ContainsWildcard(wildcard, difficulty), wildcard: wildcard);

    /// <summary>
    /// A yes counts as 1 and a no as 0, so matching places tie and their order in Enterable decides
    /// which are kept.
    /// </summary>
    public static void Open(
        Action goAction,
        Func<DungeonBase, EDungeonDifficulty, bool> test,
        CraftingMaterial? material = null,
        FeederCardRequirements? fcr = null,
        Wildcard? wildcard = null
    ) => Open(goAction, (dungeon, difficulty) => test(dungeon, difficulty) ? 1 : 0, material, fcr, wildcard);

    public static void Open(
        Action goAction,
        Func<DungeonBase, EDungeonDifficulty, int> count,
        CraftingMaterial? material = null,
        FeederCardRequirements? fcr = null,
        Wildcard? wildcard = null
    )
    {
        // A material has its own ranking, and count is not consulted for it.
        var places = material != null ? DungeonsWith(material) : DungeonsWithMost(count);
        places.AddRange(MilestoneTracks(milestone => DoesMilestoneContainReward(milestone, material, fcr, wildcard)));
        // The shop is offered only beside another place, so a search for feeder cards never ends
        // with exactly one entry. Added last, it heads the reversed list.
        if (fcr != null && places.Count > 0)
            places.Add(new() { buyFeeders = true });

        if (places.Count == 0)
            MessageBoxManager.Tell("DUNGEON_NOT_FOUND".Localise());
        else if (places.Count == 1)
        {
            // The place opens before goAction runs, because the shop branch looks whether
            // EvolutionUI is open and goAction may close it. Go keeps the same order.
            places[0].OpenLocation();
            goAction();
        }
        else
            List(places, goAction);
    }

    public void Go(LocationEntry location)
    {
        location.OpenLocation();
        goAction?.Invoke();
        Close();
    }

    public void Close() => Object.Destroy();

    int HubScreens.IBackKeyScreen.BackKeyOrder => 6;

    /// <summary>
    /// Only the pop-up that was put up last answers the key.
    /// </summary>
    bool HubScreens.IBackKeyScreen.TakesBackKey => Instance == this;

    /// <summary>
    /// Leaving this way does not run goAction.
    /// </summary>
    void HubScreens.IBackKeyScreen.LeaveByBackKey() => Close();

    protected override void OnCreate() => HubScreens.CountIn(this);

    private static void List(List<LocationEntry> places, Action goAction)
    {
        var template = Globals.Instance.goToRelevantDungeonUIPrefab;
        var popUp = instance.Value = template
            .Clone(FrontEnd.Instance.FrontEndCanvas.Object)
            .Require<GoToRelevantDungeonUI>();
        popUp.goAction = goAction;
        // Reverse is called statically because the list's own Reverse works in place and returns
        // nothing. The searches put the best place last, so it becomes the first row.
        popUp.dungeonList.Fill(
            Enumerable.Reverse(places),
            popUp.dungeonButtonPrefab,
            (row, place) => row.Init(place, popUp)
        );
    }
}

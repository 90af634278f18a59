/*
 * Fills a card with a dungeon's names, pictures, loot and progress at the difficulty the run
 * holds, and handles a tap on it. Initialise is the way in: it tints the card, writes the labels,
 * then fills the element icons, the loot and the progress. Loot pictures that must be streamed go
 * into the caller's waiting list, so the caller can tell when they are there. A locked card is
 * greyed at once and again when those pictures arrive, by a routine that runs only while the card
 * is showing.
 */
using System.Collections;
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Campaign;

/// <summary>The card of one dungeon, at the difficulty that is chosen.</summary>
public sealed class CampaignNodeUI : Component
{
    public SceneObject completed;
    public SceneObject current;
    public Image Background;

    /// <summary>Shows the toughest monster of the dungeon.</summary>
    public Image Portrait;
    public Label DungeonNumber;
    public Label DungeonName;
    public Label NumHeroes;
    public Label NumBattles;
    public List<Image> ElementIcons = [];
    public List<Image> WeaknessIcons = [];
    public List<Image> LootIcons = [];

    /// <summary>Stands in the loot's place for a dungeon that gives nothing of its own, such as the endless one.</summary>
    public Label FoesLootOnly;
    public List<Image> FilledStars = [];
    public SceneObject FlourishContainer;
    public Image EliteFlourish;
    public Image EpicFlourish;

    public DungeonBase? Dungeon { get; private set; }

    /// <summary>
    /// Set by ShowProgress for a card with a button, and read by OnEnable to decide whether the
    /// greying must be finished.
    /// </summary>
    private bool isLocked;

    /// <summary>
    /// Read afresh from the run on each use, so a card already filled keeps its old look after a
    /// change of difficulty until Initialise runs again.
    /// </summary>
    private static EDungeonDifficulty Difficulty => DungeonFlow.Instance.Difficulty;

    /// <summary>Shows the stars of a difficulty that a mask holds, and hides the others.</summary>
    public static void ShowStars(List<Image> stars, int mask, EDungeonDifficulty difficulty)
    {
        // The list counts from 0 but stars count from 1: the image at index 2 shows star 3 of the
        // given difficulty.
        foreach (var (i, star) in stars.Index())
            star.Object.SetActive((mask & PlayerRules.StarBit((int)difficulty, i + 1)) != 0);
    }

    /// <param name="waiting">Gets the pictures that are still loading.</param>
    public void Initialise(
        DungeonSequence sequence,
        DungeonBase dungeon,
        Card.ECardElement element,
        List<IOnDemandDisplayStatus> waiting
    )
    {
        Dungeon = dungeon;
        var elements = dungeon.EnemyElements;
        // With a roreviraSequence, a dungeon with exactly one enemy element is tinted by that
        // element. With none, or with two or more, the element passed in is used. The sequence's
        // own colour, if it has one, overrides both.
        var tinting = sequence.roreviraSequence && elements is [var only] ? only : element;
        Tint(
            sequence.useOwnColour ? sequence.colour : CardManager.Instance.ElementSprites[(int)tinting].dungeonInfoColor
        );

        DungeonNumber.Text = (sequence.roreviraSequence ? "DC_TRIAL_NUMBER" : "DC_DUNGEON_NUMBER").LocaliseFormat(
            sequence.GetRomanNumerals(dungeon)
        );
        DungeonName.Text = dungeon.DungeonNameWithDifficulty(Difficulty);
        Portrait.Sprite = dungeon.Leader is var leader && leader != null ? leader.TimeLineSprite : null;
        NumBattles.Text = dungeon.RoomCountText;
        NumHeroes.Text = sequence.IsForOneHero(dungeon) ? "1" : "2";
        ShowElements(ElementIcons, elements);
        ShowElements(WeaknessIcons, dungeon.EnemyWeaknesses);
        ShowLoot(dungeon, waiting);
        ShowProgress(dungeon);
    }

    public void OnTapped()
    {
        // The screen's dungeon is set first because both OnTapInfo and Battle work on it. While
        // the team window is open a tap shows the objectives; otherwise it goes on to Battle,
        // unless the map's camera is missing or still zooming, when the tap only selects the
        // dungeon.
        var screen = FrontEnd.Instance.dungeonsUI;
        screen.Dungeon = Dungeon;
        if (TeamOrderWindow.Opened != null)
            screen.OnTapInfo();
        else if (
            WorldMap.HasInstance
            && WorldMap.Instance.TouchCamera is var camera
            && camera != null
            && !camera.Zooming
        )
            screen.Battle();
    }

    public static void ShowElements(List<Image> icons, List<Card.ECardElement> elements)
    {
        foreach (var (i, icon) in icons.Index())
        {
            // A slot past the end of the list gets the enum's zero value. Spare slots are hidden
            // only as long as Neutral is that value.
            var element = elements.ElementAtOrDefault(i);
            icon.Object.SetActive(element != Card.ECardElement.Neutral);
            icon.Sprite = CardManager.Instance.GetElementIcon(element);
        }
    }

    private void Tint(Color tint)
    {
        Background.Color = EliteFlourish.Color = EpicFlourish.Color = tint;
        FlourishContainer.SetActive(Difficulty != EDungeonDifficulty.NORMAL);
        EliteFlourish.Object.SetActive(Difficulty == EDungeonDifficulty.ELITE);
        EpicFlourish.Object.SetActive(Difficulty == EDungeonDifficulty.EPIC);
    }

    private void ShowLoot(DungeonBase dungeon, List<IOnDemandDisplayStatus> waiting)
    {
        var (ready, onDemand, names) = dungeon.RewardIcons;
        // Ready pictures fill the first slots and streamed ones follow. With 2 ready and 1 on
        // demand, slots 0 and 1 show sprites, slot 2 streams the first on-demand picture, and slot
        // 3 is hidden.
        FoesLootOnly.Object.SetActive(ready.Count + onDemand.Count == 0);
        foreach (var (i, icon) in LootIcons.Index())
        {
            icon.Object.SetActive(i < ready.Count + onDemand.Count);
            if (icon.Object.TryGet(out HoverHint? hint))
                hint.Words = names.ElementAtOrDefault(i) ?? "";
            // A card can be filled more than once, so the last filling's streamer goes before a
            // new one is added; otherwise GreyOnArrival could pick up the old one.
            if (icon.Object.TryGet(out SpriteStreamer? old))
                old.RemoveNow();
            icon.Sprite = ready.ElementAtOrDefault(i);
            // For a slot with a ready picture the index is negative, which ElementAtOrDefault
            // answers with null, so no streamer is added.
            if (onDemand.ElementAtOrDefault(i - ready.Count) is not { } picture)
                continue;

            var streamer = icon.Object.Add<SpriteStreamer>();
            streamer.Sprite = picture;
            waiting.Add(streamer);
        }
    }

    private void ShowProgress(DungeonBase dungeon)
    {
        // Of the two markers, an open dungeon shows one: completed with at least one star at this
        // difficulty, current without. A closed dungeon shows neither.
        var isOpen = DungeonManager.Instance.IsDungeonOpen(dungeon, Difficulty);
        var isWon = Session.Instance.Player.HasOneStarredDungeon(dungeon, Difficulty);
        ShowStars(FilledStars, DungeonManager.Instance.GetDungeonStars(dungeon), Difficulty);
        completed.SetActive(isOpen && isWon);
        current.SetActive(isOpen && !isWon);
        if (!Object.TryGet(out Button? button))
            return;

        button.Clicked.Set(OnTapped);
        button.Interactable = isOpen;
        isLocked = !isOpen;
        // An open card is touched only if it was greyed before, to bring its colour back; one that
        // was never locked gets no UIDesaturate at all.
        if (!isOpen || Object.Has<UIDesaturate>())
        {
            var grey = Object.GetOrAdd<UIDesaturate>();
            grey.SetDesaturation(isOpen ? 0 : 1);
            // A card that is not active in the tree leaves this to OnEnable, which starts the same
            // routine when the card shows.
            if (isLocked && Object.IsActiveInTree)
                StartRoutine(GreyOnArrival(grey));
        }
    }

    /// <summary>A card filled in out of sight, or hidden while its pictures came, waits for them once it shows.</summary>
    protected override void OnEnable()
    {
        if (isLocked && Object.TryGet(out UIDesaturate? grey))
            StartRoutine(GreyOnArrival(grey));
    }

    /// <summary>A picture that is still on its way has nothing to grey yet, so it is greyed when it comes.</summary>
    private IEnumerator GreyOnArrival(UIDesaturate grey)
    {
        // The streamers are gathered once, at the start. One that is destroyed meanwhile counts as
        // arrived, and a card without any goes straight on, so the wait cannot hang on a removed
        // picture.
        List<SpriteStreamer> streamers =
        [
            .. LootIcons.Select(icon => icon.Get<SpriteStreamer>()).OfType<SpriteStreamer>(),
        ];
        yield return Wait.Until(() => streamers.TrueForAll(streamer => !Exists(streamer) || streamer.isReadyToDisplay));
        if (Exists(grey))
            grey.UpdateAppearance();
    }
}

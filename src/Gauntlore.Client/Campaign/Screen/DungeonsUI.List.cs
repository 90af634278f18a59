/*
 * Shows a location's dungeons as a row of cards and lets the player change the difficulty or the
 * location. Setting DungeonSequence drives it: Show settles the difficulty, RefreshDungeonList
 * draws the header, tabs and cards, and then a dungeon is selected and scrolled to. The chosen
 * difficulty is kept in the run rather than here, so every redraw starts from there.
 * OpenDifficultyTab changes it and redraws, while Step moves to a neighbouring location by setting
 * DungeonSequence again.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonsUI
{
    private const float ChosenTabScale = 1.3f;

    public SceneObject dungeonDifficultyButtonContainer;
    public Button normalButton;
    public Button eliteButton;
    public Button epicButton;
    public Label dungeonSequenceTitle;
    public ScrollView dungeonScrollRect;
    public SceneObject dungeonList;
    public OpacityGroup dungeonsListCanvas;
    public CampaignNodeUI dungeonInfoPrefab;
    public SceneObject lore;
    public Label loreText;
    public Image headerIcon;
    public Sprite normalDungeonHeader;
    public Sprite eliteDungeonHeader;
    public Sprite epicDungeonHeader;
    public Sprite roreviraDungeonHeader;
    public SceneObject mentorIcon;
    public SceneObject roreviraIcon;

    /// <summary>The arrows to the locations before and after this one.</summary>
    public Button? previousSequenceButton;
    public Button? nextSequenceButton;

    public DungeonSequence? DungeonSequence
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Show(value);
        }
    }

    public bool IsRoreviraDungeon => DungeonSequence != null && DungeonSequence.roreviraSequence;

    /// <summary>
    /// The order must match the values of EDungeonDifficulty, as DrawTabs casts a tab's index to a
    /// difficulty.
    /// </summary>
    private Button[] Tabs => [normalButton, eliteButton, epicButton];
    private bool WithholdsEpic => DungeonSequence != null && DungeonSequence.lockHighestDifficulty;

    public void OpenNormalDungeons() => OpenDifficultyTab(EDungeonDifficulty.NORMAL);

    public void OpenEliteDungeons() => OpenDifficultyTab(EDungeonDifficulty.ELITE);

    public void OpenEpicDungeons() => OpenDifficultyTab(EDungeonDifficulty.EPIC);

    public void OpenDifficultyTab(EDungeonDifficulty difficulty)
    {
        // This comes before the general check because IsOpenAt is false for a withheld epic tab
        // too, and the player would then be told that it is locked instead of still to come.
        if (WithholdsEpic && difficulty == EDungeonDifficulty.EPIC)
            Tell("LOCATION_NAME_COMING_SOON");
        else if (!IsOpenAt(difficulty))
            Tell($"DC_{difficulty}_LOCKED");
        else
        {
            Run.Difficulty = difficulty;
            // The scroll position is kept across the redraw but never lies beyond the next dungeon
            // to win: from 0.8, with progress at 0.25 on the new difficulty, the list goes to
            // 0.25; from 0.1 it stays.
            var before = dungeonScrollRect.HorizontalPosition;
            RefreshDungeonList();
            dungeonScrollRect.HorizontalPosition = MathF.Min(before, Progress());
        }
    }

    /// <summary>
    /// Falls back to the enum's zero value if no difficulty is open, for instance while no location
    /// is set.
    /// </summary>
    public EDungeonDifficulty HighestDifficultyAvailable() =>
        Enum.GetValues<EDungeonDifficulty>().LastOrDefault(IsOpenAt);

    public void PreviousDungeonSequence() => Step(-1);

    public void NextDungeonSequence() => Step(1);

    public Sprite? GetDungeonHeaderSprite(EDungeonDifficulty difficulty) =>
        new[] { normalDungeonHeader, eliteDungeonHeader, epicDungeonHeader }.ElementAtOrDefault((int)difficulty);

    public void RefreshDungeonList()
    {
        if (DungeonSequence is var sequence && sequence == null)
            return;

        var difficulty = Run.Difficulty;
        dungeonSequenceTitle.Text =
            sequence.GetDisplayName()
            + (difficulty == EDungeonDifficulty.NORMAL ? "" : $" - {$"DC_{difficulty}".Localise()}");
        headerIcon.Sprite = IsRoreviraDungeon ? roreviraDungeonHeader : GetDungeonHeaderSprite(difficulty);
        DrawTabs();

        // The rows add their streamed pictures to this list as they are filled, so it has to be
        // emptied before the fill, or it would still hold pictures of the rows before.
        waitingForGraphics.Clear();
        dungeonList.Fill(
            sequence.dungeons,
            dungeonInfoPrefab,
            (row, dungeon) => row.Initialise(sequence, dungeon, sequence.element, waitingForGraphics)
        );
        dungeonsListCanvas.Alpha = 0;
        CentreList();
    }

    /// <summary>On a screen wider than the list, its margins take up the rest.</summary>
    private void CentreList()
    {
        if (DungeonSequence == null || !dungeonList.TryGet(out RowLayout? row))
            return;

        // A step is a card and the gap after it; the last card has no gap, so one spacing is added
        // back. In a view 1000 wide, three cards of 200 with gaps of 20 leave 1000 - 660 + 20 =
        // 360, a margin of 180 on each side. If the cards don't fit, the result is negative and
        // the top padding serves as the margin.
        var step = dungeonInfoPrefab.Require<UIRect>().SizeDelta.X + row.Spacing;
        var spare = dungeonScrollRect.Require<UIRect>().Size.X - DungeonSequence.dungeons.Count * step + row.Spacing;
        var margin = MathF.Max(row.Padding.Top, MathF.Floor(spare / 2));
        if (margin != row.Padding.Left)
            row.Padding = row.Padding with { Left = margin, Right = margin };
    }

    private void AddListRules()
    {
        // The list and its tabs make way while a team is chosen, and the list also stays hidden
        // until the onboarding step that allows choosing a dungeon is completed.
        activation.Add(
            dungeonScrollRect.Object,
            () => !IsChoosingTeam && OnboardingManager.HasCompleted("CanChooseDungeon")
        );
        activation.Add(lore, () => !IsChoosingTeam);
        activation.Add(dungeonDifficultyButtonContainer, () => !IsChoosingTeam);
        activation.Add(roreviraIcon, () => IsRoreviraDungeon);
        activation.Add(mentorIcon, () => !IsRoreviraDungeon);
    }

    private void Show(DungeonSequence sequence)
    {
        // The run may bring a difficulty that this location doesn't have open, so it steps down,
        // for example from epic to elite to normal. Normal is accepted untested, which ends the
        // loop.
        while (Run.Difficulty > EDungeonDifficulty.NORMAL && !IsOpenAt(Run.Difficulty))
            Run.Difficulty--;
        Player.OnLocationVisited(sequence);
        loreText.Text = sequence.loreTag.Localise();
        RefreshDungeonList();
        FrontEnd.Instance.DungeonSequence = sequence;
        // Selected only after the difficulty is settled, because the setter of Dungeon works out
        // the stamina cost and the open state from it.
        Dungeon = sequence.CurrentDungeon;
        dungeonScrollRect.HorizontalPosition = Progress();
    }

    /// <summary>
    /// The first dungeon stands for the whole location, so a location must hold at least one.
    /// </summary>
    private bool IsOpenAt(EDungeonDifficulty difficulty) =>
        DungeonSequence != null
        && !(WithholdsEpic && difficulty == EDungeonDifficulty.EPIC)
        && Catalogue.IsDungeonOpen(DungeonSequence.dungeons[0], difficulty);

    private void DrawTabs()
    {
        foreach (var (index, tab) in Tabs.Index())
        {
            var difficulty = (EDungeonDifficulty)index;
            tab.Object.GetOrAdd<UIDesaturate>().SetDesaturation(IsOpenAt(difficulty) ? 0 : 1);
            tab.Object.LocalScale = difficulty == Run.Difficulty ? new(ChosenTabScale, ChosenTabScale, 1) : Vector3.One;
        }
        epicButton.Require<DungeonDifficultyButton>().Lock.SetActive(WithholdsEpic);
        // An arrow without an open neighbour is greyed but stays clickable; Step then does
        // nothing.
        foreach (var (arrow, by) in new[] { (previousSequenceButton, -1), (nextSequenceButton, 1) })
            if (arrow != null)
                arrow.Object.GetOrAdd<UIDesaturate>().SetDesaturation(Neighbour(by) != null ? 0 : 1);
    }

    /// <summary>How far along the list the next dungeon to win lies, from 0 to 1.</summary>
    private float Progress()
    {
        // With five dungeons and the second as the last won, this gives 2 / 4 = 0.5; with the
        // fifth won, 5 / 4 is cut to 1. If none or only the first is won, the list stays at its
        // start, which also keeps a location with a single dungeon from dividing by zero.
        var dungeons = DungeonSequence != null ? DungeonSequence.dungeons : [];
        var lastWon = dungeons.FindLastIndex(dungeon => Player.HasOneStarredDungeon(dungeon, Run.Difficulty));
        return lastWon > 0 ? Maths.Clamp01((lastWon + 1f) / (dungeons.Count - 1)) : 0;
    }

    /// <summary>The nearest open location before or after this one in the campaign's order; none past either end.</summary>
    private DungeonSequence? Neighbour(int by)
    {
        // Closed locations are skipped, so an arrow may jump over several. They are judged at
        // normal whatever tab is chosen, since Show lowers the difficulty on arrival if it must.
        var all = Catalogue.dungeonSequences;
        var index = all.FindIndex(sequence => sequence.Id == ConfigBase.Save(DungeonSequence));
        if (index < 0)
            return null;

        for (var next = index + by; next >= 0 && next < all.Count; next += by)
            if (Catalogue.IsDungeonOpen(all[next].dungeons[0], EDungeonDifficulty.NORMAL))
                return all[next];
        return null;
    }

    private void Step(int by)
    {
        // Both are taken before DungeonSequence changes, as Neighbour counts from the location
        // that is shown and the old one is still needed to zoom out.
        var (shown, next) = (DungeonSequence, Neighbour(by));
        if (shown == null || next == null)
            return;

        // The map follows, so that backing out leaves it where the screen was.
        foreach (var place in PlacesOf(shown))
            place.ZoomOut(false);
        DungeonSequence = next;
        foreach (var place in PlacesOf(next))
            place.ZoomIn();
    }
}

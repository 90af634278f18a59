namespace Gauntlore.Client.Modes;

/// <summary>One floor of the catacombs: its name, what it asks and holds, and the way to its track of rewards.</summary>
public sealed class CatacombsFloorUI : Component
{
    public Label title;
    public SceneObject elementContainer;
    public Label fame;
    public Label partySize;
    public Label dungeons;
    public Label battles;
    public Label bestScore;
    public Button rewards;
    public Image elementPrefab;

    /// <summary>Why a floor of the list cannot be chosen yet; hidden while it can.</summary>
    public Label? lockReason;

    private int level = -1;

    public int Level
    {
        get => level;
        set
        {
            level = value;
            Refresh();
        }
    }

    protected override void Start() => rewards.Clicked.Set(ShowRewards);

    /// <summary>Shows why the floor is shut, or nothing when it is open.</summary>
    public void ShowLock(string? reason)
    {
        if (lockReason == null)
            return;
        lockReason.Text = reason ?? "";
        lockReason.Object.SetActive(reason != null);
    }

    public void Refresh()
    {
        var catacombs = Catacombs.Instance;
        if (catacombs.levels.ElementAtOrDefault(level) is not { } floor)
            return;

        // Each element once over all the floor's dungeons; a neutral foe shows none.
        var elements = floor
            .dungeons.SelectMany(dungeon => dungeon.EnemyElements)
            .Distinct()
            .Where(element => element != Card.ECardElement.Neutral);
        elementContainer.Fill(
            elements,
            elementPrefab,
            (icon, element) => icon.Sprite = CardManager.Instance.GetElementIcon(element)
        );
        title.Text = floor.name.Localise();
        fame.Text = $"{floor.fameLevelRequired + 1}";
        partySize.Text = $"{floor.partySize}";
        dungeons.Text = $"{floor.dungeons.Count}";
        battles.Text = $"{catacombs.GetTotalWaves(level)}";
        bestScore.Text = LocalisationManager.FormatCount(catacombs.GetMaxScore(level));
    }

    public void ShowRewards()
    {
        var catacombs = Catacombs.Instance;
        catacombs.ChooseLevel(level, false);
        StartRoutine(ShowTrackAtEndOfFrame(catacombs));
    }

    // The floor's track is set up at the end of this frame, before it is shown.
    private System.Collections.IEnumerator ShowTrackAtEndOfFrame(Catacombs catacombs)
    {
        yield return Wait.EndOfFrame;
        catacombs.Track.ActivateUI(catacombs.CurrentAttempt != null);
    }
}

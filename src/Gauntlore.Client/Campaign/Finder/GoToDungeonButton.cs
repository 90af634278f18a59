/*
 * Shows one location as a row in the finder and reports its choice to the parent list. Init stores
 * the location and parent and picks the title by kind, with Show adding element icons and stars
 * for a dungeon in a sequence. Go hands the stored location to the parent, and does nothing before
 * Init.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>One place in the finder's list.</summary>
public sealed class GoToDungeonButton : Component
{
    public Label title;
    public SceneObject elementsAndStars;
    public List<Image> elementIcons = [];
    public SceneObject stars;
    public List<Image> starIcons = [];

    private GoToRelevantDungeonUI? parentUI;

    public GoToRelevantDungeonUI.LocationEntry location { get; private set; } = new();

    public void Init(GoToRelevantDungeonUI.LocationEntry loc, GoToRelevantDungeonUI parent)
    {
        (location, parentUI) = (loc, parent);
        elementsAndStars.SetActive(loc.dungeon != null);
        stars.SetActive(loc.dungeon != null);
        // The first kind that holds decides the title: pit, catacombs, store, then dungeon. A
        // dungeon without a sequence leaves the title as it was.
        if (loc.pit)
            title.Text = "MS_ARENA".Localise();
        else if (loc.catacombs)
            title.Text =
                $"{"MS_SURVIVAL".Localise()} - {Catacombs.Instance.levels[loc.catacombs_level].name.Localise()}";
        else if (loc.buyMaterial || loc.buyFeeders)
            title.Text = "QS_BUY_IN_STORE".Localise();
        else if (loc.dungeon != null && loc.Sequence is var sequence && sequence != null)
            Show(sequence, loc.dungeon, loc.difficulty);
    }

    public void Go()
    {
        if (parentUI != null)
            parentUI.Go(location);
    }

    private void Show(DungeonSequence sequence, DungeonBase dungeon, DungeonBase.EDungeonDifficulty difficulty)
    {
        title.Text = $"{sequence.GetDisplayName()} {sequence.GetDisplayName(dungeon, difficulty)}";
        CampaignNodeUI.ShowElements(elementIcons, dungeon.EnemyElements);
        CampaignNodeUI.ShowStars(starIcons, Session.Instance.Player.GetDungeonStars(dungeon), difficulty);
    }
}

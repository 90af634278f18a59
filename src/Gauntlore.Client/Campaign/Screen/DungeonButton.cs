/*
 * Shows a dungeon's name and whether it is new, complete or locked, and starts a run on a click.
 * Setting Dungeon fills the button through Show, which ties the click to Enter only if the dungeon
 * is open at the run's difficulty.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>A plain button that starts a run with the team that is set up, without a look at stamina. No screen uses it.</summary>
public sealed class DungeonButton : Component
{
    public Label title;
    public Label inset;
    public Image dungeonImage;

    public Dungeon? Dungeon
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Show(value);
        }
    }

    private static void Enter(Dungeon dungeon)
    {
        // The run must know its dungeon and mode before StartDungeon is called. The team is not
        // touched here, so the run uses whichever one it already holds.
        var run = DungeonFlow.Instance;
        run.Dungeon = dungeon;
        run.GameMode = dungeon.IsChallengeDungeon ? EGameMode.Challenge : EGameMode.Campaign;
        FrontEnd.Instance.StartDungeonCrawl();
        run.StartDungeon();
    }

    private void Show(Dungeon dungeon)
    {
        title.Text = dungeon.dungeonName;
        if (DungeonManager.Instance.IsDungeonOpen(dungeon, DungeonFlow.Instance.Difficulty))
        {
            inset.Text = (Session.Instance.Player.HasCompletedDungeon(dungeon) ? "Complete" : "New").Localise();
            Require<Button>().Clicked.Set(() => Enter(dungeon));
        }
        else
        {
            dungeonImage.Sprite = FrontEnd.Instance.lockedDungeonIcon;
            inset.Text = "Locked".Localise();
        }
    }
}

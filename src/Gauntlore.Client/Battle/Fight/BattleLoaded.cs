namespace Gauntlore.Client.Battle;

/// <summary>A fight's scenes, built behind the loading screen: the fight is joined and begins as the screen goes.</summary>
public sealed class BattleLoaded : LoadedScene
{
    private const string BattleScene = "battle_shared";

    public override int Order => 10;
    public override bool IsBuilt => Game.HasInstance;

    public override Canvas? Canvas => Game.HasInstance ? Game.Instance.MainCanvas : null;

    /// <summary>Everything on demand that the coming run's fight can ask for.</summary>
    public override IEnumerable<IOnDemandReference> Preloads(IReadOnlyList<string> levels) =>
        levels.Contains(BattleScene) ? BattlePreload.Collect() : [];

    /// <summary>A fight's other scene is its arena, whose scenery stands still where nobody watches.</summary>
    public override void Built(Scene scene, IReadOnlyList<string> levels)
    {
        if (scene.Name != BattleScene && levels.Contains(BattleScene))
            UnwatchedScenery.StandStill(scene);
    }

    public override void Enter(AsyncLevelLoader loader)
    {
        // The tutorial's opening starts the battle itself, when it has had its say.
        var startsNow = !OnboardingManager.SendEvent("RoreviraIntro");
        if (startsNow)
            Game.Instance.ConnectToScene();

        loader.SetTrigger("Loaded");
        if (Game.Instance.MainCanvas != null)
            Game.Instance.MainCanvas.Object.SetActive(true);
        loader.Uncover();
        if (!startsNow)
            return;

        OnboardingManager.SendEvent("OnDungeonLoaded");
        Begin();
    }

    /// <summary>Starts the fight whose scenes are up: the run hears that it is ready, then the fight begins.</summary>
    public static void Begin()
    {
        DungeonFlow.Instance.Require<StateMachine>().SendEvent("Initialised");
        Game.Instance.StartGame();
    }
}

namespace Gauntlore.Client.Battle;

/// <summary>A fight's scenes, built behind the loading screen: the fight is joined and begins as the screen goes.</summary>
public sealed class BattleLoaded : LoadedScene
{
    public override int Order => 10;
    public override bool IsBuilt => Game.HasInstance;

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

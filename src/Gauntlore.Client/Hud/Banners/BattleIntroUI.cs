namespace Gauntlore.Client.Hud;

/// <summary>Opens the first fight of a run. Its animation decides when the fight begins and when the overlay goes.</summary>
public sealed class BattleIntroUI : Component
{
    public SceneObject Particles;

    public void Show()
    {
        if (MusicManager.HasInstance)
            MusicManager.Instance.PlayMusic(MusicManager.MusicType.Battle, loop: true);
    }

    public void CreateParticles() => Particles.SetActive(true);

    public void StartGame()
    {
        if (Game.HasInstance)
            Game.Instance.ShowCoinTossResult(BeginRound);
    }

    public void Disable() => Object.SetActive(false);

    private static void BeginRound()
    {
        if (Game.TurnEngine != null)
            Game.TurnEngine.BeginRound();
        OnboardingManager.SendEvent("BeginRound");
    }
}

namespace Gauntlore.Client.Hud;

/// <summary>Shows the crescendo's damage bonus and the turns until it next rises, and announces each rise once.</summary>
public sealed class BattleCrescendoUI : Component
{
    public Label Text;
    public SceneObject TurnsContainer;
    public Label TurnsText;

    private float currentPercentage;
    private (float Next, int Turns) countdown;

    // Late, since the battle switches the bonus display on in its own update whether or not there is a bonus yet.
    protected override void LateUpdate()
    {
        var isFighting = Game.TurnEngine != null && Game.TurnEngine.IsPlayingRound && InfoBoxUI.Instance == null;
        if (!isFighting || !BattleCrescendoManager.HasInstance)
            return;

        var crescendo = BattleCrescendoManager.Instance;
        ShowCountdown(crescendo.GetNextPercentageValue(), crescendo.GetRemainingTurnsUntilPercentageChange());
        ShowBonus(Game.Instance, crescendo.GetCurrentPercentageValue());
    }

    private void ShowCountdown(float next, int turns)
    {
        TurnsContainer.SetActive(next > 0 && turns > 0);
        if (countdown != (next, turns))
            TurnsText.Text = "BATTLE_CRESCENDO_TURNS_REMAINING".LocaliseFormat(next, turns);
        countdown = (next, turns);
    }

    private void ShowBonus(Game game, float bonus)
    {
        if (game.BattleCrescendoUI != null)
            game.BattleCrescendoUI.SetActive(bonus > 0);
        if (bonus <= 0 || bonus == currentPercentage)
            return;

        currentPercentage = bonus;
        Text.Text = "BATTLE_CRESCENDO_BONUS".LocaliseFormat(bonus);
        if (game.LimitBreakAnnounce != null)
            game.LimitBreakAnnounce.Show(
                "BATTLE_CRESCENDO_ABILITY".Localise(),
                "BATTLE_CRESCENDO_DAMAGE_INCREASED".LocaliseFormat(bonus)
            );
    }
}

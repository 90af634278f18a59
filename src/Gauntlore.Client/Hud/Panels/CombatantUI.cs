namespace Gauntlore.Client.Hud;

[Pending]
public sealed class CombatantUI : Component
{
    public Label ActionText;
    public Image HealthBarFill;
    public Image HealthBarPreviewFill;
    public Label HealthBarText;

    public Combatant? Combatant { get; set; }
    public bool StatusEffectsChanged { get; set; }

    public void SetCardInPlay(Card? card) { }

    public bool IsHidden() => true;

    public void SetTrigger(string trigger) { }

    public void CreateStrengthAndWeaknessIcons() { }

    /// <summary>Rebuilds the weakness icons, fades them in for 0.25 s, holds them for 1 s and fades them out for 0.25 s.</summary>
    public void ShowWeaknesses() { }

    public Label? AIInfo;

    public void OnBeginRound() { }
}

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// What one of the boss's passives or its aura does, as the prepared boss has it: its description for a title, and the
/// first of its effects at the boss's level with the effect's badge. It opens over the lair and closes itself.
/// </summary>
public sealed class BossLairPassiveInfoPopup : BossLairUIElement
{
    public Label titleLabel;
    public Label passiveLabel;
    public Image abilityBadge;
    public Button closeButton;

    private string rawAuraString = "";

    public ArchetypeAbilityPerformer? abilityToShow { get; set; }

    protected override void OnCreate() => closeButton.Clicked.Set(OnBackPressed);

    public void OnBackPressed() => Object.SetActive(false);

    public override void Refresh()
    {
        if (abilityToShow == null)
            return;
        rawAuraString = abilityToShow.bossLairLocDescKey.Localise();
        DrawTitle();
        var effects = abilityToShow.GetAllInChildren<CardEffectBase>(includeInactive: true).ToList();
        var first = effects.FirstOrDefault();
        passiveLabel.Object.SetActive(first != null);
        if (first == null)
        {
            abilityBadge.Object.SetActive(false);
            return;
        }
        var active = first is not (Heal or CombatantAttackUp);
        passiveLabel.Text = first.GetEffectInfo(first.Get<Targeting>(), Lair.BossCombatLevel, active, false);
        // An effect of a kind without a badge shows its words alone.
        abilityBadge.Sprite = CardManager.IconOf(first.StatusEffectType);
        abilityBadge.Object.SetActive(abilityBadge.Sprite != null);
    }

    protected override void Update() => DrawTitle();

    private void DrawTitle()
    {
        if (abilityToShow != null)
            titleLabel.Text = BossLairBossDetailsPanel.Coloured(rawAuraString, abilityToShow.bossLairLocDescTextColour);
    }
}

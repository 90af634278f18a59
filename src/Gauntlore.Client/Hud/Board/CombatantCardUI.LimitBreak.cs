/*
 * Turns the charge that the hero reports into a fill, a text, a sprite and two particle effects.
 * PrepareLimitBreak must run before UpdateLimitBreak, which uses the charging particles without a
 * null check. The fill on show trails the reported charge through EaseFill, and the charging flag
 * tells a gauge that builds from one that drains. ShowReadiness treats the presence of
 * LimitBreakChargedParticles as its record of readiness, while DoLimitBreak checks charge and turn
 * afresh before it plays the card.
 */
namespace Gauntlore.Client.Hud;

// The gauge fills while the limit break builds up, and drains while the effects of a used one last.
public sealed partial class CombatantCardUI
{
    private const float DrainingRate = 10;

    public SceneObject LimitBreakContainer;
    public SceneObject LimitBreakContent;
    public Image LimitBreakChargeFill;
    public Image LimitBreakChargeFillDesat;
    public Label LimitBreakChargeText;
    public Image LimitBreakBanner;
    public Label LimitBreakName;
    public Button LimitBreakButton;
    public SceneObject LimitActivateParticlePrefab;
    public SceneObject LimitBreakChargedPrefab;
    public SceneObject LimitBreakChargingPrefab;
    public float TraitFillSpeed = 2;

    private ParticleSystemAutoDestroy LimitBreakChargingParticles;

    /// <summary>There for as long as the limit break can be used.</summary>
    public ParticleSystemAutoDestroy? LimitBreakChargedParticles { get; private set; }

    /// <summary>Uses the limit break, or explains it when it cannot be used.</summary>
    public void DoLimitBreak()
    {
        if (Combatant == null || Combatant.LimitBreakCard == null)
            return;

        var card = Combatant.LimitBreakCard;
        // A full charge is not enough: the same value also describes the effects of a used limit
        // break, and then charging is false.
        var isCharged = Combatant.GetLimitBreakCharge(out var charging, out _, out _) >= 1 && charging;
        if (!isCharged || !Turns.IsCombatantReadyToPlayCard(Combatant, waitForCamera: false))
        {
            // Another press while this card is already being explained does not open the box
            // again.
            if (InfoBoxUI.Instance == null || InfoBoxUI.Instance.InfoCard != card)
                InfoBoxUI.Show(card);
            return;
        }

        SoundManager.Play(SoundManager.ESound.TRAIT_ACTIVATED);
        Combatant.UseCard(card);
        // The burst is parented to the whole board but placed over the gauge.
        if (LimitBreakChargedParticles != null && Game.Instance.CardUI != null)
            LimitActivateParticlePrefab.Clone(Game.Instance.CardUI.Object).Position = LimitBreakChargeFill
                .Object
                .Position;
    }

    public void CreateLimitBreakChargedParticles() => LimitBreakChargedParticles = AddToGauge(LimitBreakChargedPrefab);

    private ParticleSystemAutoDestroy AddToGauge(SceneObject template)
    {
        var effect = template.Clone(LimitBreakChargeFill.Object);
        effect.LocalPosition = Vector3.Zero;
        return effect.Require<ParticleSystemAutoDestroy>();
    }

    private void PrepareLimitBreak()
    {
        LimitBreakChargingParticles = AddToGauge(LimitBreakChargingPrefab);
        // UpdateLimitBreak stops and replays this one instance, so it has to outlive a stop.
        LimitBreakChargingParticles.DontActuallyDestroy = true;
        (LimitBreakChargeFill.FillAmount, LimitBreakChargeText.Text) = (0, LocalisationManager.FormatPercent(0));
    }

    private void DressLimitBreak(Card card)
    {
        LimitBreakName.Text = card.Title.Localise();
        var hero = Combatant != null ? Combatant.Archetype : null;
        if (hero == null)
            return;

        LimitBreakName.Color = hero.textColor;
        LimitBreakBanner.Sprite = hero.achetypeBanner;
        LimitBreakChargeFill.Sprite = LimitBreakChargeFillDesat.Sprite = hero.limitBreakChargeFill;
        LimitBreakButton.Require<Image>().Sprite = hero.limitBreakBorder;
    }

    private void UpdateLimitBreak(Combatant hero, bool ready)
    {
        var charge = hero.GetLimitBreakCharge(out var charging, out var seconds, out var notches);
        // Compared with the fill before this frame's easing. The margin ends the effect just short
        // of the goal: for a charge of 0.50, a fill of 0.45 still counts as rising and 0.495 does
        // not.
        var isRising = charge > LimitBreakChargeFill.FillAmount + 0.01f;
        if (isRising && LimitBreakChargingParticles.isStopped)
            LimitBreakChargingParticles.Play();
        else if (!isRising && !LimitBreakChargingParticles.isStopped)
            LimitBreakChargingParticles.Stop();

        EaseFill(charge, charging);
        var isBuilding = charging && charge < 1;
        var isInPlay = hero.CardInPlay != null && hero.CardInPlay.LimitBreak;
        // A building gauge shows its eased fill rounded down, so 0.426 reads as 42 percent. A full
        // gauge, or a limit break card in play, shows nothing. Otherwise the seconds appear to one
        // decimal, or the notches when seconds is 0.
        LimitBreakChargeText.Text =
            isBuilding ? LocalisationManager.FormatPercent(Maths.FloorToInt(LimitBreakChargeFill.FillAmount * 100))
            : charging || isInPlay ? ""
            : seconds != 0 ? $"{seconds:0.0}"
            : $"{notches}";
        if (hero.Archetype != null)
        {
            var art = isBuilding ? hero.Archetype.limitBreakChargeFill : hero.Archetype.limitBreakIcon;
            LimitBreakChargeFill.Sprite = LimitBreakChargeFillDesat.Sprite = art;
        }
        ShowReadiness(ready && charging && charge >= 1);
    }

    private void EaseFill(float charge, bool charging)
    {
        var rate = charging ? TraitFillSpeed : DrainingRate;
        // A gauge that starts to charge again from nothing drops to empty at once; other changes
        // are eased.
        var fill =
            charging && charge <= 0
                ? charge
                : Maths.Lerp(LimitBreakChargeFill.FillAmount, charge, Clock.DeltaTime * rate);
        // Easing covers a share of the gap and may keep falling short of 1, so a full charge snaps
        // the last hundredth: 0.992 becomes 1.
        LimitBreakChargeFill.FillAmount = charge >= 1 && fill > 0.99f ? 1 : fill;
    }

    private void ShowReadiness(bool isUsable)
    {
        // The effect's presence marks that readiness was announced, so the sound plays once when
        // the limit break becomes usable and not on each update.
        if (isUsable && LimitBreakChargedParticles == null)
        {
            CreateLimitBreakChargedParticles();
            SoundManager.Play(SoundManager.ESound.TRAIT_READY);
        }
        else if (!isUsable && LimitBreakChargedParticles != null)
        {
            LimitBreakChargedParticles.Stop();
            // Forgetting the stopped effect lets the next readiness create a new one.
            LimitBreakChargedParticles = null;
        }
    }
}

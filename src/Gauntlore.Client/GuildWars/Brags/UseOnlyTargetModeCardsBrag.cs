/*
 * Reduces each played attack to one effective target mode and fails the brag if the list lacks it.
 * Ability cards and cards with no attack type are passed over.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>Every attack played must aim in one of the listed ways.</summary>
public sealed class UseOnlyTargetModeCardsBrag : BragBase
{
    public List<Targeting.ETargetMode> TargetingModes = [];

    /// <summary>
    /// Both modes must be listed; with only one of them the texts fall through to their later
    /// cases.
    /// </summary>
    private bool MultiOrSplash =>
        TargetingModes.Contains(Targeting.ETargetMode.Splash) && TargetingModes.Contains(Targeting.ETargetMode.Multi);

    public override string Description =>
        MultiOrSplash ? "BRAG_OBJECTIVE_MULTI_OR_SPLASH".Localise()
        : TargetingModes.Contains(Targeting.ETargetMode.Single) ? "BRAG_OBJECTIVE_SINGLE_TARGET".Localise()
        : "MISSING VALID TARGETING MODES".Localise();

    public override string TextTag =>
        MultiOrSplash ? "BRAG_MULTI_OR_SPLASH"
        : TargetingModes.Contains(Targeting.ETargetMode.Single) ? "BRAG_SINGLE_TARGET"
        : "MISSING VALID TARGETING MODES";

    public override void OnCardUsed(Card card)
    {
        if (card.AbilityCard || card.AttackType == Card.ECardAttackType.None)
            return;
        if (!TargetingModes.Contains(EffectiveMode(card)))
            Failed = true;
    }

    /// <summary>A splash anywhere in the card makes it a splash; a random aim counts as a single one.</summary>
    public static Targeting.ETargetMode EffectiveMode(Card card)
    {
        // Splash is looked for first, so a card whose primary effect aims at a single target still
        // counts as Splash if another of its effects splashes.
        if (
            card.GetEffectsToCast<CardEffectBase>().Exists(effect => effect.StatusEffectType == Card.ECardEffect.Splash)
        )
            return Targeting.ETargetMode.Splash;
        // A card without a primary effect counts as Single too, so it breaks a list of only Splash
        // and Multi.
        var primary = card.GetPrimaryEffect();
        return primary == null || primary.TargetMode == Targeting.ETargetMode.Random
            ? Targeting.ETargetMode.Single
            : primary.TargetMode;
    }
}

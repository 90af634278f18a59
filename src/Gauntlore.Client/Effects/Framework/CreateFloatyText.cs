/*
 * Floats its localised text once, when the effect is applied, over the owner or, with OnTarget,
 * over the combatant behind the target.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Floats a text over the effect's owner or its target.</summary>
public sealed class CreateFloatyText : CardEffectBase
{
    public sealed class CreateFloatyTextConfig : CardEffectBaseConfig
    {
        public bool onTarget;
        public string text = "";
    }

    public bool OnTarget;
    public string Text = "";
    public Color TextColor = Color.White;

    public override void OnApply(SceneObject target)
    {
        base.OnApply(target);

        // A card has no body to float text over, so its owner stands in; without any subject
        // nothing is shown.
        var card = target.Get<Card>();
        var subject =
            !OnTarget ? Owner
            : card != null ? card.Owner
            : target.GetInParent<Combatant>();
        if (subject != null)
            CombatantLog.CreateFloater(Game.FloatyTextType.Generic, subject, Text.Localise());
    }

    /// <summary>
    /// Skips the base clean-up: the holder is not told and no particles are shut down.
    /// </summary>
    public override void OnFinished() { }

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut) => "";
}

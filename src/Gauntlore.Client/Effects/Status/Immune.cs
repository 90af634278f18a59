/*
 * Carries the list of blocked statuses and words the card text for it, naming the status and its
 * duration where it can.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Keeps the listed statuses from landing on its bearer.</summary>
public sealed class Immune : CardEffectBase
{
    public sealed class ImmuneConfig : CardEffectBaseConfig
    {
        [Map(nameof(ImmuneToEffects))]
        public Card.ECardEffect[] immuneTo = [];
    }

    public Card.ECardEffect[] ImmuneToEffects = [];

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        var (duration, unit) = Duration();
        // The specific text has room for one status, so none or several use the base text, as does
        // a charge that yields no duration.
        if (ImmuneToEffects is not [var only] || (duration == null && Object.Has<Charge>()))
            return base.GetEffectInfo(targeting, level, active, maxedOut: false);

        var tag = $"EFFECT_IMMUNE_TO_{only.ToTag()}";
        // An active effect shows what remains, an inactive one the full length.
        return duration == null ? tag.Localise()
            : active ? $"{tag}_ACTIVE_{unit}".LocaliseFormat(duration.Remaining)
            : $"{tag}_{unit}".LocaliseFormat((int)duration.EndValue);
    }
}

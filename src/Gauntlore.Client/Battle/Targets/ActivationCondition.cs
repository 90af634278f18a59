namespace Gauntlore.Client.Battle;

/// <summary>Lets its effect object land on a target that carries an effect with all the given tags.</summary>
public sealed class ActivationCondition : CardEffectBase
{
    public sealed class ActivationConditionConfig : CardEffectBaseConfig
    {
        public bool allTargets;
        public List<string> mustHaveTags = [];
    }

    /// <summary>The effect lands on nobody unless every target passes.</summary>
    public bool AllTargets;
    public List<string> MustHaveTags = [];

    public override bool IsValidTarget(SceneObject target, out string textTag, Card? card)
    {
        textTag = "";
        var holder = target.Get<EffectTarget>();
        return (holder != null && holder.GetActiveEffects().Exists(HasEveryTag))
            || base.IsValidTarget(target, out textTag, card);
    }

    private bool HasEveryTag(SceneObject effect) =>
        effect.Get<Tags>() is var tags
        && tags != null
        && tags.Names.Intersect(MustHaveTags).Count() == MustHaveTags.Count;
}

namespace Gauntlore.Client.Battle;

/// <summary>
/// Anything that effects can lie on. Holders form a chain, from a card to its owner to the owner's side, so that an
/// effect on a side reaches every card of that side.
/// </summary>
public abstract class EffectTarget : Component
{
    private readonly List<SceneObject> _Effects = [];

    public EffectTarget? ParentEffectTarget { get; set; }

    protected override void Update() => Purge();

    /// <summary>The holder's own list: copy it before doing anything that may add or end an effect.</summary>
    public List<SceneObject> GetActiveEffects()
    {
        Purge();
        return _Effects;
    }

    public List<T> GetActiveEffectsOfType<T>(bool includeParent)
        where T : class
    {
        var found = new List<T>();
        for (var holder = this; holder != null; holder = includeParent ? holder.ParentEffectTarget : null)
            foreach (var effect in holder.GetActiveEffects())
                found.AddRange(effect.GetAll<T>());
        return found;
    }

    /// <summary>Whether an effect of the kind lies on this holder itself.</summary>
    public bool HasActiveEffect<T>()
        where T : class => GetActiveEffects().Exists(static effect => effect.Has<T>());

    public bool IsActiveEffect(SceneObject g) => GetActiveEffects().Contains(g);

    public virtual void OnEffectAdded(SceneObject g)
    {
        _Effects.Add(g);
        Purge();
    }

    public virtual void OnEffectRemoved(CardEffectBase effect) => _Effects.Remove(effect.Object);

    private void Purge() => _Effects.RemoveAll(static effect => effect == null);
}

namespace Gauntlore.Client.Presentation;

/// <summary>Ends its object, and the effect on it, once another object is gone.</summary>
public sealed class DestroyOnGODestroyed : Component
{
    public SceneObject? Target;

    protected override void Update()
    {
        if (Target != null)
            return;

        if (Object.TryGet(out CardEffectBase? effect))
            effect.OnFinished();
        Object.Destroy();
    }
}

namespace Gauntlore.Engine;

/// <summary>The ears that positional sounds are heard from. The one enabled last counts; without any, they play centred.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => World.Get<Audio>().Listeners.Add(this);

    protected override void OnDisable() => World.Get<Audio>().Listeners.Remove(this);
}

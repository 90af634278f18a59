namespace Gauntlore.Client.Presentation;

/// <summary>Spins its object about its own up axis.</summary>
public sealed class SimpleRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float spinSpeed = 10;

    protected override void Update() => Object.Rotate(new(0, spinSpeed * Clock.DeltaTime, 0));
}

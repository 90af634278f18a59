namespace Gauntlore.Client.Foundation;

/// <summary>Keeps its object at one height in the world, whatever its parent does.</summary>
public sealed class FixHeight : Component
{
    public float Height;

    protected override void LateUpdate() => Object.Position = Object.Position with { Y = Height };
}

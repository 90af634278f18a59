namespace Gauntlore.Engine;

/// <summary>Everything in a world that is switched on and takes part in the 3D picture, in the order it came on.</summary>
public sealed class Stage
{
    public static Stage Current => World.Get<Stage>();

    public List<Camera> Cameras { get; } = [];
    public List<Renderer> Renderers { get; } = [];
    public List<Light> Lights { get; } = [];
    internal List<BoxCollider> Colliders { get; } = [];

    /// <summary>The air of the scene in force.</summary>
    public Atmosphere Atmosphere { get; set; } = new();
}

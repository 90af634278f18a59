namespace Gauntlore.Engine;

/// <summary>A renderer whose triangles are made afresh for each camera that draws it: particles, lines, trails.</summary>
public abstract class GeneratedRenderer : Renderer
{
    /// <summary>Only decides the order among see-through things; generated triangles are never culled.</summary>
    public override Bounds Bounds => new(Object.Position, default);

    /// <summary>Adds this frame's triangles, in world space.</summary>
    public abstract void Build(MeshWriter into, in CameraPose view);
}

namespace Gauntlore.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds Bounds => Boxes.Around(Mesh == null ? default : Mesh.Bounds, Object.LocalToWorld);
}

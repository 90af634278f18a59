namespace Gauntlore.Client.Presentation;

/// <summary>Slides the texture of its renderer's first material sideways.</summary>
public class TextureScroll : Component
{
    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed = 0.5f;

    protected virtual int MaterialIndex => 0;

    protected override void Update()
    {
        if (Object.TryGet(out Renderer? renderer) && MaterialIndex < renderer.Materials.Count)
            renderer.OwnMaterial(MaterialIndex).SetOffset(Material.TextureName, new(Clock.Time * scrollSpeed, 0));
    }
}

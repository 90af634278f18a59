namespace Gauntlore.Client.Presentation;

/// <summary>Slides the texture of its renderer's second material sideways.</summary>
public sealed class TextureScrollSecondMaterial : TextureScroll
{
    protected override int MaterialIndex => 1;
}

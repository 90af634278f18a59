/*
 * Runs a paint action on a cleared bitmap and packs the pixels; Baker gives Packed to the cache as
 * a recipe.
 */
using SkiaSharp;

namespace Gauntlore.Content.Baking;

internal sealed record Painting(int Width, int Height, Action<SKCanvas> Paint)
{
    public byte[] Packed()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas);
        return Atlas.Pack(bitmap.GetPixelSpan());
    }
}

/*
 * Paints the window's icon in code and hands its pixels to the window library. Apply is the entry
 * point: Paint draws onto a bitmap, which Apply converts into a plain byte array and passes on as
 * an image. Fill supplies the vertical gradient for the card layers and the sword alike.
 */
using Raylib_cs;
using SkiaSharp;

namespace Gauntlore.Desktop;

/// <summary>A gold-rimmed card with a sword on it.</summary>
internal static class WindowIcon
{
    private const int Size = 128;
    private const string Sword =
        "M0 -44 L9 -32 L8 14 L22 12 L22 23 L5 24 L5 35 L9 40 L0 47 L-9 40 L-5 35 L-5 24 L-22 23 L-22 12 L-8 14 L-9 -32 Z";

    public static unsafe void Apply()
    {
        using var picture = Paint();
        var straight = new byte[Size * Size * 4];
        // The pointer holds only while the array is pinned, so the icon must be set inside this
        // block.
        fixed (byte* pixels = straight)
        {
            // The bitmap keeps colors multiplied by alpha, in the platform's channel order;
            // ReadPixels converts both to match the image format declared below.
            var format = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var source = picture.PeekPixels();
            source.ReadPixels(format, (nint)pixels, format.RowBytes);
            Raylib.SetWindowIcon(
                new Image
                {
                    Data = pixels,
                    Width = Size,
                    Height = Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
        }
    }

    private static SKBitmap Paint()
    {
        var picture = new SKBitmap(Size, Size);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        // Puts the origin in the middle, so shapes are given as distances from the center.
        canvas.Translate(Size / 2, Size / 2);
        canvas.RotateDegrees(8);
        // Back to front: each smaller card leaves a rim of the one beneath it showing.
        Card(48, 58, 0x140d1e, 0x140d1e);
        Card(45, 55, 0xffe29a, 0x9a6422);
        Card(38, 48, 0x5a3f86, 0x1d1530);

        using var sword = SKPath.ParseSvgPathData(Sword);
        using var steel = Fill(0xffffff, 0xffc24a);
        canvas.DrawPath(sword, steel);
        return picture;

        void Card(float x, float y, uint top, uint bottom)
        {
            using var paint = Fill(top, bottom);
            // The corner radius shrinks along with the card (48 gives 15, 45 gives 12, 38 gives
            // 5), which keeps the rims even around the corners.
            canvas.DrawRoundRect(new SKRect(-x, -y, x, y), x - 33, x - 33, paint);
        }
    }

    private static SKPaint Fill(uint top, uint bottom) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new(0, -55),
                new(0, 55),
                [new SKColor(top | 0xFF000000), new SKColor(bottom | 0xFF000000)],
                SKShaderTileMode.Clamp
            ),
        };
}

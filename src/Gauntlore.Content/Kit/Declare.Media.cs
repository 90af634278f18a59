using System.Runtime.CompilerServices;
using Gauntlore.Content.Baking;
using SkiaSharp;

namespace Gauntlore.Content.Kit;

// Pictures and sounds are made later, in parallel, and only when the cache has nothing for the recipe's code and
// captured values. Those also tell them apart, so they need no name even in a method. A recipe must depend on nothing
// else, and cannot read other declarations.
public static partial class Declare
{
    /// <summary>A sprite in an atlas.</summary>
    /// <param name="border">The margins that slicing leaves unstretched: left, bottom, right, top.</param>
    public static Sprite Picture(
        int width,
        int height,
        Action<SKCanvas> paint,
        string? name = null,
        Vector4 border = default,
        float pixelsPerUnit = 1,
        float bleed = 0,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = ""
    ) =>
        Once(
            Origin.OfRecipe(name ?? member, file, width, height, paint, border, pixelsPerUnit, bleed),
            () =>
                new Sprite
                {
                    Region = new(0, 0, width, height),
                    Border = border,
                    PixelsPerUnit = pixelsPerUnit,
                    Bleed = bleed,
                },
            sprite => Workshop.Current.Paintings.Add(sprite, new(width, height, paint))
        );

    /// <summary>A texture of its own, for materials and particles.</summary>
    public static Texture Pattern(
        int width,
        int height,
        Action<SKCanvas> paint,
        string? name = null,
        bool repeats = false,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = ""
    ) =>
        Once(
            Origin.OfRecipe(name ?? member, file, width, height, paint, repeats),
            () =>
                new Atlas
                {
                    Width = width,
                    Height = height,
                    Repeats = repeats,
                },
            texture => Workshop.Current.Paintings.Add(texture, new(width, height, paint))
        );

    /// <summary>A sound from samples between -1 and 1. They are not there before the bake ends, nor is its length.</summary>
    public static SoundClip Sound(
        Func<float[]> make,
        string? name = null,
        int sampleRate = Wave.Rate,
        int channels = 1,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = ""
    ) =>
        Once(
            Origin.OfRecipe(name ?? member, file, make, sampleRate, channels),
            () => new SoundClip { SampleRate = sampleRate, Channels = channels },
            clip => Workshop.Current.Recordings.Add(clip, make)
        );
}

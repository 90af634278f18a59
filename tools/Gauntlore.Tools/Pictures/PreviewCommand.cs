/*
 * Renders baked scenes or templates off screen and saves the pictures as one PNG. The options are
 * read first, since the plain words can only be asked for once these are taken out; one word lists
 * matching names, two are the names and the output file. Each name gets a world of its own, staged
 * alike and stepped to evenly spread moments, with a picture captured at each. The pictures gather
 * across names and are laid out in a single sheet at the end.
 */
using Gauntlore.Desktop;
using SkiaSharp;

namespace Gauntlore.Tools;

public sealed class PreviewCommand : ICommand
{
    private const string Usage = """
        preview NAME[,NAME...] OUT.png [options]     (preview WORD lists the names that hold WORD)
          --size WxH     of one frame (default 1280x720; 426x480 in a sheet)
          --seconds S    how long it plays (default 1)
          --strip N      a sheet of N frames spread over that time; several names make a sheet too
          --play STATE   an animator state to play, or a trigger to set
          --set A=1,B=2  float parameters of the animators, such as a body's move
          --room N       frames this much more in front of a template and above it
          --turn DEG     turns a template; at 0 it faces the camera (default 25)
          --show A,B     switches on the objects with these names, and all above them
          --hide A,B     switches off the objects with these names
          --quality Q    from 0 to 3 (default 2)
          --live         keeps the game's own components, which are otherwise taken out
        """;

    private const int SheetWidth = 1750;

    public string Name => "preview";
    public string Arguments => "NAME OUT.png";
    public string Summary => "Saves a picture of a baked scene or template. Without arguments, lists its options.";

    public int Run(string[] arguments) => CommandLine.Run(arguments, Run);

    private static int Run(CommandLine line)
    {
        var (size, seconds) = (line.Size("--size"), line.Number("--seconds") ?? 1);
        // The cast cuts fractions off, so 2.9 gives 2 frames, and zero or less becomes 1, which
        // keeps the division by frames below sound.
        var frames = Math.Max(1, (int)(line.Number("--strip") ?? 1));
        var quality = (int)(line.Number("--quality") ?? 2);
        var staging = new Staging
        {
            Play = line.Text("--play"),
            Floats = line.Text("--set")?.Split(',') ?? [],
            Room = line.Number("--room") ?? 0,
            Turn = line.Number("--turn") ?? 25,
            Show = line.Text("--show")?.Split(',') ?? [],
            Hide = line.Text("--hide")?.Split(',') ?? [],
            Live = line.Flag("--live"),
        };
        if (line.Words() is [var word])
            return List(word);
        // The usage text travels as the exception's message, which CommandLine.Run prints before
        // returning 2.
        if (line.Words() is not [var list, var file])
            throw new CannotStartException(Usage);

        var names = list.Split(',');
        var frameSize = size ?? (names.Length * frames > 1 ? new(426, 480) : PixelSize.Default);
        using var window = new GameWindow(GameWindow.SmallestSize, hidden: true);
        var failures = 0;
        List<SKBitmap> pictures = [];
        foreach (var name in names)
        {
            using var world = Staging.OpenWorld(frameSize, quality);
            world.Logged += entry =>
            {
                // Failures are counted across all names but only the first five are printed; the
                // sheet is still saved, and the exit code is then 1.
                if (entry.IsFailure && ++failures <= 5)
                    Console.Error.WriteLine(entry);
            };
            staging.Open(name);
            for (var frame = 1; frame <= frames; frame++)
            {
                // Steps at least once per picture, up to its share of the time: 1 second in 4
                // frames aims at 0.25, 0.5, 0.75 and 1. The millisecond taken off keeps rounding
                // from costing an extra step.
                do world.Step(1f / 60);
                while (Clock.UnscaledTime < seconds * frame / frames - 0.001f);
                pictures.Add(window.Capture());
            }
            Console.WriteLine($"{name}: {window.Cost.Triangles} triangles, {window.Cost.DrawCalls} draw calls");
        }

        using var sheet = Sheet(pictures, frameSize);
        GameWindow.SavePng(sheet, file);
        return failures == 0 ? 0 : 1;
    }

    private static int List(string word)
    {
        using var world = Staging.OpenWorld(PixelSize.Default, quality: 0);
        Staging.KeysLike(word).ForEach(Console.WriteLine);
        return 0;
    }

    private static SKBitmap Sheet(List<SKBitmap> pictures, PixelSize size)
    {
        // Six pictures 426 wide make 1750 / 426 = 4 columns and (6 + 3) / 4 = 2 rows; a frame
        // wider than the sheet still gets one column.
        var columns = Math.Clamp(SheetWidth / size.Width, 1, pictures.Count);
        var sheet = new SKBitmap(columns * size.Width, (pictures.Count + columns - 1) / columns * size.Height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (i, picture) in pictures.Index())
        {
            // Disposes each picture once drawn, so the caller's list is spent afterwards.
            using (picture)
            using (var image = SKImage.FromBitmap(picture))
                canvas.DrawImage(image, i % columns * size.Width, i / columns * size.Height, SKSamplingOptions.Default);
        }
        return sheet;
    }
}

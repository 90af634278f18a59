/*
 * Builds one large static menu and measures what it costs to step and to turn into a draw list,
 * with no window. The menu is laid out and built once before anything is timed, so the figures
 * describe a settled menu in which nothing changes. A count of rebuilds taken before and after the
 * timing shows whether idle frames still cause layout work.
 */
namespace Gauntlore.Tools;

/// <summary>A menu of 500 images and labels, which alternate, in nested layouts and all on screen.</summary>
public sealed class MenuBenchmark : IBenchmark
{
    /// <summary>
    /// A tile holds four graphics, its own image, two labels and a picture, so 125 tiles make 500.
    /// </summary>
    private const int Tiles = 125;
    private const int Atlases = 4;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var world = new World();
        var labels = BuildMenu();
        var list = new DrawList();
        void Step() => world.Step(1 / 30f);
        // Adds the layouts' rebuilds to each label's placings, so work in either shows up.
        int Rebuilds() => Layout.Rebuilds + labels.Sum(label => label.Placings);

        Step();
        list.Build();
        // Taken after the first step and build; the last row subtracts it once the rows above have
        // run their steps.
        var settled = Rebuilds();
        return
        [
            ("menu_500_draw_calls", list.Batches.Length),
            ("menu_500_quads", list.Vertices.Length / 4),
            ("menu_500_idle_frame_ms", Timing.Milliseconds(Step)),
            ("menu_500_draw_list_ms", Timing.Milliseconds(list.Build)),
            ("menu_500_allocated_bytes", Timing.AllocatedBytes(Step) + Timing.AllocatedBytes(list.Build)),
            ("menu_500_idle_rebuilds", Rebuilds() - settled),
        ];
    }

    private static List<Label> BuildMenu()
    {
        var atlases = Enumerable.Range(0, Atlases).Select(_ => new Texture { Width = 2048, Height = 2048 }).ToArray();
        var menu = new SceneObject("Menu").Add<Canvas>().Object;
        menu.Add(new GridLayout { CellSize = new(200, 140), Spacing = new(8) });
        for (var i = 0; i < Tiles; i++)
        {
            var tile = Piece(menu, new Image { Sprite = Picture(atlases[0], border: 24) });
            tile.Add<Button>();
            tile.Add(
                new ColumnLayout
                {
                    SizeWidths = true,
                    SizeHeights = true,
                    FillWidth = true,
                }
            );
            Piece(
                tile,
                new Label
                {
                    Text = $"Hero {i}",
                    FontSize = 32,
                    OutlineWidth = 3,
                }
            );
            // Backgrounds all use atlas 0 while these pictures cycle through the four: tile 5
            // takes atlas 1, tile 8 atlas 0 again.
            Piece(tile, new Image { Sprite = Picture(atlases[i % Atlases], border: 0), KeepAspect = true });
            Piece(
                tile,
                new Label
                {
                    Text = $"<color=#ffe29a>{i * 37}</color>/500",
                    FontSize = 32,
                    ShrinkToFit = true,
                }
            );
        }
        return menu.GetAllInChildren<Label>();
    }

    /// <summary>
    /// Returns the new object rather than the graphic, so that a tile can be the parent of further
    /// pieces.
    /// </summary>
    private static SceneObject Piece(SceneObject parent, Graphic graphic)
    {
        var piece = new SceneObject("Piece", parent);
        piece.Add<UIRect>().Size = new(56);
        return piece.Add(graphic).Object;
    }

    private static Sprite Picture(Texture atlas, float border) =>
        new()
        {
            Texture = atlas,
            Region = new(0, 0, 96, 96),
            Border = new(border),
        };
}

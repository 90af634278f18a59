using static Gauntlore.Content.Kit.Placing;

namespace Gauntlore.Content.Kit;

/// <summary>Pieces that hold others. Each fills its parent, or its place in a row or column, until it is placed otherwise.</summary>
public static class Containers
{
    private const float ScrollBarRoom = 30;

    extension(EngineObject parent)
    {
        /// <summary>An invisible rectangle.</summary>
        public SceneObject Group(string name = "Group")
        {
            var group = new SceneObject(name, ObjectOf(parent));
            RectOf(group).Stretch();
            if (LineOf(group) != null)
                group.Add(new LayoutSize { WidthShare = 1, HeightShare = 1 });
            return group;
        }

        /// <summary>Empty room that pushes its neighbours in a row or column apart.</summary>
        public SceneObject Spacer() => parent.Group("Spacer").Grow();

        public SceneObject Panel() => parent.Surface(Art.Panel, "Panel").Object;

        /// <summary>A panel for reading. Text on it comes out dark by itself.</summary>
        public SceneObject Parchment() => parent.Surface(Art.Parchment, "Parchment").Object;

        /// <summary>A dark hollow in a panel.</summary>
        public SceneObject Well() => parent.Surface(Art.Well, "Well").Object;

        /// <summary>A sprite stretched over its rectangle, which keeps the pointer from what lies behind.</summary>
        public Image Surface(Sprite? sprite, string name = "Surface") =>
            parent.Group(name).Add(new Image { Sprite = sprite, BlocksPointer = true });

        /// <summary>Lines its children up from left to right.</summary>
        public SceneObject Row(float spacing = Gap, Align align = Align.Center, Padding padding = default) =>
            parent.Group("Row").AsRow(spacing, align, padding);

        /// <summary>Stacks its children from the top. Texts, rows, bars and lists in it take its whole width.</summary>
        public SceneObject Column(float spacing = Gap, Align align = Align.Top, Padding padding = default) =>
            parent.Group("Column").AsColumn(spacing, align, padding);

        /// <summary>Equal cells, in as many columns as fit unless a number is given.</summary>
        public SceneObject Grid(float cellWidth, float cellHeight, int columns = 0, float spacing = Gap) =>
            Arranged(parent.Group("Grid"), Cells(cellWidth, cellHeight, columns, spacing));

        /// <summary>A shaded strip that lines up its children: one entry of a list.</summary>
        public SceneObject ListRow(float height = 140) => parent.Group("ListRow").AsListRow(height);

        /// <summary>A column that scrolls. Rows go into its <c>Content</c>.</summary>
        public ScrollView ScrollList(float spacing = 16) =>
            Scrolling(parent, vertical: true, content => content.AsColumn(spacing, padding: new(8)));

        /// <summary>A grid that scrolls, with as many columns as fit. Cells go into its <c>Content</c>.</summary>
        public ScrollView ScrollGrid(float cellWidth, float cellHeight, float spacing = 52) =>
            Scrolling(
                parent,
                vertical: true,
                content => content.Add(Cells(cellWidth, cellHeight, 0, spacing)).Padding = new(28)
            );

        /// <summary>A row that scrolls sideways. Pieces go into its <c>Content</c>.</summary>
        public ScrollView ScrollRow(float spacing = 52) =>
            Scrolling(parent, vertical: false, content => content.AsRow(spacing, Align.Left, new(28)));
    }

    extension<T>(T piece)
        where T : EngineObject
    {
        /// <summary>Makes the piece itself a row, so that in a column it is as high as what it holds.</summary>
        public T AsRow(float spacing = Gap, Align align = Align.Center, Padding padding = default) =>
            Arranged(piece, Line<RowLayout>(spacing, align, padding));

        public T AsColumn(float spacing = Gap, Align align = Align.Top, Padding padding = default) =>
            Arranged(piece, Line<ColumnLayout>(spacing, align, padding));

        /// <summary>Makes the piece, such as the root of a template, a list row.</summary>
        public T AsListRow(float height = 140)
        {
            var shade = Labels.IsOnPaper(ObjectOf(piece))
                ? Palette.Sepia.WithAlpha(0.13f)
                : Palette.Quiet.WithAlpha(0.09f);
            ObjectOf(piece)
                .Add(
                    new Image
                    {
                        Sprite = Art.Rounded,
                        Color = shade,
                        BlocksPointer = true,
                    }
                );
            Wish(piece).WidthShare = 1;
            return piece.AsRow(Gap, Align.Left, new(Gap, 8)).High(height);
        }

        /// <summary>Makes a row, column or text as large as what it holds.</summary>
        public T Fitted(bool width = false, bool height = true)
        {
            ObjectOf(piece).Add(new FitToContent { Width = width, Height = height });
            return piece;
        }

        /// <summary>Hides whatever reaches outside the piece.</summary>
        public T Clipped()
        {
            ObjectOf(piece).Add<ClipMask>();
            return piece;
        }
    }

    private static TLayout Line<TLayout>(float spacing, Align align, Padding padding)
        where TLayout : LineLayout, new() =>
        new()
        {
            Spacing = spacing,
            Alignment = align,
            Padding = padding,
            SizeWidths = true,
            SizeHeights = true,
        };

    private static GridLayout Cells(float width, float height, int columns, float spacing) =>
        new()
        {
            CellSize = new(width, height),
            Columns = columns,
            Spacing = new(spacing),
            Alignment = Align.Top,
        };

    private static T Arranged<T>(T piece, ChildLayout layout)
        where T : EngineObject
    {
        RectOf(piece);
        ObjectOf(piece).Add(layout);
        if (LineOf(piece) is ColumnLayout && Wish(piece).PreferredHeight < 0)
            Wish(piece).HeightShare = 0;
        return piece;
    }

    private static ScrollView Scrolling(EngineObject parent, bool vertical, Action<SceneObject> arrange)
    {
        var frame = parent.Surface(null, "Scroll").Tinted(Color.Clear);
        var viewport = frame.Group("Viewport").Clipped();
        var content = viewport.Group("Content").Fitted(width: !vertical, height: vertical);
        RectOf(content).Pivot = vertical ? new(0.5f, 1) : new(0, 0.5f);
        arrange(content);

        var track = frame.Surface(Art.Rounded, "ScrollBar").Tinted(Palette.Ink.WithAlpha(0.35f));
        var handle = track.Surface(
            Art.Plate(Palette.Gold with { Dark = Palette.Gold.Middle }, Palette.Gold, 11, 0),
            "Handle"
        );
        var bar = track.Object.Add(
            new ScrollBar
            {
                Handle = handle.Object,
                Target = handle,
                Vertical = vertical,
            }
        );
        var view = frame.Object.Add(
            new ScrollView
            {
                Content = content,
                Viewport = viewport,
                Horizontal = !vertical,
                Vertical = vertical,
            }
        );
        if (vertical)
        {
            viewport.Fill(0, 0, ScrollBarRoom, 0);
            content.Top(0);
            view.VerticalBar = bar.Right(22, ends: 8);
        }
        else
        {
            viewport.Fill(0, 0, 0, ScrollBarRoom);
            content.Left(0);
            view.HorizontalBar = bar.Bottom(22, sides: 8);
        }
        return view;
    }
}

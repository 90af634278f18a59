namespace Gauntlore.Content.Kit;

/// <summary>
/// Says where a piece goes. The canvas is 1536 units high, and from 2048 (4:3) to 2731 (16:9) wide. Every method
/// takes an object or any of its components and hands it back, so they chain. Inside a row or column only
/// <c>Size</c>, <c>Wide</c>, <c>High</c> and <c>Grow</c> apply; the others lift the piece out of the line.
/// </summary>
public static class Placing
{
    /// <summary>The gap between neighbours.</summary>
    public const float Gap = 24;

    extension<T>(T piece)
        where T : EngineObject
    {
        public T Size(float width, float height) => piece.Wide(width).High(height);

        public T Size(float side) => piece.Size(side, side);

        public T Wide(float width) => piece.Sized(0, width);

        public T High(float height) => piece.Sized(1, height);

        /// <summary>Takes this share of the room that is left along its row or column.</summary>
        public T Grow(float share = 1)
        {
            var wish = Wish(piece);
            if (LineOf(piece) is ColumnLayout)
                (wish.PreferredHeight, wish.MinHeight, wish.HeightShare) = (0, 0, share);
            else
                (wish.PreferredWidth, wish.MinWidth, wish.WidthShare) = (0, 0, share);
            return piece;
        }

        /// <summary>Puts its centre this far right of and above its parent's.</summary>
        public T At(float x, float y) => piece.Pin(Align.Center, x, y);

        /// <summary>Keeps its size and sits against a side or corner of its parent, <paramref name="x"/> and <paramref name="y"/> in from it.</summary>
        public T Pin(Align place, float x = 0, float y = 0) => piece.Anchored(place, PointOf(place), x, y);

        /// <summary>Like <c>Pin</c>, but its centre is what is placed, so it straddles the edge: badges, ribbons.</summary>
        public T Straddle(Align place, float x = 0, float y = 0) => piece.Anchored(place, new(0.5f), x, y);

        public T Fill(float inset = 0) => piece.Fill(inset, inset, inset, inset);

        public T Fill(float left, float top, float right, float bottom) =>
            piece.Spanning(Vector2.Zero, Vector2.One, new(left, bottom), new(-right, -top));

        /// <summary>Fills a part of its parent, given in shares from the left and from the top.</summary>
        public T Part(float left, float right, float top = 0, float bottom = 1, float inset = 0) =>
            piece.Spanning(new(left, 1 - bottom), new(right, 1 - top), new(inset), new(-inset));

        /// <summary>A strip along the top of its parent, <paramref name="margin"/> below it and <paramref name="sides"/> in from both sides.</summary>
        public T Top(float height, float margin = 0, float sides = 0) =>
            piece.Spanning(Vector2.UnitY, Vector2.One, new(sides, -margin - height), new(-sides, -margin));

        public T Bottom(float height, float margin = 0, float sides = 0) =>
            piece.Spanning(Vector2.Zero, Vector2.UnitX, new(sides, margin), new(-sides, margin + height));

        public T Left(float width, float margin = 0, float ends = 0) =>
            piece.Spanning(Vector2.Zero, Vector2.UnitY, new(margin, ends), new(margin + width, -ends));

        public T Right(float width, float margin = 0, float ends = 0) =>
            piece.Spanning(Vector2.UnitX, Vector2.One, new(-margin - width, ends), new(-margin, -ends));

        public T Named(string name)
        {
            piece.Name = name;
            return piece;
        }

        /// <summary>Starts switched off, for the game to show.</summary>
        public T Hidden()
        {
            ObjectOf(piece).SetActive(false);
            return piece;
        }

        /// <summary>Draws before its siblings.</summary>
        public T Behind()
        {
            ObjectOf(piece).MoveToFirstSibling();
            return piece;
        }

        /// <summary>Builds on the piece without leaving the chain.</summary>
        public T With(Action<T> build)
        {
            build(piece);
            return piece;
        }

        private T Sized(int axis, float length)
        {
            var rect = RectOf(piece);
            if (rect.AnchorMin[axis] != rect.AnchorMax[axis])
            {
                rect.AnchorMin = rect.AnchorMin.WithElement(axis, 0.5f);
                rect.AnchorMax = rect.AnchorMax.WithElement(axis, 0.5f);
            }
            rect.SizeDelta = rect.SizeDelta.WithElement(axis, length);

            // A template's root, and whatever lies in a line, is sized by a layout and has to tell it.
            if (LineOf(piece) == null && ObjectOf(piece).Parent != null)
                return piece;
            var wish = Wish(piece);
            if (axis == 0)
                (wish.PreferredWidth, wish.MinWidth, wish.WidthShare) = (length, length, 0);
            else
                (wish.PreferredHeight, wish.MinHeight, wish.HeightShare) = (length, length, 0);
            return piece;
        }

        private T Anchored(Align place, Vector2 pivot, float x, float y)
        {
            var (rect, point) = (Lifted(piece), PointOf(place));
            var size = rect.AnchorMin == rect.AnchorMax ? rect.SizeDelta : Vector2.Max(rect.Size, rect.SizeDelta);
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (point, point, pivot, size);
            rect.AnchoredPosition = new(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
            return piece;
        }

        private T Spanning(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        {
            var rect = Lifted(piece);
            (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
            rect.SetOffsets(offsetMin, offsetMax);
            return piece;
        }
    }

    internal static SceneObject ObjectOf(EngineObject piece) =>
        piece switch
        {
            SceneObject itself => itself,
            Component component => component.Object,
            _ => throw new ArgumentException($"{piece} is not part of a screen."),
        };

    internal static UIRect RectOf(EngineObject piece) => ObjectOf(piece).GetOrAdd<UIRect>();

    internal static LayoutSize Wish(EngineObject piece) => ObjectOf(piece).GetOrAdd<LayoutSize>();

    internal static ChildLayout? LineOf(EngineObject piece) =>
        ObjectOf(piece).Parent is var parent && parent != null ? parent.Get<ChildLayout>() : null;

    private static UIRect Lifted(EngineObject piece)
    {
        if (LineOf(piece) != null)
            Wish(piece).Ignored = true;
        return RectOf(piece);
    }

    private static Vector2 PointOf(Align place) => new((int)place % 3 / 2f, 1 - (int)place / 3 / 2f);
}

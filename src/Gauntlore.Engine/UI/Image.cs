namespace Gauntlore.Engine.UI;

/// <summary>Draws a sprite, sliced when the sprite has a border; without a sprite, a rectangle of its colour.</summary>
public class Image : Graphic
{
    private const float MostSqueeze = 3;

    public Sprite? Sprite;

    /// <summary>Keeps the sprite's proportions, as large as fits.</summary>
    public bool KeepAspect;

    /// <summary>Keeps the sprite's proportions, as small as covers the rectangle; the rest reaches out of it.</summary>
    public bool Covers;

    /// <summary>Draws the borders of a sliced sprite larger or smaller than they were painted.</summary>
    public float BorderScale = 1;

    public FillMode Fill;

    public Image() => BlocksPointer = true;

    /// <summary>The part that is shown, when there is a <see cref="Fill"/>.</summary>
    [field: Authored]
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>Gives the object the size that its sprite was painted at.</summary>
    public void UseSpriteSize()
    {
        if (Sprite != null)
            Object.Frame.Size = Sprite.Size - new Vector2(2 * Sprite.Bleed / Sprite.PixelsPerUnit);
    }

    public override void Draw(DrawList list)
    {
        var box = PictureBox();
        if (Color.A <= 0 || box.Width <= 0 || box.Height <= 0 || !list.CanSee(box))
            return;

        if (Fill == FillMode.None || FillAmount >= 1)
            DrawWhole(list, box);
        else if (FillAmount <= 0)
            return;
        else if (Fill is FillMode.Clockwise or FillMode.Anticlockwise)
            DrawSector(list, box);
        else
        {
            list.CutTo = FilledPart(box);
            DrawWhole(list, box);
            list.CutTo = null;
        }
    }

    private Rect PictureBox()
    {
        var area = Object.Area;
        if (Sprite == null)
            return area;

        // Canvas units to a pixel of the sprite; its bleed is drawn at the scale of the edge that it lies along.
        var bleeds = new Vector2(2 * Sprite.Bleed);
        var scale = area.Size / (Sprite.Region.Size - bleeds);
        if (KeepAspect || Covers)
            scale = new(Covers ? Math.Max(scale.X, scale.Y) : Math.Min(scale.X, scale.Y));
        var size = scale * (Sprite.Region.Size - bleeds);
        if (Sprite.Border != Vector4.Zero)
        {
            var room =
                size / (new Vector2(Sprite.Border.X + Sprite.Border.Z, Sprite.Border.Y + Sprite.Border.W) - bleeds);
            scale = new(Math.Min(BorderScale / Sprite.PixelsPerUnit, Math.Min(room.X, room.Y)));
        }
        size += bleeds * scale;
        return new Rect(area.Center - size / 2, size);
    }

    private Rect FilledPart(Rect box) =>
        Fill switch
        {
            FillMode.Right => box with { Width = box.Width * FillAmount },
            FillMode.Up => box with { Height = box.Height * FillAmount },
            FillMode.Left => Rect.Between(box.Min with { X = box.Max.X - box.Width * FillAmount }, box.Max),
            _ => Rect.Between(box.Min with { Y = box.Max.Y - box.Height * FillAmount }, box.Max),
        };

    private void DrawWhole(DrawList list, Rect box)
    {
        var (texture, uv) = list.Source(Sprite);
        if (Sprite == null || Sprite.Border == Vector4.Zero)
        {
            list.AddRect(texture, box, uv, Color);
            return;
        }

        // Borders shrink together when the box is too small for them, so that round corners stay round.
        var (low, high) = (
            new Vector2(Sprite.Border.X, Sprite.Border.Y),
            new Vector2(Sprite.Border.Z, Sprite.Border.W)
        );
        var room = box.Size / (low + high);
        var scale = Math.Min(BorderScale / Sprite.PixelsPerUnit, Math.Min(room.X, room.Y));
        var texel = uv.Size / Sprite.Region.Size;
        ReadOnlySpan<Vector2> at = [box.Min, box.Min + low * scale, box.Max - high * scale, box.Max];
        ReadOnlySpan<Vector2> from = [uv.Min, uv.Min + low * texel, uv.Max - high * texel, uv.Max];

        // A middle squeezed to a sliver would be drawn from a blurred mipmap and show as a seam, so less of it is used.
        var most = Vector2.Abs((at[2] - at[1]) / scale * MostSqueeze * texel);
        var spanned = Vector2.Clamp(from[2] - from[1], -most, most);
        var middle = new Rect((from[1] + from[2] - spanned) / 2, spanned);
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            var source = Cell(from, x, y);
            if (x == 1)
                source = source with { X = middle.X, Width = middle.Width };
            if (y == 1)
                source = source with { Y = middle.Y, Height = middle.Height };
            list.AddRect(texture, Cell(at, x, y), source, Color);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
        Rect.Between(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));

    /// <summary>A fan of wedges from the centre, each within an eighth of the turn and so ending on one edge.</summary>
    private void DrawSector(DrawList list, Rect box)
    {
        var (texture, uv) = list.Source(Sprite);
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (var turn = 0f; turn < FillAmount; turn += 0.125f)
        {
            var end = OnEdge(Math.Min(turn + 0.125f, FillAmount));
            ReadOnlySpan<Vector2> wedge = [new(0.5f), OnEdge(turn), end, end];
            for (var i = 0; i < 4; i++)
                (corners[i], uvs[i]) = (box.Min + box.Size * wedge[i], uv.Min + uv.Size * wedge[i]);
            list.AddQuad(texture, corners, uvs, Color);
        }
    }

    private Vector2 OnEdge(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var direction = new Vector2(Fill == FillMode.Clockwise ? sin : -sin, cos);
        return new Vector2(0.5f) + direction / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
    }
}

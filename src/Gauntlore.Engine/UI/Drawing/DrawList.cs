using System.Runtime.InteropServices;

namespace Gauntlore.Engine.UI;

/// <summary>
/// The UI of one frame as batches of quads, back to front, already clipped. The host keeps one, calls
/// <see cref="Build"/> in the draw phase, and draws each quad as the triangles 0-1-2 and 0-2-3 without culling.
/// </summary>
public sealed class DrawList
{
    private const float HoverGlow = 0.16f;
    private const float PressShade = 0.14f;

    // Within half a level of 8-bit colour of full opacity nothing shows through: a screen whose fade eases towards 1,
    // frame by frame, hides the world once it is that near.
    private const float Opaque = 1 - (0.5f / 255);

    private readonly List<UIVertex> vertices = [];
    private readonly List<DrawBatch> batches = [];
    private readonly HashSet<SceneObject> scrolledContents = [];
    private int batchCount;

    // Of the component that is being drawn.
    private DrawState state;
    private Vector4 tint;
    private float grey;
    private UIVertex stamp;

    // What the component being drawn would hide of all before it: its opacity, or 0 if it lets anything show.
    private float hiding;
    private bool hidingIsPlain;

    /// <summary>Four to a quad.</summary>
    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches)[..batchCount];

    /// <summary>From the space of the object that is being drawn to pixels.</summary>
    public Matrix3x2 LocalToScreen { get; private set; }

    internal GlyphAtlas Atlas { get; } = new();

    /// <summary>
    /// The last quad that lies over the whole screen in a solid picture or colour, if any: at full opacity nothing
    /// before it can be seen, the cameras' pictures included.
    /// </summary>
    public Cover? Covering { get; private set; }

    /// <summary>
    /// The last of those at full opacity, or so near it that nothing shows through, which a veil or a fading screen
    /// may lie over.
    /// </summary>
    public Cover? Hiding { get; private set; }

    /// <summary>What opacity groups leave of the thing that is being drawn.</summary>
    internal float Opacity => state.Alpha;

    /// <summary>While set, <see cref="AddRect"/> draws only what lies in this part of the object's space.</summary>
    internal Rect? CutTo { get; set; }

    /// <summary>Fills the list from the current world's canvases.</summary>
    public void Build()
    {
        vertices.Clear();
        batchCount = 0;
        (Covering, Hiding) = (null, null);
        Atlas.BeginFrame();
        var ui = World.Get<UISystem>();
        scrolledContents.Clear();
        foreach (var stepper in ui.Steppers)
        {
            if (stepper is ScrollView { IsRunning: true, Content: { } content })
                scrolledContents.Add(content);
        }
        foreach (var canvas in ui.Layers())
            Visit(canvas.Object, DrawState.Above(canvas));
        Atlas.PaintPlaced();
    }

    /// <summary>Whether any of a box in the object's space is on screen and inside its masks.</summary>
    public bool CanSee(Rect box) => box.Through(LocalToScreen).Overlaps(state.Clip);

    /// <summary>A sprite's texture, and its coordinates from its bottom-left corner; plain white for none.</summary>
    public (Texture Texture, Rect Uv) Source(Sprite? sprite)
    {
        if (sprite == null || sprite.Texture == null)
            return (Atlas.First, GlyphPage.WhiteUv);

        var (region, texture) = (sprite.Region, sprite.Texture);
        var size = new Vector2(texture.Width, texture.Height);
        return (
            texture,
            new Rect(new Vector2(region.X, region.Max.Y) / size, new Vector2(region.Width, -region.Height) / size)
        );
    }

    /// <summary>Adds an upright box in the object's space; <paramref name="uv"/> runs from its bottom-left corner.</summary>
    public void AddRect(Texture texture, Rect box, Rect uv, Color color)
    {
        var shown = CutTo is { } cut ? box.Intersect(cut) : box;
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        var perUnit = uv.Size / box.Size;
        uv = new Rect(uv.Min + (shown.Min - box.Min) * perUnit, shown.Size * perUnit);
        AddQuad(
            texture,
            [shown.Min, new(shown.X, shown.Max.Y), shown.Max, new(shown.Max.X, shown.Y)],
            [uv.Min, new(uv.X, uv.Max.Y), uv.Max, new(uv.Max.X, uv.Y)],
            color
        );
    }

    /// <summary>Adds four corners in the object's space, in order round the quad.</summary>
    public void AddQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color)
    {
        var packed = Shade(color);
        Add(texture, corners, LocalToScreen, uvs, packed, packed);
    }

    /// <summary>Adds four corners in world space, as a particle effect has them.</summary>
    public void AddWorldQuad(
        Texture? texture,
        ReadOnlySpan<Vector2> corners,
        ReadOnlySpan<Vector2> uvs,
        Color color,
        bool additive
    )
    {
        var white = GlyphPage.WhiteUv.Min;
        var packed = Shade(color);
        stamp.Additive = additive ? byte.MaxValue : default;
        if (texture != null)
            Add(texture, corners, state.PlaneToScreen, uvs, packed, packed);
        else
            Add(Atlas.First, corners, state.PlaneToScreen, [white, white, white, white], packed, packed);
    }

    /// <summary>Leaves a gap in the batches for the host to draw something its own way.</summary>
    public void AddCustom(IDrawnInUI thing)
    {
        var batch = NewBatch();
        (batch.Custom, batch.Clip, batch.Alpha) = (thing, state.Clip, state.Alpha);
    }

    /// <summary>A colour as it goes to the card: greyed, tinted and faded as the thing being drawn is.</summary>
    internal uint Shade(Color color)
    {
        if (grey > 0)
        {
            var luminance = 0.222f * color.R + 0.707f * color.G + 0.071f * color.B;
            color = Color.Lerp(color, new Color(luminance, luminance, luminance, color.A), grey);
        }
        return Color.From(color.Vector * tint).Packed;
    }

    /// <summary>The corners run bottom left, top left, top right, bottom right.</summary>
    internal void Add(
        Texture texture,
        ReadOnlySpan<Vector2> corners,
        in Matrix3x2 toScreen,
        ReadOnlySpan<Vector2> uvs,
        uint bottomColor,
        uint topColor
    )
    {
        Span<UIVertex> polygon = stackalloc UIVertex[QuadClipper.MostCorners];
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            var position = Vector2.Transform(corners[i], toScreen);
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
            polygon[i] = stamp with { Position = position, Uv = uvs[i], Color = i is 1 or 2 ? topColor : bottomColor };
        }

        var clip = state.Clip;
        if (!Rect.Between(min, max).Overlaps(clip))
            return;
        var hides = hiding > 0 && IsUpright(polygon) && Hides(min, max, clip);

        var inside = Vector2.GreaterThanOrEqualAll(min, clip.Min) && Vector2.LessThanOrEqualAll(max, clip.Max);
        var count = inside ? 4 : QuadClipper.Clip(polygon, clip);
        if (count < 3)
            return;

        var batch = BatchFor(texture, out var slot);
        if (hides)
        {
            Covering = new(batchCount - 1, vertices.Count / 4, hiding, hidingIsPlain, state.Entering);
            if (hiding >= Opaque)
                Hiding = Covering;
        }
        for (var i = 0; i < count; i++)
            polygon[i].Slot = slot;
        for (var i = 1; i + 1 < count; i += 2)
        {
            vertices.AddRange(polygon[0], polygon[i], polygon[i + 1], polygon[Math.Min(i + 2, count - 1)]);
            batch.QuadCount++;
        }
    }

    private void Visit(SceneObject obj, DrawState inherited)
    {
        inherited.Join(obj);
        if (obj.TryEnabled(out Control? control))
            control.Decorate(ref inherited);
        if (obj == inherited.Hidden)
            return;

        var components = obj.Components;
        for (var i = 0; i < components.Count && inherited.Alpha > 0; i++)
        {
            if (components[i] is IDrawnInUI drawn && components[i].Enabled)
                Draw(drawn, components[i], inherited);
        }

        inherited.Mask(obj);
        if (inherited.Clip.Width <= 0 || inherited.Clip.Height <= 0)
            return;
        var scrolled = scrolledContents.Contains(obj);
        for (var i = 0; i < obj.Children.Count; i++)
        {
            var child = obj.Children[i];
            if (DrawState.Enters(child) && !(scrolled && IsOutOfView(child, inherited)))
                Visit(child, inherited);
        }
    }

    // A long list scrolls hundreds of rows past its window: a row that lies wholly outside it, with what it holds
    // directly, is not walked at all. A badge or a corner may reach out of its row, so a row is only passed over
    // when it lies farther from the window than its own size.
    private static bool IsOutOfView(SceneObject row, in DrawState state)
    {
        if (row.Rect == null || !IsFarOutside(row, state))
            return false;
        var children = row.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive && (children[i].Rect == null || !IsFarOutside(children[i], state)))
                return false;
        }
        return true;
    }

    private static bool IsFarOutside(SceneObject obj, in DrawState state)
    {
        var box = obj.Area.Through(obj.LocalToPlane * state.PlaneToScreen);
        var (min, max) = (box.Min - box.Size, box.Max + box.Size);
        var clip = state.Clip;
        return max.X < clip.X || min.X > clip.Max.X || max.Y < clip.Y || min.Y > clip.Max.Y;
    }

    private void Draw(IDrawnInUI drawn, Component component, in DrawState inherited)
    {
        state = inherited;
        LocalToScreen = component.Object.LocalToPlane * state.PlaneToScreen;
        tint = new Vector4(new Vector3(1 + Math.Min(0, state.Light) * PressShade), state.Alpha);
        if (component == state.Tinted)
            tint *= state.Tint.Vector;

        var (greyed, additive) = component is Graphic graphic ? (graphic.Grey, graphic.Additive) : default;
        grey = Maths.Clamp01(greyed);
        (hiding, hidingIsPlain) =
            component is Image { Sprite: null or { Opaque: true, Bleed: 0 } } image && !additive
                ? (tint.W * image.Color.A, image.Sprite == null)
                : (0, false);
        stamp = new UIVertex
        {
            Grey = (byte)(grey * 255),
            Glow = (byte)(Math.Max(0, state.Light) * HoverGlow * 255),
            Additive = additive ? byte.MaxValue : default,
        };
        Log.Guard(static call => call.drawn.Draw(call.list), (drawn, list: this));
    }

    private static bool IsUpright(ReadOnlySpan<UIVertex> corners) =>
        corners[0].Position.X == corners[1].Position.X
        && corners[2].Position.X == corners[3].Position.X
        && corners[0].Position.Y == corners[3].Position.Y
        && corners[1].Position.Y == corners[2].Position.Y;

    // Only an unmasked quad hides the screen, as a mask is never larger than the screen.
    private static bool Hides(Vector2 min, Vector2 max, Rect clip)
    {
        var screen = Device.Current.ScreenSize;
        return Vector2.LessThanOrEqualAll(min, Vector2.Zero)
            && Vector2.GreaterThanOrEqualAll(max, screen)
            && Vector2.LessThanOrEqualAll(clip.Min, Vector2.Zero)
            && Vector2.GreaterThanOrEqualAll(clip.Max, screen);
    }

    private DrawBatch BatchFor(Texture texture, out byte slot)
    {
        var batch = batchCount > 0 && batches[batchCount - 1].Custom is null ? batches[batchCount - 1] : NewBatch();
        var index = batch.Textures.IndexOf(texture);
        if (index < 0)
        {
            if (batch.Textures.Count == DrawBatch.MostTextures)
                batch = NewBatch();
            index = batch.Textures.Count;
            batch.Textures.Add(texture);
        }
        slot = (byte)index;
        return batch;
    }

    private DrawBatch NewBatch()
    {
        if (batchCount == batches.Count)
            batches.Add(new DrawBatch());

        var batch = batches[batchCount++];
        (batch.FirstQuad, batch.QuadCount, batch.Custom) = (vertices.Count / 4, 0, null);
        batch.Textures.Clear();
        return batch;
    }
}

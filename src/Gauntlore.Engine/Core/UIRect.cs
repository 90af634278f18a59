namespace Gauntlore.Engine;

/// <summary>
/// Gives its object a rectangle that is anchored in its parent's. The object's local position is the pivot's.
/// Anchors and pivot run from (0, 0), bottom left, to (1, 1).
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    // The point in the parent that the anchored position counts from, and the size, as last worked out.
    [Authored]
    private Vector2 anchorPoint;

    [Authored]
    private Vector2 size = new(100);

    /// <summary>The size or the pivot changed, here or through an ancestor.</summary>
    public event Action? Resized;

    [field: Authored]
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    [field: Authored]
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    [field: Authored]
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value, reshapes: true);
    } = Middle;

    /// <summary>The size beyond the span of the anchors: the whole size when they coincide.</summary>
    [field: Authored]
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    /// <summary>Where the pivot lies, counted from the anchors. Set it once the rectangle is on its object.</summary>
    public Vector2 AnchoredPosition
    {
        get => Object.LocalPosition.XY - anchorPoint;
        set => Object.LocalPosition = new(anchorPoint + value, Object.LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - (ParentArea.Size * (AnchorMax - AnchorMin));
    }

    public float Width
    {
        get => size.X;
        set => SizeDelta = SizeDelta with { X = value - (ParentArea.Width * (AnchorMax.X - AnchorMin.X)) };
    }

    public float Height
    {
        get => size.Y;
        set => SizeDelta = SizeDelta with { Y = value - (ParentArea.Height * (AnchorMax.Y - AnchorMin.Y)) };
    }

    /// <summary>The bottom left corner, counted from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, counted from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, with the pivot at the origin.</summary>
    public Rect Area => new(-size * Pivot, size);

    private Rect ParentArea => Object.Parent != null && Object.Parent.Rect != null ? Object.Parent.Rect.Area : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    /// <summary>Anchors the rectangle to all of its parent, <paramref name="inset"/> in from each edge.</summary>
    public void Stretch(float inset = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(inset), new(-inset));
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners()
    {
        var (min, max) = (Area.Min, Area.Max);
        return
        [
            Object.ToWorldPoint(new(min, 0)),
            Object.ToWorldPoint(new(min.X, max.Y, 0)),
            Object.ToWorldPoint(new(max, 0)),
            Object.ToWorldPoint(new(max.X, min.Y, 0)),
        ];
    }

    /// <summary>Works out size and anchor point anew, keeping either the local or the anchored position.</summary>
    internal void FollowParent(bool keepPosition, bool reshaped = false)
    {
        var parent = ParentArea;
        var span = parent.Size * (AnchorMax - AnchorMin);
        var newAnchorPoint = parent.Min + (parent.Size * AnchorMin) + (span * Pivot);
        if (!keepPosition && newAnchorPoint != anchorPoint)
            Object.LocalPosition = new(newAnchorPoint + AnchoredPosition, Object.LocalPosition.Z);
        anchorPoint = newAnchorPoint;

        if (!reshaped && size == span + SizeDelta)
            return;

        size = span + SizeDelta;
        Object.TouchLayout();
        for (var i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i].Rect is var child && child != null)
                child.FollowParent(keepPosition: false);
        Resized?.Invoke();
    }

    private void Change(ref Vector2 setting, Vector2 value, bool reshapes = false)
    {
        if (setting == value)
            return;

        setting = value;
        if (Object != null)
            FollowParent(keepPosition: false, reshapes);
    }
}

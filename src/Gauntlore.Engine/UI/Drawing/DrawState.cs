namespace Gauntlore.Engine.UI;

/// <summary>What an element inherits from those above it while the UI is walked.</summary>
internal struct DrawState
{
    public Matrix3x2 PlaneToScreen;
    public Rect Clip;
    public float Alpha;
    public bool Entering;
    public bool BlocksPointer;
    public bool Interactable;

    /// <summary>From -1, pressed, to 1, under the pointer.</summary>
    public float Light;
    public Graphic? Tinted;
    public Color Tint;

    /// <summary>The mark of a toggle that is off.</summary>
    public SceneObject? Hidden;

    public static DrawState Above(Canvas canvas)
    {
        var state = new DrawState
        {
            PlaneToScreen = Canvas.PlaneToScreen,
            Clip = new Rect(Vector2.Zero, Device.Current.ScreenSize),
        };
        (state.Alpha, state.BlocksPointer, state.Interactable) = OpacityGroup.Inherited(canvas.Object.Parent);
        return state;
    }

    /// <summary>Whether the walk of one layer goes into a child: not if it is a layer of its own, or a canvas that is off.</summary>
    public static bool Enters(SceneObject child) =>
        child.IsActive && (!child.TryGet(out Canvas? canvas) || (canvas.Enabled && !canvas.SortsItself));

    public void Join(SceneObject obj)
    {
        if (!obj.TryEnabled(out OpacityGroup? group))
            return;

        if (group.IgnoresParents)
            (Alpha, BlocksPointer, Interactable, Entering) = (1, true, true, false);
        Alpha *= group.Alpha;
        Entering |= group.Entering || group.Holds;
        BlocksPointer &= group.BlocksPointer;
        Interactable &= group.Interactable;
    }

    public void Mask(SceneObject obj)
    {
        if (obj.Enabled<ClipMask>() != null)
            Clip = Clip.Intersect(obj.Area.Through(obj.LocalToPlane * PlaneToScreen));
    }
}

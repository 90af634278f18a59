namespace Gauntlore.Engine.UI;

/// <summary>Picks a number by dragging from left to right. Not interactable, it serves as a progress bar.</summary>
public sealed class Slider : Control, IDrag, IUIStep
{
    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    /// <summary>Stretched over its parent up to the value; a filled image gets the amount instead.</summary>
    public SceneObject? Fill;

    /// <summary>Anchored along its parent at the value.</summary>
    public SceneObject? Handle;

    [Authored]
    private float value;

    public Slider() => Lifts = false;

    /// <summary>Raised by changes from code too.</summary>
    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get => Limit(value);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before && Object != null)
                Announce(Changed, Value);
        }
    }

    /// <summary>The value as a part of the range, 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    protected override void OnEnable() => World.Get<UISystem>().Steppers.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Get<UISystem>().Steppers.Remove(this);
    }

    public void SetSilently(float newValue) => value = Limit(newValue);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        var moving = Handle != null ? Handle : Fill;
        var track = moving != null && moving.Parent != null ? moving.Parent : Object;
        if (IsInteractable && Canvas.ScreenToLocal(track, e.Position) is { } point)
            Fraction = (point.X - track.Area.Min.X) / track.Area.Width;
    }

    void IUIStep.Step()
    {
        var fraction = Fraction;
        if (Handle != null)
            Handle.Frame.AnchorAlong(0, fraction, fraction);
        if (Fill == null)
            return;

        if (Fill.Get<Image>() is { Fill: not FillMode.None } image)
            image.FillAmount = fraction;
        else
            Fill.Frame.AnchorAlong(0, 0, fraction);
    }

    private float Limit(float number) =>
        float.IsNaN(number) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(number) : number, Min, Math.Max(Min, Max));
}

namespace Gauntlore.Client.Hud;

/// <summary>Spreads its children in a shallow fan, and overlaps them when there are too many for its width.</summary>
public sealed class HandFan : Component
{
    public float Spacing = 290;

    /// <summary>From the middle of the first card to the middle of the last, at most.</summary>
    public float Span = 900;

    /// <summary>The radius of the arc that the cards stand on.</summary>
    public float Radius = 7000;

    private int arranged;

    protected override void LateUpdate()
    {
        var slots = Object.Children;
        if (slots.Count == arranged)
            return;

        arranged = slots.Count;
        var step = MathF.Min(Spacing, Span / Math.Max(1, slots.Count - 1));
        for (var i = 0; i < slots.Count; i++)
        {
            var x = (i - (slots.Count - 1) / 2f) * step;
            slots[i].LocalPosition = new(x, -x * x / (2 * Radius), 0);
            slots[i].LocalEulerAngles = new(0, 0, -x / Radius * Maths.RadiansToDegrees);
        }
    }
}

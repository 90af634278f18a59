namespace Gauntlore.Client.Foundation;

/// <summary>
/// Marks a screen whose controls lie under the toasts' corner: while it is shown, toasts come in lower by
/// <see cref="drop"/>, clear of them.
/// </summary>
public sealed class ToastRoom : Component
{
    private static readonly WorldLocal<List<ToastRoom>> shown = new(() => []);

    /// <summary>How far below the corner the toasts keep.</summary>
    public float drop;

    /// <summary>The most that a shown screen asks for.</summary>
    public static float Drop
    {
        get
        {
            var most = 0f;
            foreach (var room in shown.Value)
                most = Math.Max(most, room.drop);
            return most;
        }
    }

    protected override void OnEnable() => shown.Value.Add(this);

    protected override void OnDisable() => shown.Value.Remove(this);
}

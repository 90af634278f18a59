using System.Runtime.CompilerServices;

namespace Gauntlore.Engine;

/// <summary>A static's stand-in: one value for each world. Keep it in a <c>static readonly</c> field.</summary>
public sealed class WorldLocal<T>(Func<T>? initial = null)
{
    private readonly int slot = World.NewSlot();

    public ref T Value
    {
        get
        {
            // The slot is this value's alone, so whatever is in it is its box: no cast needs checking on this hot path.
            var world = World.Current;
            if (world.Slot(slot) is { } made)
                return ref Unsafe.As<StrongBox<T>>(made).Value!;

            var box = initial is null ? new StrongBox<T>() : new StrongBox<T>(initial());
            world.Slot(slot) = box;
            return ref box.Value!;
        }
    }
}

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
            var world = World.Current;
            if (world.Slot(slot) is not StrongBox<T> box)
            {
                box = initial is null ? new() : new(initial());
                world.Slot(slot) = box;
            }
            return ref box.Value!;
        }
    }
}

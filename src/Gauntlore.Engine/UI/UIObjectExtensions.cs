namespace Gauntlore.Engine.UI;

internal static class UIObjectExtensions
{
    extension(SceneObject obj)
    {
        /// <summary>The rectangle of an object that cannot do without one.</summary>
        public UIRect Frame => obj.Rect != null ? obj.Rect : obj.Require<UIRect>();

        /// <summary>The object's rectangle in its own space; a mere point when it has none.</summary>
        public Rect Area => obj.Rect != null ? obj.Rect.Area : default;

        /// <summary>The object's plane as seen head-on, which is how the UI is seen.</summary>
        public Matrix3x2 LocalToPlane
        {
            get
            {
                ref readonly var m = ref obj.LocalToWorld;
                return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
            }
        }

        /// <summary>The first component of a kind whose own switch is on.</summary>
        public T? Enabled<T>()
            where T : class
        {
            var components = obj.Components;
            if (ComponentKind<T>.IsSealed)
            {
                for (var i = 0; i < components.Count; i++)
                    if (components[i].GetType() == typeof(T) && components[i].Enabled)
                        return System.Runtime.CompilerServices.Unsafe.As<T>(components[i]);
                return null;
            }
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T found && components[i].Enabled)
                    return found;
            }
            return null;
        }

        public bool TryEnabled<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
            where T : class => (component = obj.Enabled<T>()) != null;

        /// <summary>The box around the object's rectangle in another's space. It holds while a window is scaled to nothing.</summary>
        public Rect BoundsIn(SceneObject space) =>
            obj.Area.Through(
                ToAncestor(obj, space) is { } down ? down
                : ToAncestor(space, obj) is { } up ? Inverse(up)
                : obj.LocalToPlane * Inverse(space.LocalToPlane)
            );
    }

    /// <summary>The upright box around a transformed rectangle.</summary>
    public static Rect Through(this Rect rect, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(rect.Center, m);
        var reach = (Vector2.Abs(m.X * rect.Width) + Vector2.Abs(m.Y * rect.Height)) / 2;
        return Rect.Between(centre - reach, centre + reach);
    }

    public static void AnchorAlong(this UIRect rect, int axis, float from, float to)
    {
        var (min, max) = (rect.AnchorMin, rect.AnchorMax);
        (min[axis], max[axis]) = (from, to);
        (rect.AnchorMin, rect.AnchorMax) = (min, max);
    }

    private static Matrix3x2 Inverse(Matrix3x2 m) =>
        Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;

    private static Matrix3x2? ToAncestor(SceneObject obj, SceneObject ancestor)
    {
        var m = Matrix3x2.Identity;
        for (var at = obj; at != null; at = at.Parent)
        {
            if (at == ancestor)
                return m;
            m *= Matrix3x2.CreateScale(at.LocalScale.XY) * Matrix3x2.CreateTranslation(at.LocalPosition.XY);
        }
        return null;
    }
}

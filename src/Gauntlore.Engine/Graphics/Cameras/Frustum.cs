namespace Gauntlore.Engine;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only when the box is sure to be out of sight.</summary>
    public bool MaySee(Bounds box)
    {
        var (centre, half) = (new Vector4(box.Center, 1), new Vector4(box.Size / 2, 0));
        ReadOnlySpan<Vector4> axes = [columns.X, columns.Y, columns.Z];
        foreach (var axis in axes)
            if (IsOutside(columns.W + axis) || IsOutside(columns.W - axis))
                return false;
        return true;

        bool IsOutside(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) < 0;
    }
}

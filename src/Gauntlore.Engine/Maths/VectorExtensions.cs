/*
 * Adds directions, angles and turns to the System.Numerics vectors and quaternions, taking and
 * giving angles in degrees. Vectors too short to have a direction normalise to zero instead of
 * NaN, and the rotation builders test for that zero to choose a fallback. LookRotation falls back
 * on FromTo, which ends in AngleAxis, and TurnedTowards rests on AngleTo.
 */
namespace Gauntlore.Engine;

public static class VectorExtensions
{
    private const float TooShort = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero if it has no direction.</summary>
        public Vector2 Normalized => vector.Length() > TooShort ? Vector2.Normalize(vector) : Vector2.Zero;
    }

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Of length 1, or zero if it has no direction.</summary>
        public Vector3 Normalized => vector.Length() > TooShort ? Vector3.Normalize(vector) : Vector3.Zero;
        public Vector2 XY => new(vector.X, vector.Y);

        // Atan2 needs no unit vectors, gives 0 to 180 and stays accurate near both ends, where
        // Acos of a dot product would not.
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.RadiansToDegrees;

        public Vector3 ClampedTo(float length) => vector.Length() > length ? vector.Normalized * length : vector;
    }
}

public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>Degrees about Z, then X, then Y. Positive X pitches down.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Maths.DegreesToRadians,
                x * Maths.DegreesToRadians,
                z * Maths.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        /// <summary>Turns +Z to <paramref name="forward"/>, with +Y as near to <paramref name="up"/> as can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            // Forward is zero or runs along up, so there is no sideways axis; the shortest turn
            // from +Z serves instead, which is no turn for a zero forward.
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            // The rows are where the X, Y and Z axes end up, since System.Numerics multiplies row
            // vectors.
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            // No axis follows from parallel or opposite directions, and opposite ones need a half
            // turn about any axis at right angles. Y helps to find one unless from lies near Y
            // itself, where the cross product would shrink to nothing.
            if (axis == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            return Quaternion.AngleAxis(from.AngleTo(to), axis);
        }

        /// <summary>The angles that <c>Euler</c> takes, each from 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                // Near a pitch of 90 degrees either way, yaw and roll turn about the same axis, so
                // roll is set to 0 and yaw takes the whole turn.
                var radians =
                    MathF.Abs(m.M32) < 0.99999f
                        ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
                return new(Wrapped(radians.X), Wrapped(radians.Y), Wrapped(radians.Z));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        // A quaternion and its negative are the same rotation, hence Abs; Min keeps a dot product
        // rounded above 1 from making Acos NaN.
        public float AngleTo(Quaternion other) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1)) * Maths.RadiansToDegrees;

        // With 90 degrees to go and maxDegrees 30, Slerp covers a third of the way. Within reach,
        // target itself is returned, so repeated calls arrive exactly.
        public Quaternion TurnedTowards(Quaternion target, float maxDegrees) =>
            rotation.AngleTo(target) is var angle && angle > maxDegrees
                ? Quaternion.Slerp(rotation, target, maxDegrees / angle)
                : target;
    }

    /// <summary>
    /// A tiny negative angle from rounding would otherwise wrap to almost 360.
    /// </summary>
    private static float Wrapped(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadiansToDegrees, 360);
}

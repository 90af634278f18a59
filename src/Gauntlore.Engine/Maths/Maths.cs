namespace Gauntlore.Engine;

/// <summary>32-bit arithmetic beyond <see cref="MathF"/>. Angles are degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, it takes crossed bounds: the lower is tried first.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary><paramref name="t"/> is held between 0 and 1; <c>float.Lerp</c> does not hold it.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    /// <summary>
    /// Goes <paramref name="share"/> of the way left for each thirtieth of a second in <paramref name="seconds"/>: an
    /// ease that once took that share each frame, at the usual thirty a second, and keeps its pace at any rate.
    /// </summary>
    public static float EaseOver(float seconds, float from, float to, float share) =>
        Lerp(from, to, 1 - MathF.Pow(1 - Clamp01(share), seconds * 30));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - (2 * t)));
    }

    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.CopySign(maxStep, target - value);

    public static Vector3 MoveTowards(Vector3 value, Vector3 target, float maxStep) =>
        Vector3.Distance(value, target) <= maxStep ? target : value + ((target - value).Normalized * maxStep);

    /// <summary>Wraps into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    public static float LerpAngle(float from, float to, float t) => from + (DeltaAngle(from, to) * Clamp01(t));

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="seconds"/>.</summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float seconds, float deltaTime)
    {
        var stiffness = 2 / MathF.Max(seconds, 1e-4f);
        var offset = value - target;
        var drift = (velocity + (stiffness * offset)) * deltaTime;
        var decay = MathF.Exp(-stiffness * deltaTime);
        velocity = (velocity - (stiffness * drift)) * decay;
        return target + ((offset + drift) * decay);
    }

    public static Vector3 SmoothDamp(
        Vector3 value,
        Vector3 target,
        ref Vector3 velocity,
        float seconds,
        float deltaTime
    ) =>
        new(
            SmoothDamp(value.X, target.X, ref velocity.X, seconds, deltaTime),
            SmoothDamp(value.Y, target.Y, ref velocity.Y, seconds, deltaTime),
            SmoothDamp(value.Z, target.Z, ref velocity.Z, seconds, deltaTime)
        );

    /// <summary>Smooth noise from 0 to 1, with about one hill to the unit.</summary>
    public static float Noise(float x, float y)
    {
        var (column, row) = (FloorToInt(x), FloorToInt(y));
        var below = SmoothStep(Lattice(column, row), Lattice(column + 1, row), x - column);
        var above = SmoothStep(Lattice(column, row + 1), Lattice(column + 1, row + 1), x - column);
        return SmoothStep(below, above, y - row);
    }

    private static float Lattice(int x, int y)
    {
        var hash = ((uint)x * 0x9E3779B1) ^ ((uint)y * 0x85EBCA77) ^ 0x27D4EB2F;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39;
        return (hash >> 8) / (float)0xFFFFFF;
    }
}

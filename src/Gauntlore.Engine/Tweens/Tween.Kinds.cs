/*
 * Builds the ready-made tweens and finds running ones to stop or query. Each factory makes a
 * Between from a function that gives both ends, an interpolation and an action that writes the
 * value. The "to" kinds read the object inside that function, so they see its state when the
 * function is called; the "from" kinds read it in the factory, before they overwrite it. Stopping
 * and querying go through the tween list of the world's TweenRunner.
 */
namespace Gauntlore.Engine;

// A tween "to" a value reads its start when it begins. One "from" a value applies it at once and returns to the present one.
public abstract partial class Tween
{
    /// <summary>
    /// Both ends are known here, so the function only hands them over and the target's own state is
    /// not read.
    /// </summary>
    public static Tween Value(SceneObject target, float from, float to, float seconds, Action<float> apply) =>
        new Between<float>(target, Kind.Value, seconds, () => (from, to), float.Lerp, apply);

    public static Tween Value(SceneObject target, Vector2 from, Vector2 to, float seconds, Action<Vector2> apply) =>
        new Between<Vector2>(target, Kind.Value, seconds, () => (from, to), Vector2.Lerp, apply);

    public static Tween Value(SceneObject target, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply) =>
        new Between<Vector3>(target, Kind.Value, seconds, () => (from, to), Vector3.Lerp, apply);

    public static Tween Colour(SceneObject target, Color from, Color to, float seconds, Action<Color> apply) =>
        new Between<Color>(target, Kind.Colour, seconds, () => (from, to), Color.Lerp, apply);

    /// <summary>Changes nothing: a delay that can be named, stopped and unscaled like any tween.</summary>
    public static Tween Timer(SceneObject target, float seconds) => Value(target, 0, 1, seconds, static _ => { });

    /// <summary>
    /// The flag picks the space for the start, the goal and each write alike, so the goal must be
    /// given in that same space.
    /// </summary>
    public static Tween MoveTo(SceneObject target, Vector3 to, float seconds, bool local = false) =>
        Move(target, seconds, local, () => (PositionOf(target, local), to));

    public static Tween MoveFrom(SceneObject target, Vector3 from, float seconds, bool local = false)
    {
        // Read before the next line moves the object; afterwards both ends would be the same.
        var to = PositionOf(target, local);
        SetPosition(target, local, from);
        return Move(target, seconds, local, () => (from, to));
    }

    /// <summary>Turns each angle the short way round.</summary>
    public static Tween RotateTo(SceneObject target, Vector3 degrees, float seconds, bool local = false) =>
        Rotate(target, seconds, local, () => ShortWay(AnglesOf(target, local), degrees), landing: degrees);

    /// <summary>
    /// The end of the turn may lie whole turns away from the resting angles: from 350 to a rest of
    /// 10 it runs to 370. The resting angles are therefore passed as the landing too.
    /// </summary>
    public static Tween RotateFrom(SceneObject target, Vector3 degrees, float seconds, bool local = false)
    {
        var rest = AnglesOf(target, local);
        // Worked out from the given degrees, not from angles read back after they are set, since a
        // rotation can be read back as different angles.
        var ends = ShortWay(degrees, rest);
        SetAngles(target, local, degrees);
        return Rotate(target, seconds, local, () => ends, landing: rest);
    }

    /// <summary>Turns all the way, whole turns too.</summary>
    public static Tween RotateBy(SceneObject target, Vector3 degrees, float seconds) =>
        Rotate(target, seconds, local: true, () => (target.LocalEulerAngles, target.LocalEulerAngles + degrees));

    /// <summary>
    /// The start is read inside the function, so a scale changed between this call and that reading
    /// is taken into account.
    /// </summary>
    public static Tween ScaleTo(SceneObject target, Vector3 to, float seconds) =>
        Scale(target, Kind.Scale, seconds, () => (target.LocalScale, to));

    /// <summary>
    /// The present scale becomes the goal, so calling this while another tween is changing the
    /// scale makes a passing size the final one.
    /// </summary>
    public static Tween ScaleFrom(SceneObject target, Vector3 from, float seconds)
    {
        var to = target.LocalScale;
        target.LocalScale = from;
        return Scale(target, Kind.Scale, seconds, () => (from, to));
    }

    /// <summary>Swells towards <paramref name="amount"/> more, wobbles, and ends at the size it began with.</summary>
    public static Tween PunchScale(SceneObject target, Vector3 amount, float seconds) =>
        Scale(target, Kind.Punch, seconds, () => (target.LocalScale, target.LocalScale + amount));

    /// <summary>Stops the object's tweens: all of them, or those of one name.</summary>
    public static void Stop(SceneObject target, string? name = null) =>
        StopWhere(tween => ReferenceEquals(tween.Target, target) && (name is null || tween.Name == name));

    /// <summary>
    /// Reaches tweens of that name on every object, unlike Stop, which keeps to one target.
    /// </summary>
    public static void StopNamed(string name) => StopWhere(tween => tween.Name == name);

    /// <summary>
    /// The list can still hold tweens that are done, so those are passed over.
    /// </summary>
    public static bool IsAnyOn(SceneObject target) =>
        World.Get<TweenRunner>().Tweens.Exists(tween => !tween.IsDone && ReferenceEquals(tween.Target, target));

    /// <summary>
    /// This walks the runner's own list, so neither the test nor Tween.Stop may add or remove
    /// entries: the loop would throw.
    /// </summary>
    private static void StopWhere(Predicate<Tween> chosen)
    {
        foreach (var tween in World.Get<TweenRunner>().Tweens)
            if (chosen(tween))
                tween.Stop();
    }

    private static Tween Move(SceneObject target, float seconds, bool local, Func<(Vector3, Vector3)> ends) =>
        new Between<Vector3>(target, Kind.Move, seconds, ends, Vector3.Lerp, to => SetPosition(target, local, to));

    /// <summary>
    /// The landing is the final angle as the caller knows it, for turns whose computed end may
    /// differ from it by whole turns. RotateBy gives none, as its end is simply the start plus the
    /// degrees.
    /// </summary>
    private static Tween Rotate(
        SceneObject target,
        float seconds,
        bool local,
        Func<(Vector3, Vector3)> ends,
        Vector3? landing = null
    ) =>
        new Between<Vector3>(
            target,
            Kind.Rotate,
            seconds,
            ends,
            Vector3.Lerp,
            to => SetAngles(target, local, to),
            landing
        );

    /// <summary>
    /// The kind is a parameter because punches share this path with plain scaling.
    /// </summary>
    private static Tween Scale(SceneObject target, Kind kind, float seconds, Func<(Vector3, Vector3)> ends) =>
        new Between<Vector3>(target, kind, seconds, ends, Vector3.Lerp, to => target.LocalScale = to);

    /// <summary>
    /// Keeps the start and moves the end to within half a turn of it on each axis. From 350 to 10
    /// the difference is 20, so the end is 370 and plain interpolation passes 360 rather than going
    /// back through 180.
    /// </summary>
    private static (Vector3, Vector3) ShortWay(Vector3 from, Vector3 to) =>
        (
            from,
            from
                + new Vector3(
                    Maths.DeltaAngle(from.X, to.X),
                    Maths.DeltaAngle(from.Y, to.Y),
                    Maths.DeltaAngle(from.Z, to.Z)
                )
        );

    private static Vector3 PositionOf(SceneObject target, bool local) => local ? target.LocalPosition : target.Position;

    private static Vector3 AnglesOf(SceneObject target, bool local) =>
        local ? target.LocalEulerAngles : target.EulerAngles;

    private static void SetPosition(SceneObject target, bool local, Vector3 position)
    {
        if (local)
            target.LocalPosition = position;
        else
            target.Position = position;
    }

    /// <summary>
    /// Must write the same space that AnglesOf read, or the object would jump when the tween first
    /// applies a value.
    /// </summary>
    private static void SetAngles(SceneObject target, bool local, Vector3 degrees)
    {
        if (local)
            target.LocalEulerAngles = degrees;
        else
            target.EulerAngles = degrees;
    }
}

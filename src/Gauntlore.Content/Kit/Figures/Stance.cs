namespace Gauntlore.Content.Kit;

/// <summary>
/// A whole-body pose in an animator's terms rather than in joint angles: knees and wrists are solved from it. Every call
/// returns a changed copy. Angles are degrees; the figure faces +Z.
/// </summary>
public sealed record Stance
{
    public static readonly Stance Rest = new();

    /// <summary>Displaces the whole figure, feet and all.</summary>
    private Vector3 Root { get; init; }

    /// <summary>X is how far the knees give, Y the height off the ground, Z the lunge.</summary>
    private Vector3 Hip { get; init; }
    private Vector3 HipTurn { get; init; }
    private Vector3 Spine { get; init; }
    private Vector3 Head { get; init; }
    private Limb RightArm { get; init; }
    private Limb LeftArm { get; init; }
    private Vector3 RightFoot { get; init; }
    private Vector3 LeftFoot { get; init; }
    private float Breath { get; init; }
    private float CapeLift { get; init; }
    private float Size { get; init; } = 1;

    /// <summary>Joints holds raise, bend, spread and swing; Blade holds aim and tilt.</summary>
    private readonly record struct Limb(Vector4 Joints, Vector2 Blade)
    {
        public Limb Toward(Limb other, float t) =>
            new(Vector4.Lerp(Joints, other.Joints, t), Vector2.Lerp(Blade, other.Blade, t));
    }

    public Stance Crouch(float depth) => this with { Hip = Hip with { X = depth } };

    public Stance Deepened(float by) => Crouch(Hip.X + by);

    /// <summary>Spreads both arms a little further.</summary>
    public Stance Opened(float degrees)
    {
        var more = new Vector4(0, degrees, degrees, 0);
        return this with
        {
            RightArm = RightArm with { Joints = RightArm.Joints + more },
            LeftArm = LeftArm with { Joints = LeftArm.Joints + more },
        };
    }

    public Stance Air(float height) => this with { Hip = Hip with { Y = height } };

    public Stance Lunge(float distance) => this with { Hip = Hip with { Z = distance } };

    /// <summary>Knocks the figure out of its place without disturbing a lunge that another layer plays.</summary>
    public Stance Shove(float x, float y, float z) => this with { Root = new(x, y, z) };

    /// <summary>Turns the whole body about the hips: negative pitch falls backwards.</summary>
    public Stance Topple(float pitch, float yaw = 0, float roll = 0) => this with { HipTurn = new(pitch, yaw, roll) };

    /// <summary>Bends at the waist: forward, twisting to the right, tilting to the left. The head keeps looking ahead.</summary>
    public Stance Lean(float forward, float twist = 0, float tilt = 0) =>
        this with
        {
            Spine = new(forward, twist, tilt),
        };

    public Stance Look(float down, float right = 0, float tilt = 0) => this with { Head = new(down, right, tilt) };

    /// <param name="raise">The upper arm: 0 hangs, 90 points forward, 180 up.</param>
    /// <param name="bend">The elbow.</param>
    /// <param name="aim">What the hand holds: 0 points forward, 90 up, 180 back.</param>
    /// <param name="spread">Lifts the arm away from the side.</param>
    /// <param name="swing">Turns arm and weapon outward about the vertical.</param>
    /// <param name="tilt">Tips the weapon outward.</param>
    public Stance Right(float raise, float bend, float aim, float spread = 14, float swing = 0, float tilt = 0) =>
        this with
        {
            RightArm = new(new(raise, bend, spread, swing), new(aim, tilt)),
        };

    /// <inheritdoc cref="Right"/>
    public Stance Left(float raise, float bend, float aim, float spread = 14, float swing = 0, float tilt = 0) =>
        this with
        {
            LeftArm = new(new(raise, bend, spread, swing), new(aim, tilt)),
        };

    public Stance Arms(float raise, float bend, float aim, float spread = 14, float swing = 0, float tilt = 0) =>
        Right(raise, bend, aim, spread, swing, tilt).Left(raise, bend, aim, spread, swing, tilt);

    /// <summary>How far each foot is ahead of the hips, how far apart they stand, and how high each is lifted.</summary>
    public Stance Feet(float right, float left, float apart = 0.06f, float rightLift = 0, float leftLift = 0) =>
        this with
        {
            RightFoot = new(apart, rightLift, right),
            LeftFoot = new(-apart, leftLift, left),
        };

    public Stance Inhale(float rise) => this with { Breath = rise };

    public Stance Billow(float degrees) => this with { CapeLift = degrees };

    public Stance Sized(float size) => this with { Size = size };

    public Stance Toward(Stance other, float t) =>
        new()
        {
            Root = Vector3.Lerp(Root, other.Root, t),
            Hip = Vector3.Lerp(Hip, other.Hip, t),
            HipTurn = Vector3.Lerp(HipTurn, other.HipTurn, t),
            Spine = Vector3.Lerp(Spine, other.Spine, t),
            Head = Vector3.Lerp(Head, other.Head, t),
            RightArm = RightArm.Toward(other.RightArm, t),
            LeftArm = LeftArm.Toward(other.LeftArm, t),
            RightFoot = Vector3.Lerp(RightFoot, other.RightFoot, t),
            LeftFoot = Vector3.Lerp(LeftFoot, other.LeftFoot, t),
            Breath = float.Lerp(Breath, other.Breath, t),
            CapeLift = float.Lerp(CapeLift, other.CapeLift, t),
            Size = float.Lerp(Size, other.Size, t),
        };

    /// <summary>Each bone's departure from rest. Head and cape trail after the pose of a moment <paramref name="earlier"/>.</summary>
    internal IEnumerable<(string Bone, TrackKind Kind, Vector4 Value)> Solve(Stance earlier, Vector3 whirl)
    {
        var spine = Degrees(Spine.X, Spine.Y, Spine.Z);
        var head = Head - Spine * new Vector3(0.55f, 0.7f, 0.5f) + (earlier.Spine - Spine) * 0.35f;
        var wind = (Hip.Z + Root.Z - earlier.Hip.Z - earlier.Root.Z) * 60 + (earlier.Hip.Y - Hip.Y) * 70;
        var cape = Math.Clamp(earlier.CapeLift + wind, -4, 75) + 6 - MathF.Min(Spine.X, Spine.X * 0.5f);
        var hip = HipTurn + whirl;
        return
        [
            (Bones.Root, TrackKind.Position, new(Root, 0)),
            (Bones.Hip, TrackKind.Position, new(0, Hip.Y - Hip.X, Hip.Z, 0)),
            (Bones.Hip, TrackKind.Scale, new(MathF.Max(Size, 0.001f))),
            Turned(Bones.Hip, Degrees(hip.X, hip.Y, hip.Z)),
            (Bones.Spine, TrackKind.Position, new(0, Breath, 0, 0)),
            Turned(Bones.Spine, spine),
            Turned(Bones.Head, Degrees(head.X, head.Y, head.Z)),
            Turned(Bones.Cape, Degrees(cape)),
            .. SolveArm(Side.Right, RightArm, spine),
            .. SolveArm(Side.Left, LeftArm, spine),
            .. SolveLeg(Side.Right, RightFoot),
            .. SolveLeg(Side.Left, LeftFoot),
        ];
    }

    private static Quaternion Degrees(float x, float y = 0, float z = 0) => Quaternion.Euler(x, y, z);

    private static (string, TrackKind, Vector4) Turned(string bone, Quaternion turn) =>
        (bone, TrackKind.Rotation, turn.AsVector4());

    private (string, TrackKind, Vector4)[] SolveArm(Side side, Limb limb, Quaternion spine)
    {
        var outward = (int)side;
        var swing = limb.Joints.W * outward;
        var arm = Degrees(-limb.Joints.X, swing, limb.Joints.Z * outward);
        var forearm = Degrees(-limb.Joints.Y);
        var blade = Degrees(90 - limb.Blade.X, Spine.Y + swing, -limb.Blade.Y * outward);
        var wrist = Quaternion.Inverse(spine * arm * forearm * Degrees(90)) * blade;
        return [Turned(Bones.Arm(side), arm), Turned(Bones.Forearm(side), forearm), Turned(Bones.Hand(side), wrist)];
    }

    private (string, TrackKind, Vector4)[] SolveLeg(Side side, Vector3 foot)
    {
        const float length = 2 * Bones.LegSegment;
        var drop = MathF.Max(length - Hip.X - foot.Y, 0.05f);
        var reach = MathF.Min(new Vector3(foot.X, drop, foot.Z).Length(), length);
        var knee = float.RadiansToDegrees(MathF.Acos(reach / length));
        var stride = float.RadiansToDegrees(MathF.Atan2(foot.Z, drop));
        var spread = float.RadiansToDegrees(MathF.Atan2(foot.X, drop));
        var thigh = Degrees(0, 0, spread) * Degrees(-stride - knee);
        var shin = Degrees(2 * knee);

        // The sole stays level on the ground, and the toes drop as the foot leaves it.
        var sole = Degrees(Math.Clamp((foot.Y + Hip.Y) * 130, 0, 35), 10 * (int)side);
        var ankle = Quaternion.Inverse(thigh * shin) * sole;
        return [Turned(Bones.Thigh(side), thigh), Turned(Bones.Shin(side), shin), Turned(Bones.Foot(side), ankle)];
    }
}

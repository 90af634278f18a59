namespace Gauntlore.Engine;

/// <summary>
/// Emits, moves and draws particles: in the scene, or between UI layers when it sits under a canvas. Every setting may
/// change while it plays. The scale of its object stretches the shape it emits from, but not the particles. A variation
/// is the fraction by which a particle may fall short of the start value.
/// </summary>
public sealed partial class ParticleEmitter : GeneratedRenderer
{
    public float Duration = 1;
    public float StartDelay;
    public bool Loop;
    public bool PlayOnEnable = true;

    /// <summary>A looping emitter starts as if it had already run for a particle's lifetime.</summary>
    public bool Prewarm;
    public float PlaybackSpeed = 1;
    public bool UnscaledTime;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles for each unit that the emitter travels.</summary>
    public float RatePerUnit;
    public List<ParticleBurst> Bursts = [];
    public int MaxParticles = 200;

    public EmitterShape Shape;
    public float Radius;
    public Vector3 BoxSize;

    /// <summary>In degrees from straight up.</summary>
    public float Spread;

    /// <summary>Particles stay behind when the emitter moves, instead of travelling with it.</summary>
    public bool WorldSpace;

    public float StartLifetime = 1;
    public float LifetimeVariation;
    public float StartSize = 1;
    public float SizeVariation;
    public float StartSpeed;
    public float SpeedVariation;

    /// <summary>In radians, as are the two below, which go either way.</summary>
    public float StartRotation;
    public float RotationVariation;
    public float MaxSpin;
    public Color StartColor = Color.White;

    /// <summary>Each particle takes a colour between the start colour and this one.</summary>
    public Color? OtherColor;

    /// <summary>A multiple of 9.81 units a second squared.</summary>
    public float Gravity;
    public float Drag;

    /// <summary>Radians a second about the emitter's upright axis.</summary>
    public float Orbit;

    private const float PrewarmStep = 1 / 20f;

    private static readonly WorldLocal<Random> dice = new(() => new Random(1));

    private Particle[] particles = [];
    private bool wasStopped;
    private float elapsed;
    private float owed;
    private Vector3? lastPosition;

    public int Count { get; private set; }
    public bool IsEmitting { get; private set; }

    /// <summary>It was told to stop, has not started, or has nothing left to show.</summary>
    public bool IsStopped => wasStopped || !IsAlive(withChildren: false);
    public bool IsPlaying => !IsStopped;

    /// <summary>The live particles, which may be edited in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, Count);

    // Not the game's generator: what is only seen must not change what is drawn from a deck.
    private static float Roll => dice.Value.NextSingle();

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.Begin());

    /// <summary>Emits no more; the live particles run out.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, static emitter => (emitter.IsEmitting, emitter.wasStopped) = (false, true));

    public void Clear(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.Count = 0);

    public bool IsAlive(bool withChildren = true)
    {
        if (!withChildren)
            return IsEmitting || Count > 0;

        using var all = Scratch<ParticleEmitter>.Borrow();
        Object.GetAllInChildren(all.List);
        return all.List.Exists(static emitter => emitter.IsAlive(withChildren: false));
    }

    /// <summary>Adds particles now, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Object.Position);
    }

    public void Simulate(float seconds)
    {
        Move(seconds);
        if (IsEmitting && seconds > 0)
            EmitOver(seconds);
        lastPosition = Object.Position;
    }

    protected override void OnEnable()
    {
        Show();
        if (PlayOnEnable && !wasStopped && Count == 0)
            Begin();
    }

    protected override void LateUpdate()
    {
        if (IsEmitting || Count > 0)
            Simulate((UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * PlaybackSpeed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Object.IsActiveInTree)
            (Count, IsEmitting, wasStopped) = (0, false, false);
    }

    private static float Varied(float value, float variation) => value * (1 - variation * Roll);

    private static float EitherWay(float extent) => extent * (Roll * 2 - 1);

    private void ForEach(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (!withChildren)
            return;

        using var all = Scratch<ParticleEmitter>.Borrow();
        Object.GetAllInChildren(all.List);
        foreach (var emitter in all.List)
            action(emitter);
    }

    private void Begin()
    {
        if (!IsEmitting)
            (IsEmitting, wasStopped, elapsed, owed, lastPosition) = (true, false, 0, 0, null);
    }

    private void EmitOver(float seconds)
    {
        // The first step waits for the frame's end, when whoever made the effect has placed and scaled it.
        if (elapsed == 0 && Prewarm && Loop)
        {
            elapsed = StartDelay + float.Epsilon;
            for (var left = StartLifetime; left > 0; left -= PrewarmStep)
                Simulate(PrewarmStep);
        }

        var from = MathF.Max(elapsed - StartDelay, 0);
        elapsed += seconds;
        var to = elapsed - StartDelay;
        if (to <= 0)
            return;

        var cycle = MathF.Max(Duration, 0.01f);
        foreach (var burst in Bursts)
        {
            var first = Loop ? burst.Time + MathF.Ceiling((from - burst.Time) / cycle) * cycle : burst.Time;
            if (first >= from && first < to)
                Emit(burst.Count);
        }

        var (start, end) = (lastPosition ?? Object.Position, Object.Position);
        owed += Rate * ((Loop ? to : MathF.Min(to, cycle)) - from) + RatePerUnit * Vector3.Distance(start, end);
        var count = (int)MathF.Min(owed, MaxParticles);
        owed %= 1;
        for (var i = 1; i <= count; i++)
            Spawn(Vector3.Lerp(start, end, (float)i / count));

        IsEmitting = Loop || to <= cycle;
    }

    private void Spawn(Vector3 origin)
    {
        if (Count >= MaxParticles)
            return;
        if (Count == particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(8, Count * 2)));

        // Unseen, a particle is only its lifetime, drawn after as many rolls as a seen one's look takes.
        if (!Device.Current.IsWatched)
        {
            var looks = (Shape is EmitterShape.Cone or EmitterShape.Box ? 5 : 2) + (OtherColor != null ? 5 : 4);
            for (var i = 0; i < looks; i++)
                _ = Roll;
            particles[Count++] = new Particle { Lifetime = Varied(StartLifetime, LifetimeVariation) };
            return;
        }

        var (offset, direction) = PickBirthplace();
        offset *= Object.WorldScale;
        if (WorldSpace)
            (offset, direction) = (origin + Object.ToWorldDirection(offset), Object.ToWorldDirection(direction));

        particles[Count++] = new Particle
        {
            Position = offset,
            Velocity = direction * Varied(StartSpeed, SpeedVariation),
            Color = OtherColor is { } other ? Color.Lerp(StartColor, other, Roll) : StartColor,
            Size = Varied(StartSize, SizeVariation),
            Rotation = StartRotation + EitherWay(RotationVariation),
            Spin = EitherWay(MaxSpin),
            Lifetime = Varied(StartLifetime, LifetimeVariation),
        };
    }

    private (Vector3 Offset, Vector3 Direction) PickBirthplace()
    {
        var (sin, cos) = MathF.SinCos(Roll * MathF.Tau);
        var level = new Vector3(sin, 0, cos);
        if (Shape is EmitterShape.Cone or EmitterShape.Box)
        {
            var outward = MathF.Sqrt(Roll);
            var (lean, rise) = MathF.SinCos(Spread * Maths.DegreesToRadians * outward);
            var inBox = BoxSize * new Vector3(EitherWay(0.5f), EitherWay(0.5f), EitherWay(0.5f));
            return (Shape == EmitterShape.Box ? inBox : level * Radius * outward, level * lean + Vector3.UnitY * rise);
        }

        var height = EitherWay(1);
        var direction = Shape switch
        {
            EmitterShape.Ring => level,
            EmitterShape.Circle => new Vector3(sin, cos, 0),
            _ => level * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height,
        };
        return (direction * Radius, direction);
    }

    private void Move(float seconds)
    {
        // Where a particle flies is only seen; how long it lives says when its effect is over.
        if (!Device.Current.IsWatched)
        {
            Age(seconds);
            return;
        }

        var fall = new Vector3(0, -9.81f * Gravity * seconds, 0);
        if (!WorldSpace)
            fall = Object.ToLocalDirection(fall);
        var slowing = MathF.Exp(-Drag * seconds);
        var axis = WorldSpace ? Object.Position : Vector3.Zero;
        var orbit = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Orbit * seconds);

        var kept = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = (particle.Velocity + fall) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (Orbit != 0)
                particle.Position = axis + Vector3.Transform(particle.Position - axis, orbit);
            particles[kept++] = particle;
        }
        Count = kept;
    }

    private void Age(float seconds)
    {
        var kept = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }
        Count = kept;
    }
}

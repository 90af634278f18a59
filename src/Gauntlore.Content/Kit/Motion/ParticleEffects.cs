namespace Gauntlore.Content.Kit;

/// <summary>
/// Builds particle effects: each emitter is a child of the effect's root. Sizes and speeds are in scene units, or in
/// canvas units for an effect in the UI, where <see cref="FromCircle"/> and <see cref="FromBox"/> are the shapes to use.
/// <code>
/// Template(o => {
///     o.Particles(Art.Dot, Palette.Fire).Burst(1).Across(2).Life(0.2f).Growing();
///     o.Particles(Art.Streak, Palette.Fire).Burst(16).Across(0.2f).Speed(8).Falling().Stretched();
/// });
/// </code>
/// </summary>
public static class ParticleEffects
{
    /// <summary>An emitter of particles that cool from the shade's light colour towards its dark one and fade.</summary>
    public static ParticleEmitter Particles(this SceneObject effect, Sprite sprite, Shade shade) =>
        effect
            .Particles(sprite, Color.White)
            .Colours(
                (0, shade.Light.Lighter(0.5f)),
                (0.25f, shade.Light),
                (0.7f, shade.Middle),
                (1, shade.Dark.WithAlpha(0))
            );

    public static ParticleEmitter Particles(this SceneObject effect, Sprite sprite, Color color) =>
        new SceneObject($"Particles {effect.Children.Count + 1}", effect)
            .Add(
                new ParticleEmitter
                {
                    Sprite = sprite,
                    StartColor = color,
                    Duration = 0.1f,
                    Additive = false,
                }
            )
            .Life(0.6f)
            .Colours((0, Color.White), (0.55f, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>Flash, ring and sparks, for a blow or a bursting spell.</summary>
    public static void Impact(this SceneObject effect, Shade shade, float size = 1)
    {
        effect.Particles(Art.Dot, shade).Glowing().Burst(1).Across(2.6f * size, 0).Life(0.22f, 0).Growing();
        effect.Particles(Art.Ring, shade).Burst(1).Across(2.6f * size, 0).Life(0.32f, 0).Growing(from: 0.1f);
        effect
            .Particles(Art.Shard, shade)
            .Burst(9)
            .Across(0.34f * size)
            .Speed(6 * size)
            .Life(0.55f)
            .Falling()
            .Tumbling(9)
            .Shrinking();
        effect
            .Particles(Art.Dot, shade)
            .Burst(16)
            .Across(0.2f * size)
            .Speed(12 * size)
            .Life(0.4f)
            .Slowing(5)
            .Stretched();
    }

    /// <summary>Motes that spiral up round a figure for as long as the effect lasts.</summary>
    public static void Aura(this SceneObject effect, Sprite mote, Shade shade, float size = 1) =>
        effect
            .Particles(mote, shade)
            .Stream(12)
            .FromRing(0.65f * size)
            .Across(0.4f * size)
            .Life(1.2f)
            .Falling(-0.3f * size)
            .Orbiting(2)
            .Swelling();

    /// <summary>A glowing head with a tail that stays behind, for something that flies.</summary>
    public static void Comet(this SceneObject effect, Shade shade, float size = 1)
    {
        effect
            .Particles(Art.Puff, shade)
            .Trail(9 / size)
            .FromSphere(0.08f * size)
            .Across(0.8f * size)
            .Speed(0.6f)
            .Life(0.4f)
            .Tumbling()
            .Shrinking();
        effect
            .Particles(Art.Dot, shade.Middle)
            .Glowing()
            .Stream(20)
            .Across(1.2f * size, 0.2f)
            .Life(0.12f)
            .With(head => head.Order = 1);
    }

    extension(ParticleEmitter emitter)
    {
        public ParticleEmitter Burst(int count, float at = 0) =>
            emitter.With(e =>
            {
                e.Bursts.Add(new(at, count));
                e.Duration = MathF.Max(e.Duration, at + 0.1f);
            });

        /// <summary>Emits steadily, for ever unless <paramref name="seconds"/> are given.</summary>
        public ParticleEmitter Stream(float perSecond, float? seconds = null) =>
            emitter.With(e => (e.Rate, e.Loop, e.Duration) = (perSecond, seconds == null, seconds ?? 1));

        public ParticleEmitter Trail(float perUnit) =>
            emitter.With(e => (e.RatePerUnit, e.Loop, e.WorldSpace) = (perUnit, true, true));

        public ParticleEmitter Delayed(float seconds) => emitter.With(e => e.StartDelay = seconds);

        public ParticleEmitter Prewarmed() => emitter.With(e => e.Prewarm = true);

        public ParticleEmitter LeftBehind() => emitter.With(e => e.WorldSpace = true);

        public ParticleEmitter Offset(float x, float y, float z = 0) =>
            emitter.With(e => e.Object.LocalPosition = new(x, y, z));

        /// <summary>Turns the emitter by degrees; (90, 0, 0) points a cone forward.</summary>
        public ParticleEmitter Aimed(float x, float y, float z) =>
            emitter.With(e => e.Object.LocalEulerAngles = new(x, y, z));

        public ParticleEmitter Life(float seconds, float variation = 0.35f) =>
            emitter.With(e => (e.StartLifetime, e.LifetimeVariation) = (seconds, variation));

        public ParticleEmitter Across(float size, float variation = 0.45f) =>
            emitter.With(e => (e.StartSize, e.SizeVariation) = (size, variation));

        public ParticleEmitter Speed(float speed, float variation = 0.5f) =>
            emitter.With(e => (e.StartSpeed, e.SpeedVariation) = (speed, variation));

        public ParticleEmitter FromSphere(float radius) =>
            emitter.With(e => (e.Shape, e.Radius) = (EmitterShape.Sphere, radius));

        public ParticleEmitter FromRing(float radius) =>
            emitter.With(e => (e.Shape, e.Radius) = (EmitterShape.Ring, radius));

        public ParticleEmitter FromCircle(float radius) =>
            emitter.With(e => (e.Shape, e.Radius) = (EmitterShape.Circle, radius));

        public ParticleEmitter FromCone(float spread, float radius = 0) =>
            emitter.With(e => (e.Shape, e.Spread, e.Radius) = (EmitterShape.Cone, spread, radius));

        public ParticleEmitter FromBox(float width, float height, float depth = 0, float spread = 0) =>
            emitter.With(e => (e.Shape, e.BoxSize, e.Spread) = (EmitterShape.Box, new(width, height, depth), spread));

        /// <summary>1 is ordinary gravity in the scene, about 200 in the UI; below 0 they rise.</summary>
        public ParticleEmitter Falling(float gravity = 1) => emitter.With(e => e.Gravity = gravity);

        public ParticleEmitter Slowing(float drag = 3) => emitter.With(e => e.Drag = drag);

        public ParticleEmitter Orbiting(float radiansPerSecond) => emitter.With(e => e.Orbit = radiansPerSecond);

        public ParticleEmitter Tumbling(float spin = 2) =>
            emitter.With(e => (e.RotationVariation, e.MaxSpin) = (MathF.PI, spin));

        public ParticleEmitter Growing(float from = 0.35f) =>
            emitter.With(e => e.SizeOverLife = Curve.Smooth((0, from), (0.35f, float.Lerp(from, 1, 0.75f)), (1, 1)));

        public ParticleEmitter Shrinking() => emitter.With(e => e.SizeOverLife = Curve.Eased((0, 1), (1, 0.1f)));

        public ParticleEmitter Swelling() =>
            emitter.With(e => e.SizeOverLife = Curve.Eased((0, 0), (0.25f, 1), (1, 0.2f)));

        public ParticleEmitter Colours(params (float Life, Color Color)[] stops) =>
            emitter.With(e => e.ColorOverLife = new(stops));

        /// <summary>Draws each particle out along its motion, to the distance it covers in <paramref name="seconds"/>.</summary>
        public ParticleEmitter Stretched(float seconds = 0.09f) =>
            emitter.With(e => (e.Facing, e.VelocityScale) = (ParticleFacing.Stretched, seconds));

        /// <summary>Seen even through the body that it lies in.</summary>
        public ParticleEmitter InFront(int order = 1) => emitter.With(e => (e.OnTop, e.Order) = (true, order));

        /// <summary>Turns every particle clockwise by degrees, give or take some.</summary>
        public ParticleEmitter Tilted(float degrees, float giveOrTake = 0) =>
            emitter.With(e =>
                (e.StartRotation, e.RotationVariation) = (
                    degrees * Maths.DegreesToRadians,
                    giveOrTake * Maths.DegreesToRadians
                )
            );

        public ParticleEmitter Flat() => emitter.With(e => e.Facing = ParticleFacing.Flat);

        /// <summary>Adds its light to what is behind. On bright ground this washes out to white, so keep it for flashes.</summary>
        public ParticleEmitter Glowing() => emitter.With(e => e.Additive = true);
    }
}

/*
 * Multiplies the local scales of its active influencers and sums their Z rotations, then applies
 * the result to the emitters found below it in OnCreate. Rescale runs in LateUpdate and does work
 * only when scale or angle has changed. ParticleScaleData holds the authored values, and new
 * values are always computed from these, so repeated changes don't compound.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Sizes and turns an effect's particles with the things that it decorates.</summary>
public sealed class ParticleSystemScale : Component
{
    /// <summary>An emitter, and its values as they were authored.</summary>
    public sealed class ParticleScaleData(ParticleEmitter emitter)
    {
        public readonly ParticleEmitter PS = emitter;

        private readonly float startSize = emitter.StartSize;
        private readonly float startSpeed = emitter.StartSpeed;
        private readonly float gravityModifier = emitter.Gravity;
        private readonly float lengthScale = emitter.LengthScale;
        private readonly float velocityScale = emitter.VelocityScale;
        private readonly float maxParticleSize = emitter.MaxParticleSize;
        private readonly float startRotation = emitter.StartRotation;
        private readonly bool resizesLiveParticles = emitter.Has<ParticleSystemScaleContinuous>();

        public void Scale(float factor)
        {
            if (PS == null)
                return;

            (PS.StartSize, PS.StartSpeed, PS.Gravity) = (
                startSize * factor,
                startSpeed * factor,
                gravityModifier * factor
            );
            (PS.LengthScale, PS.VelocityScale) = (lengthScale * factor, velocityScale * factor);
            PS.MaxParticleSize = maxParticleSize * factor;
            // New particles take the new StartSize by themselves; those already alive need it
            // written to them, by reference so that the particle itself changes.
            if (resizesLiveParticles)
                foreach (ref var particle in PS.Particles)
                    particle.Size = PS.StartSize;
        }

        public void Turn(float degrees)
        {
            if (PS != null)
                PS.StartRotation = startRotation + degrees * Maths.DegreesToRadians;
        }
    }

    private readonly List<SceneObject> ScaleInfluencers = [];
    private List<ParticleScaleData> Data = [];

    public Vector3 PreviousScale { get; private set; } = Vector3.One;
    public float PreviousAngle { get; private set; }

    /// <summary>In the UI, where depth says nothing about size.</summary>
    public bool TwoDee { get; set; }

    protected override void OnCreate() =>
        Data = GetAllInChildren<ParticleEmitter>().ConvertAll(emitter => new ParticleScaleData(emitter));

    protected override void LateUpdate() => Rescale();

    public void AddInfluencer(SceneObject influencer)
    {
        ScaleInfluencers.Add(influencer);
        // Before creation Data is still empty. Rescaling then would record the new scale as
        // applied although no emitter had received it, and later frames would see no change.
        if (IsCreated)
            Rescale();
    }

    private void Rescale()
    {
        var (scale, angle) = (Vector3.One, 0f);
        // A destroyed or inactive influencer drops out, and its share is undone at the next
        // rescale.
        foreach (var influencer in ScaleInfluencers)
            if (influencer != null && influencer.IsActive)
                (scale, angle) = (scale * influencer.LocalScale, angle - influencer.LocalEulerAngles.Z);

        // The factor is the mean of the axes: a scale of (2, 2, 1) gives 2 with TwoDee and about
        // 1.67 without. TwoDee is read only on a change of scale, so it should be set before the
        // first influencer is added.
        if (scale != PreviousScale)
            foreach (var entry in Data)
                entry.Scale(TwoDee ? (scale.X + scale.Y) / 2 : (scale.X + scale.Y + scale.Z) / 3);
        if (angle != PreviousAngle)
            foreach (var entry in Data)
                entry.Turn(angle);
        (PreviousScale, PreviousAngle) = (scale, angle);
    }
}

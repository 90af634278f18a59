/*
 * Chooses and plays a projectile's sounds and particle effects for charging, travel and impact.
 * Each stage draws on a normal, a perked or a miss set, according to the Perked and Miss flags.
 * Equip attaches the charging effect, and ShowTravelEffect later swaps it for the travel effect.
 * Both share AttachedParticleEffect, which must be empty before another effect can be attached.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class ParticleProjectile
{
    /// <summary>
    /// The values are positions in Effects, so reordering them would pair the sets with the wrong
    /// outcome.
    /// </summary>
    public enum EPerked
    {
        Normal,
        Perked,
        Miss,
    }

    /// <summary>
    /// A null template or an empty list means that the set has nothing of its own for that stage.
    /// </summary>
    public sealed class ParticlesData
    {
        public SceneObject? ChargingEffectPrefab;
        public List<SoundClip> ChargingSoundEffects = [];
        public SceneObject? TravelEffectPrefab;
        public List<SoundClip> TravelSoundEffects = [];
        public SceneObject? ImpactEffectPrefab;
        public List<SoundClip> ImpactSoundEffects = [];
    }

    public bool PlayBothChargeSounds;
    public bool PlayBothImpactSounds;

    /// <summary>Indexed by <see cref="EPerked"/>; the set for a miss may be left out.</summary>
    public ParticlesData[] Effects = [new(), new()];

    /// <summary>A copy of a charged projectile comes with a copy of its effect.</summary>
    [field: Authored]
    public SceneObject? AttachedParticleEffect { get; private set; }

    public SceneObject? ChargingEffectPrefab => ChooseTemplate(set => set.ChargingEffectPrefab);
    public SceneObject? TravelEffectPrefab => ChooseTemplate(set => set.TravelEffectPrefab);
    public SceneObject? ImpactEffectPrefab => ChooseTemplate(set => set.ImpactEffectPrefab);
    public List<SoundClip> ChargingSoundEffects => ChooseSounds(set => set.ChargingSoundEffects);
    public List<SoundClip> TravelSoundEffects => ChooseSounds(set => set.TravelSoundEffects);
    public List<SoundClip> ImpactSoundEffects => ChooseSounds(set => set.ImpactSoundEffects);

    /// <summary>
    /// This and PerkedSet index directly, so Effects needs at least two entries or they throw.
    /// </summary>
    private ParticlesData NormalSet => Effects[(int)EPerked.Normal];
    private ParticlesData PerkedSet => Effects[(int)EPerked.Perked];
    /// <summary>
    /// Null if the projectile hits, and also if it misses but the array ends before the third set.
    /// </summary>
    private ParticlesData? MissSet => Miss ? Effects.ElementAtOrDefault((int)EPerked.Miss) : null;

    public void Equip()
    {
        PlayIdle();
        CreateAndAttachParticles(ChargingEffectPrefab);
        // A perked projectile plays its own sounds, and the normal ones on top only with
        // PlayBothChargeSounds; any other plays just the normal ones.
        if (Perked)
            PlaySounds(PerkedSet.ChargingSoundEffects);
        if (!Perked || PlayBothChargeSounds)
            PlaySounds(NormalSet.ChargingSoundEffects);
    }

    /// <summary>For all but the first of several that fly together.</summary>
    public void Silence()
    {
        // The miss set keeps its sounds. The lists are replaced and not cleared, so another holder
        // of the same list still has them.
        foreach (var set in Effects.Take(2))
            (set.ChargingSoundEffects, set.TravelSoundEffects, set.ImpactSoundEffects) = ([], [], []);
    }

    public void CreateAndAttachParticles(SceneObject? template)
    {
        // An effect already attached stays, and the new template is ignored.
        if (AttachedParticleEffect != null || template == null)
            return;

        AttachedParticleEffect = template.Clone(Object, effect => effect.ResetPlacement());
        if (Game.HasInstance)
            Game.Instance.RegisterLights(AttachedParticleEffect);
        if (AnimationController != null)
            AnimationController.Speed = VariedSpeed;
    }

    public void ShutdownParticles() => ShutdownParticles(AttachedParticleEffect, null);

    /// <param name="replacement">The effect that comes next. If it brings a light, the old one's go.</param>
    public static void ShutdownParticles(SceneObject? root, SceneObject? replacement)
    {
        if (root == null)
            return;

        var emitters = root.GetAllInChildren<ParticleEmitter>();
        emitters.ForEach(emitter => emitter.Stop());
        root.GetAllInChildren<BodyRenderer>().ForEach(body => body.Remove());
        // Without emitters no particles are left to die out, so the object goes at once.
        if (emitters.Count == 0)
            root.Destroy();
        if (replacement != null && replacement.GetInChildren<Light>(includeInactive: true) != null)
            root.GetAllInChildren<Light>(includeInactive: true).ForEach(light => light.Remove());
    }

    private SceneObject? ChooseTemplate(Func<ParticlesData, SceneObject?> of)
    {
        // A miss outranks a perk: a perked projectile that misses without a miss template gets the
        // normal one, not the perked one.
        var special =
            Miss ? MissSet
            : Perked ? PerkedSet
            : null;
        return special != null && of(special) != null ? of(special) : of(NormalSet);
    }

    /// <summary>
    /// Only an empty miss list falls back to the normal sounds; an empty perked list is returned as
    /// it is, and nothing is heard.
    /// </summary>
    private List<SoundClip> ChooseSounds(Func<ParticlesData, List<SoundClip>> of) =>
        MissSet != null && of(MissSet).Count > 0 ? of(MissSet) : of(Perked && !Miss ? PerkedSet : NormalSet);

    private void PlaySounds(List<SoundClip> sounds, float pitchVariation = 0) =>
        sounds.ForEach(sound => Performer.PlaySound(sound, Object.Position, pitchVariation));

    private void PlayIdle()
    {
        if (AnimationController != null)
            AnimationController.Play("Idle");
    }

    private void ShowTravelEffect()
    {
        ReadyToLaunch = false;
        PlaySounds(TravelSoundEffects);
        // The same template for both stages lets the running effect go on without a restart.
        if (TravelEffectPrefab == ChargingEffectPrefab)
            return;

        ShutdownParticles(AttachedParticleEffect, TravelEffectPrefab);
        // Cleared by hand, as CreateAndAttachParticles would otherwise see the old effect and do
        // nothing.
        AttachedParticleEffect = null;
        CreateAndAttachParticles(TravelEffectPrefab);
        if (AttachedParticleEffect == null)
            return;

        foreach (var line in AttachedParticleEffect.GetAllInChildren<LineDrawerBase>())
        {
            (line.startPos, line.targetPos) = (StartPos, EndPos);
            // After a miss or a stop the line has only the fixed end point, and no target object.
            line.destination = Miss || IsStoppedBy(AimedAt) ? null : Target;
            LightningHack = true;
        }
    }
}

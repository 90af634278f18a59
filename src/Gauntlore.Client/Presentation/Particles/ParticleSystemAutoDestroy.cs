/*
 * Measures its emitters and lights in OnCreate, then decides in LateUpdate whether the object
 * still has a reason to exist. A looping effect stays while a particle is alive; one that doesn't
 * loop stays until TimeToLive runs out. In both cases a light that still shines keeps it too.
 * ShutDown stops the emitters, which turns a looping effect into one that counts down, and starts
 * the fading of the lights.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Fades an effect's lights, and destroys its object when it has nothing left to show.</summary>
public sealed class ParticleSystemAutoDestroy : Component
{
    /// <summary>In intensity a second, as are all the speeds of lights here.</summary>
    public const float QuickFade = 15;

    private const float Margin = 0.2f;
    private const float Dark = 0.01f;
    private const int FramesToLightUp = 10;

    public float LightFadeInSpeed;
    public float LightFadeOutSpeed;

    /// <summary>How much faster the particles play with each second of a shutdown.</summary>
    public float ShutdownSpeedUp;
    public bool ShutdownInstantly;

    private ParticleEmitter[] Particles = [];
    private Light[] Lights = [];
    /// <summary>
    /// Filled only when lights fade in; it then shares its indexes with Lights.
    /// </summary>
    private float[] LightTargetIntensity = [];
    private int AliveFrames;

    /// <summary>It can be stopped and played again and again.</summary>
    public bool DontActuallyDestroy { get; set; }
    public bool FadingOutLights { get; private set; }
    public bool FadingInLights { get; private set; }
    public float FadeSpeed { get; private set; }
    public float PlayTime { get; private set; }
    public float FadeOutTime { get; private set; }
    public bool IsLooping { get; private set; }
    public float TimeToLive { get; private set; }
    /// <summary>
    /// A destroyed emitter counts as stopped, and so does an effect without emitters.
    /// </summary>
    public bool isStopped => Array.TrueForAll(Particles, static emitter => emitter == null || emitter.IsStopped);

    protected override void OnCreate()
    {
        Particles = [.. GetAllInChildren<ParticleEmitter>()];
        Lights = [.. GetAllInChildren<Light>()];
        FadingInLights = LightFadeInSpeed > 0;
        if (FadingInLights)
        {
            LightTargetIntensity = Array.ConvertAll(Lights, light => light.Intensity);
            // The authored intensities have to be saved before this sets them to 0, since they are
            // the goals of the fade.
            Array.ForEach(Lights, light => light.Intensity = 0);
        }

        foreach (var emitter in Particles)
        {
            // The longest play time and the longest lifetime may come from different emitters, so
            // their sum covers them all. Emitters of 2 seconds with a 0.5 delay and a lifetime of
            // 1 give 2.5 + 1 + 0.2 = 3.7 seconds.
            PlayTime = MathF.Max(PlayTime, emitter.Duration + emitter.StartDelay);
            FadeOutTime = MathF.Max(FadeOutTime, emitter.StartLifetime);
            IsLooping |= emitter.Loop;
        }
        TimeToLive = PlayTime + FadeOutTime + Margin;
    }

    protected override void LateUpdate()
    {
        var keep = RunParticles();
        if (!IsLooping)
        {
            TimeToLive -= Clock.DeltaTime;
            // The countdown replaces the answer of RunParticles here, so a live particle alone
            // doesn't prolong an effect that doesn't loop.
            keep = TimeToLive > 0;
        }

        for (var i = 0; i < Lights.Length; i++)
            keep |= RunLight(i);
        if (!keep && !DontActuallyDestroy)
            Object.Destroy();
        AliveFrames++;
    }

    /// <summary>The usual way to end an effect: it stops emitting, fades and then goes.</summary>
    public void ShutDown()
    {
        if (ShutdownInstantly || !Object.IsActive)
        {
            Object.Destroy();
            return;
        }

        ShutDownParticles();
        FadeOutLights(LightFadeOutSpeed > 0 ? LightFadeOutSpeed : QuickFade);
    }

    public void Stop() => ShutDownParticles();

    public void ShutDownParticles()
    {
        // Clearing IsLooping hands the end over to the countdown, which is long enough for a
        // particle emitted just now to live out its life. A repeated call starts the countdown
        // again.
        foreach (var emitter in Particles.Present())
            emitter.Stop();
        (IsLooping, TimeToLive) = (false, FadeOutTime + Margin);
    }

    /// <summary>The countdown of an earlier stop goes on, unless <see cref="DontActuallyDestroy"/> is set.</summary>
    public void Play()
    {
        foreach (var emitter in Particles.Present())
        {
            emitter.PlaybackSpeed = 1;
            emitter.Play();
        }
        FadingOutLights = false;
    }

    public void FadeOutLights(float speed) => (FadeSpeed, FadingOutLights) = (speed, true);

    /// <summary>Returns whether any are alive.</summary>
    private bool RunParticles()
    {
        var alive = false;
        foreach (var emitter in Particles)
        {
            if (emitter == null || !emitter.IsAlive(withChildren: false))
                continue;

            alive = true;
            // The gain adds up frame by frame: with a ShutdownSpeedUp of 2, half a second raises
            // the speed from 1 to 2.
            if (FadingOutLights)
                emitter.PlaybackSpeed += Clock.DeltaTime * ShutdownSpeedUp;
        }
        return alive;
    }

    /// <summary>Returns whether it still shines.</summary>
    private bool RunLight(int index)
    {
        var light = Lights[index];
        if (light == null)
            return false;

        // Fading out wins over fading in, so a shutdown during the fade-in dims from the intensity
        // reached so far.
        if (FadingOutLights)
            light.Intensity = MathF.Max(light.Intensity - FadeSpeed * Clock.DeltaTime, 0);
        else if (FadingInLights)
            light.Intensity = MathF.Min(
                light.Intensity + LightFadeInSpeed * Clock.DeltaTime,
                LightTargetIntensity[index]
            );

        var shines = light.Range > Dark && light.Intensity > Dark;
        // A light that fades in starts dark, so it gets its first frames to pass the threshold
        // before darkness removes it.
        if (!shines && AliveFrames > FramesToLightUp)
            light.Remove();
        return shines;
    }
}

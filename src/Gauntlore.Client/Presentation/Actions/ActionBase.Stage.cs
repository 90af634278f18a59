using System.Collections;
using System.Globalization;

namespace Gauntlore.Client.Presentation;

// The camera, the house lights and the theme. The performer carries the fades over to the arena.
public partial class ActionBase
{
    private const string CameraPrefix = "customcamera ";

    public EnvironmentTheme? EnvironmentTheme;

    /// <summary>Strength over the length of a shake, from 0 to 1.</summary>
    public Curve CameraShake = new();

    /// <summary>Chooses the main camera's move for a limit break.</summary>
    public int CameraAttackAnim;
    public List<CustomCameraBundle> CustomCameras = [];

    /// <summary>The camera's state that the end of an action leaves alone.</summary>
    public int CameraCelebrateStateID = Animator.Hash("Base Layer.Celebrate");

    // Start times count from "Begin".
    public bool ControlLights;
    public float LightsFadeOutStartTime;
    public float LightsFadeOutLength;
    public float LightsFadeInStartTime;
    public float LightsFadeInLength;
    public bool ControlEnvTheme;
    public float EnvThemeFadeInStartTime;
    public float EnvThemeFadeInLength;
    public float EnvThemeFadeOutStartTime;
    public float EnvThemeFadeOutLength;

    public Animator? CameraAnim { get; private set; }
    public float LightsFade { get; set; }
    public float EnvThemeFade { get; set; }

    public bool IsControllingLights() => ControlLights;

    public bool IsControllingEnvTheme() => ControlEnvTheme;

    public IEnumerator DoCameraShake(float length)
    {
        RunningCoroutines++;
        for (var t = 0f; t < CameraShake.Duration; )
        {
            GameCamera.SetCameraShake(CameraShake.Evaluate(t));
            t = length > 0 ? t + Clock.DeltaTime / length : CameraShake.Duration;
            yield return null;
        }
        RunningCoroutines--;
    }

    public IEnumerator DoFadeOutLights(float length) => Fade(length, done => LightsFade = 1 - done);

    public IEnumerator DoFadeInLights(float length) => Fade(length, done => LightsFade = done);

    public IEnumerator DoFadeOutEnvTheme(float length) => Fade(length, done => EnvThemeFade = 1 - done);

    public IEnumerator DoFadeInEnvTheme(float length) => Fade(length, done => EnvThemeFade = done);

    private static string Command(string name, float seconds) => FormattableString.Invariant($"{name} {seconds}");

    private IEnumerator Fade(float length, Action<float> apply)
    {
        if (length <= 0)
            apply(1);

        RunningCoroutines++;
        for (var t = 0f; t < length; )
        {
            t += Clock.DeltaTime;
            apply(Maths.Clamp01(t / length));
            yield return null;
        }
        RunningCoroutines--;
    }

    private void PrepareStage()
    {
        var camera = Game.HasInstance ? Game.Instance.MainCamera : null;
        CameraAnim = camera != null ? camera.Get<Animator>() : null;
        if (ControlLights)
            LightsFade = 1;
        if (ControlEnvTheme)
            EnvThemeFade = 0;
    }

    /// <summary>An action that is cut short, by a victory or a change of shape, must not leave the arena in the dark.</summary>
    private void RestoreArena()
    {
        var arena = Game.HasInstance ? Game.Instance.Arena : null;
        if (CurrentState != State.PerformingAction || EnvironmentTheme == null || arena == null)
            return;

        arena.SetThemeOverrideStrength(0);
        arena.SetHouseLightsIntensity(1);
    }

    private void ScheduleFades()
    {
        if (ControlLights)
        {
            SendAt(LightsFadeOutStartTime, Command("FadeOutLights", LightsFadeOutLength));
            StartRoutine(DelayedEvent(LightsFadeInStartTime, Command("FadeInLights", LightsFadeInLength)));
        }
        if (ControlEnvTheme)
        {
            StartRoutine(DelayedEvent(EnvThemeFadeOutStartTime, Command("FadeOutEnvTheme", EnvThemeFadeOutLength)));
            SendAt(EnvThemeFadeInStartTime, Command("FadeInEnvTheme", EnvThemeFadeInLength));
        }
    }

    private void SendAt(float time, string name)
    {
        if (time > 0)
            StartRoutine(DelayedEvent(time, name));
        else
            Send(name);
    }

    private void RunStageCommand(string name)
    {
        RunTimed(name, "CameraShake", DoCameraShake);
        RunTimed(name, "FadeOutLights", DoFadeOutLights);
        RunTimed(name, "FadeInLights", DoFadeInLights);
        RunTimed(name, "FadeOutEnvTheme", DoFadeOutEnvTheme);
        RunTimed(name, "FadeInEnvTheme", DoFadeInEnvTheme);
        if (Performer == null || Caster == null)
            return;

        if (name is "LBCamOn" or "LBCamOff" && Caster.Faction == 0)
            SwitchLimitBreakCamera(Performer, on: name == "LBCamOn");
        else if (name.StartsWith(CameraPrefix, StringComparison.OrdinalIgnoreCase))
            RunCameraCommand(Performer, name[CameraPrefix.Length..].ToLowerInvariant());
    }

    private void RunTimed(string name, string command, Func<float, IEnumerator> routine)
    {
        if (!name.StartsWith(command, StringComparison.Ordinal))
            return;

        var number = name.AsSpan(Math.Min(command.Length + 1, name.Length));
        if (
            float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && float.IsFinite(seconds)
        )
            StartRoutine(routine(seconds));
        else
            LogMalformed(name);
    }

    private void RunCameraCommand(Performer performer, string command)
    {
        const string blendIn = "blendin ";
        if (command == "blendout")
            performer.CustomCameraBlendOut();
        if (!command.StartsWith(blendIn, StringComparison.Ordinal))
            return;

        if (!int.TryParse(command.AsSpan(blendIn.Length), CultureInfo.InvariantCulture, out var index))
            LogMalformed(CameraPrefix + command);
        else if (index >= 0 && index < CustomCameras.Count)
            performer.CustomCameraBlendIn(CustomCameras[index]);
    }

    private void LogMalformed(string command) => Log.Error($"Cannot read the number in \"{command}\" in {Name}");

    private void SwitchLimitBreakCamera(Performer performer, bool on)
    {
        if (CameraAnim == null)
            return;

        CameraAnim.Speed = on ? performer.AnimationSpeed : 1;
        if (!on)
        {
            ResetCamera();
            return;
        }

        CameraAnim.Play("LimitBreak");
        CameraAnim.SetFloat("AttackBlend", CameraAttackAnim);
    }

    private void ResetCamera()
    {
        if (
            CameraAnim != null
            && !(CameraAnim.IsInTransition() && CameraAnim.NextStateOf().Hash == CameraCelebrateStateID)
        )
            CameraAnim.Play("Idle");
    }
}

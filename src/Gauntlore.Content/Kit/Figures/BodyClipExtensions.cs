namespace Gauntlore.Content.Kit;

/// <summary>What a body's clips can tell its performer.</summary>
public static class BodyClipExtensions
{
    private const float DodgeWarning = 0.22f;

    /// <summary>An event for the current action, such as "PerformAction" or "EnableProp Glow".</summary>
    public static Clip Event(this Clip clip, float time, string name) => clip.Send(time, nameof(Performer.Event), name);

    /// <summary>The moment at which the card's effects land and its targets react.</summary>
    public static Clip Hits(this Clip clip, float time) =>
        clip.Send(MathF.Max(time - DodgeWarning, 0), nameof(Footwork.WarnTargets))
            .Event(time, "PerformAction")
            .Event(time, "HitReact");

    public static Clip Says(this Clip clip, float time, Performer.ECharacterSounds sound) =>
        clip.Send(time, nameof(Performer.PlayCharacterSound), sound.ToString());

    public static Clip Sounds(this Clip clip, float time, SoundClip sound) =>
        clip.Send(time, nameof(Performer.PlaySound), sound);

    public static Clip Shake(this Clip clip, float time, float seconds, float strength) =>
        clip.Parameter(
            PerformerAnims.NAME_PARAM_CAMERA_SHAKE,
            (0, 0),
            (time, strength, KeyEase.Step),
            (time + seconds, 0, KeyEase.Out)
        );

    /// <summary>Both weapons leave a ribbon between the two moments.</summary>
    public static Clip Trails(this Clip clip, float from, float to) =>
        clip.Parameter(PerformerAnims.NAME_PARAM_WEAPON_TRAIL, Swell(from, to, 0.05f))
            .Parameter(PerformerAnims.NAME_PARAM_SECONDARY_WEAPON_TRAIL, Swell(from, to, 0.05f));

    /// <summary>The house lights go down and the action's theme comes up between the two moments.</summary>
    public static Clip Dims(this Clip clip, float from, float to) =>
        clip.Parameter(PerformerAnims.NAME_PARAM_DIM_LIGHTS, Swell(from, to, 0.3f, 0.7f))
            .Parameter(PerformerAnims.NAME_PARAM_THEME_INTENSITY, Swell(from, to, 0.3f));

    private static ClipKey[] Swell(float from, float to, float edge, float peak = 1) =>
        [(from, 0), (from + edge, peak), (to, peak), (to + edge, 0)];
}

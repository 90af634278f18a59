namespace Gauntlore.Client.Foundation;

/// <summary>Plays one-shot sound effects, each on an object of its own so that they can overlap.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public enum ESound
    {
        NONE,
        BUTTON_GENERIC,
        BUTTON_CONFIRM,
        BUTTON_CONVERT_GEMS,
        CARDS_APPEAR,
        TRAIT_READY,
        TRAIT_ACTIVATED,
        CARD_GRAB,
        CARD_DROP,
        PERK_ACTIVATED,
        ATTACK_MISSED,
        PACK_OPENED,
        SPEECH_BUBBLE,
        CARD_FLIP,
        LAST,
    }

    private const float LingerSeconds = 0.2f;
    private const float SecondsBetweenTicks = 0.07f;

    /// <summary>By <see cref="ESound"/>; an empty or missing entry is silent.</summary>
    public SoundClip?[] Sounds = [];

    private readonly List<SoundSource> startedThisFrame = [];
    private int frame = -1;

    /// <summary>Plays the sound if there is a manager, so that callers need not ask.</summary>
    public static void Play(ESound sound)
    {
        if (HasInstance)
            Instance.PlaySound(sound);
    }

    /// <summary>A clip asked for again in the same frame is heard once: many widgets may answer one moment.</summary>
    public static SoundSource? PlayClip(SoundClip? clip)
    {
        if (clip == null)
            return null;
        var already = HasInstance ? Instance.StartedThisFrame(clip) : null;
        if (already != null)
            return already;

        var holder = new SceneObject($"SFX: {clip.Name}", HasInstance ? Instance.Object : null)
        {
            Position = Vector3.Zero,
        };
        var source = holder.Add(new SoundSource { Clip = clip });
        source.Play();
        holder.Destroy(clip.Length + LingerSeconds);
        if (HasInstance)
            Instance.startedThisFrame.Add(source);
        return source;
    }

    /// <summary>
    /// The tick of a figure that counts, at a steady pace however far it has to go: heard unless the last one, whose
    /// time is given, sounded a moment ago. Returns the time of the last tick.
    /// </summary>
    public static float Tick(SoundClip? clip, float lastTick)
    {
        if (clip == null || Clock.UnscaledTime - lastTick < SecondsBetweenTicks)
            return lastTick;

        PlayClip(clip);
        return Clock.UnscaledTime;
    }

    public void PlaySound(ESound sound)
    {
        if (sound is > ESound.NONE and < ESound.LAST)
            PlayClip(Sounds.ElementAtOrDefault((int)sound));
    }

    private SoundSource? StartedThisFrame(SoundClip clip)
    {
        if (frame != Clock.Frame)
        {
            frame = Clock.Frame;
            startedThisFrame.Clear();
        }
        return startedThisFrame.Find(source => source.Clip == clip);
    }
}

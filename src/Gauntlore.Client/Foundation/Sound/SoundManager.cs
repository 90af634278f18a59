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

    /// <summary>By <see cref="ESound"/>; an empty or missing entry is silent.</summary>
    public SoundClip?[] Sounds = [];

    /// <summary>Plays the sound if there is a manager, so that callers need not ask.</summary>
    public static void Play(ESound sound)
    {
        if (HasInstance)
            Instance.PlaySound(sound);
    }

    public static SoundSource? PlayClip(SoundClip? clip)
    {
        if (clip == null)
            return null;

        var holder = new SceneObject($"SFX: {clip.Name}", HasInstance ? Instance.Object : null)
        {
            Position = Vector3.Zero,
        };
        var source = holder.Add(new SoundSource { Clip = clip });
        source.Play();
        holder.Destroy(clip.Length + LingerSeconds);
        return source;
    }

    public void PlaySound(ESound sound)
    {
        if (sound is > ESound.NONE and < ESound.LAST)
            PlayClip(Sounds.ElementAtOrDefault((int)sound));
    }
}

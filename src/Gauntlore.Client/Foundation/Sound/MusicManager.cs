namespace Gauntlore.Client.Foundation;

/// <summary>Plays music by type. A new track starts at full level while those already sounding fade out.</summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    /// <summary>
    /// An occasion for music. The game's own are here; a feature that has music of its own declares its type in its
    /// folder, and its tracks are set under it.
    /// </summary>
    public readonly record struct MusicType(string Name)
    {
        public static readonly MusicType Battle = new(nameof(Battle));
        public static readonly MusicType Map = new(nameof(Map));
        public static readonly MusicType TransitionToBattle = new(nameof(TransitionToBattle));
        public static readonly MusicType WinSting = new(nameof(WinSting));
        public static readonly MusicType LoseSting = new(nameof(LoseSting));

        public override string ToString() => Name;
    }

    /// <summary>The interchangeable tracks of one type.</summary>
    public sealed class MusicList
    {
        public List<SoundClip> clips = [];

        /// <summary>Volume lost each second once a track of this type is replaced.</summary>
        public float fadeOutSpeed;
    }

    public sealed class MusicItem(MusicType type, SoundSource source, float fadeOutSpeed, bool loop)
    {
        public SoundSource AudioSource { get; } = source;
        public float FadeOutSpeed { get; set; } = fadeOutSpeed;
        public MusicType Type { get; } = type;
        public bool Loop { get; } = loop;
        public bool FadeOut { get; set; }
        public float volume { get; set; } = 1;
    }

    private const float MixLevel = 0.8f;
    private const float Inaudible = 0.01f;

    /// <summary>The tracks of each <see cref="MusicType"/>.</summary>
    public Dictionary<MusicType, MusicList> Music = [];

    private bool focus = true;

    /// <summary>The tracks that are sounding, fading ones too, oldest first.</summary>
    public List<MusicItem> AudioSources { get; } = [];

    private static float Level => MixLevel * (SessionLink.Current?.MusicVolume ?? 1);

    protected override void LateUpdate()
    {
        FollowFocus();
        for (var i = AudioSources.Count - 1; i >= 0; i--)
        {
            var item = AudioSources[i];
            item.AudioSource.Volume = item.volume * Level;
            if (item.FadeOut)
                item.volume -= item.FadeOutSpeed * Clock.DeltaTime;
            if (item.AudioSource.IsPlaying && item.volume >= Inaudible)
                continue;

            item.AudioSource.Remove();
            AudioSources.RemoveAt(i);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused || focus)
            World.Get<Audio>().Paused = paused;
    }

    public void PlayMusic(MusicType type, bool loop, float startTime = 0)
    {
        var list = Music[type];
        var clip = list.clips[LooksRng.Range(0, list.clips.Count)];
        foreach (var item in AudioSources)
            item.FadeOut = true;

        var source = Object.Add(
            new SoundSource
            {
                Clip = clip,
                Loop = loop,
                Volume = Level,
            }
        );
        source.Time = startTime;
        source.Play();
        AudioSources.Add(new MusicItem(type, source, list.fadeOutSpeed, loop));
    }

    /// <summary>Fades out every track of the type: at its own speed, unless one above 0 is given.</summary>
    public void StopMusic(MusicType type, float fadeOutSpeed = 0)
    {
        foreach (var item in AudioSources.Where(item => item.Type == type))
        {
            item.FadeOut = true;
            if (fadeOutSpeed > 0)
                item.FadeOutSpeed = fadeOutSpeed;
        }
    }

    public bool IsPlaying(MusicType type) => AudioSources.Exists(item => item.Type == type);

    public bool IsPlayingAnyMusic() => AudioSources.Count > 0;

    private void FollowFocus()
    {
        if (Device.Current.HasFocus && !focus)
            World.Get<Audio>().Paused = false;
        focus = Device.Current.HasFocus;
    }
}

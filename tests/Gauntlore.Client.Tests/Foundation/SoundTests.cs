/*
 * Drives sound effects and music in a simulated world, where Run and Step move time on by hand.
 * xUnit makes a new instance for each test case, so the constructor gives every case its own
 * SoundManager and MusicManager. A playing effect is a child of the manager's object, so counting
 * children tells what is sounding, while music is judged by its sources and their volumes.
 */
using static Gauntlore.Client.Foundation.MusicManager;
using static Gauntlore.Client.Foundation.SoundManager;

namespace Gauntlore.Client.Tests.Foundation;

public sealed class SoundTests : ClientTest
{
    /// <summary>
    /// Lasts exactly one second, 100 samples at 100 a second; the run times in the tests are
    /// measured against that.
    /// </summary>
    private static readonly SoundClip OneSecond = new()
    {
        Name = "Tone",
        SampleRate = 100,
        Samples = new short[100],
    };

    private readonly SoundManager effects;
    private readonly MusicManager music;

    public SoundTests()
    {
        // Two entries share a clip and one is null, so playing every ESound covers a repeat, a
        // missing clip and values that have no sound here.
        effects = new SceneObject("Effects").Add(new SoundManager { Sounds = [OneSecond, OneSecond, null] });
        music = new SceneObject("Music").Add(
            new MusicManager
            {
                Music = new[] { MusicType.Battle, MusicType.Map, MusicType.WinSting }.ToDictionary(
                    type => type,
                    _ => new MusicList { clips = [OneSecond], fadeOutSpeed = 0.5f }
                ),
            }
        );
    }

    [Fact]
    public void AnEffectLivesALittleLongerThanItsClipAndMissingOnesMakeNothing()
    {
        foreach (var sound in Enum.GetValues<ESound>())
            effects.PlaySound(sound);

        // At 1.1 s the one-second clip's object still stands; by 1.3 s it has gone.
        Run(1.1f);
        Assert.Equal("SFX: Tone", Assert.Single(effects.Object.Children).Name);
        Run(0.2f);
        Assert.Empty(effects.Object.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAWorldThatSomebodyWatchesPlaysTheFightsSounds(bool watched)
    {
        // Kept so that it can be made current again after the inner world, in which
        // Performer.PlaySound runs, is disposed.
        var shared = World.Current;
        using (new World(new WorldOptions { Device = new Device { IsWatched = watched } }))
            Assert.Equal(
                watched,
                Gauntlore.Client.Presentation.Performer.PlaySound(OneSecond, Vector3.Zero, 0) != null
            );
        shared.MakeCurrent();
    }

    [Fact]
    public void AClipAskedForManyTimesInOneFrameIsHeardOnce()
    {
        var first = PlayClip(OneSecond);
        Assert.Same(first, PlayClip(OneSecond));
        Assert.Single(effects.Object.Children);

        Step();
        Assert.NotSame(first, PlayClip(OneSecond));
        Assert.Equal(2, effects.Object.Children.Count);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void OnlyAnInteractableButtonSounds(bool interactable, bool groupInteractable, int sounds)
    {
        var group = new SceneObject("Group").Add(new OpacityGroup { Interactable = groupInteractable });
        var button = new SceneObject("Button", group.Object).Add(new Button { Interactable = interactable });
        var sound = button.Object.Add<ButtonSound>();
        Step();
        sound.OnPointerClick(new PointerEvent());

        Assert.Equal(sounds, effects.Object.Children.Count);
    }

    [Fact]
    public void ANewTrackStartsAtFullLevelWhileTheOldOneFades()
    {
        music.PlayMusic(MusicType.Map, loop: true);
        Run(3);
        music.PlayMusic(MusicType.Battle, loop: true);
        Run(1);
        // The fade takes 0.5 of the level a second: after one second the old track is at half of
        // 0.8, which is 0.4, and after two it is silent and its source goes.
        Assert.Equal(0.4f, music.AudioSources[0].AudioSource.Volume, 0.02f);
        Assert.Equal(0.8f, music.AudioSources[1].AudioSource.Volume);

        Run(1.1f);
        Assert.Equal((false, true), (music.IsPlaying(MusicType.Map), music.IsPlaying(MusicType.Battle)));
        Assert.Single(music.GetAll<SoundSource>());
    }

    /// <summary>
    /// A speed of 2 fades the track out in 0.5 s. Zero falls back on the list's own 0.5, which
    /// takes 2 s, but an unlooped clip ends by itself after 1 s, before that fade is done.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 0.5f)]
    [InlineData(true, 0f, 2f)]
    [InlineData(false, 0f, 1f)]
    public void AStoppedTrackGoesWhenItHasFadedOrEnded(bool loop, float speed, float seconds)
    {
        music.PlayMusic(MusicType.Map, loop);
        music.StopMusic(MusicType.Map, speed);
        Run(seconds - 0.1f);
        Assert.True(music.IsPlayingAnyMusic());
        Run(0.2f);
        Assert.False(music.IsPlayingAnyMusic());
    }

    [Fact]
    public void SoundThatWasPausedComesBackOnlyWithTheFocus()
    {
        // Pausing and unpausing the world while the focus is away must not start the audio again.
        Device.Current.HasFocus = false;
        Step();
        World.SetPaused(true);
        World.SetPaused(false);
        Step();
        Assert.True(World.Get<Audio>().Paused);

        Device.Current.HasFocus = true;
        Step();
        Assert.False(World.Get<Audio>().Paused);
    }
}

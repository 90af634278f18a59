/*
 * Checks how long a source plays and what the mixer makes of its place and volume. Both tests use
 * one steady clip. The first only steps the world and asks the source; the second gives Audio a
 * mixer and reads the samples it fills.
 */
namespace Gauntlore.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly World world = new();
    /// <summary>
    /// One second long, at half of full loudness (16384 of 32768).
    /// </summary>
    private readonly SoundClip hum = new() { SampleRate = 100, Samples = [.. Enumerable.Repeat((short)16384, 100)] };

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(2, true, false, true)]
    [InlineData(2, false, true, true)]
    public void ASourceEndsInRealTimeUnlessItLoopsOrIsPaused(float pitch, bool loop, bool paused, bool stillPlaying)
    {
        // Game time stands still, so only real time can end the clip: 0.8 seconds pass, and at
        // double pitch it lasts 0.5.
        Clock.TimeScale = 0;
        World.Get<Audio>().Paused = paused;
        var source = new SceneObject("Hum").Add(
            new SoundSource
            {
                Clip = hum,
                Pitch = pitch,
                Loop = loop,
                PlayOnEnable = true,
            }
        );
        for (var i = 0; i < 8; i++)
            world.Step(0.1f);
        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void TheMixFollowsPlaceAndVolumeAndStopsWithItsObject()
    {
        var mixer = new SoundMixer(100);
        var audio = World.Get<Audio>();
        (audio.Output, audio.Volume) = (mixer, 0.5f);
        new SceneObject("Ears").Add<SoundListener>();
        var source = Audio.PlayAt(hum, new(500, 0, 0));
        world.Step(0.1f);

        var stereo = new float[8];
        mixer.Fill(stereo);
        // Left and right alternate. Half loudness at half volume is 0.25; distance brings the
        // right ear, nearer the source, to 0.125, and the left gets less.
        Assert.Equal(0.05f, stereo[0], 0.001f);
        Assert.Equal(0.125f, stereo[1], 0.001f);

        source.Object.DestroyNow();
        mixer.Fill(stereo);
        // Only this second filling is checked, so the first may still hold a tail.
        mixer.Fill(stereo);
        Assert.All(stereo, sample => Assert.Equal(0, sample));
    }
}

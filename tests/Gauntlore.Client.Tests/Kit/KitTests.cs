using Gauntlore.Content.Kit;

namespace Gauntlore.Client.Tests.Kit;

public sealed class KitTests : BakedContentTest
{
    [Theory]
    [InlineData("fire-ax", "fire-axe")]
    [InlineData("helm-visored", "visored-helm")]
    public void AnUnknownIconFailsWithNearMatches(string asked, string meant) =>
        Assert.Contains(meant, Assert.Throws<ArgumentException>(() => Art.Icon(asked)).Message);

    [Fact]
    public void ABarThatDoesNotAddUpIsRefused() =>
        Assert.Contains(
            "Bar 2",
            Assert
                .Throws<ArgumentException>(() => new Tune(120, "C G").Melody(Synth.Flute, 1, "C4:4 | D4:3 | E4"))
                .Message
        );

    [Fact]
    public void EverySoundIsAudibleUnclippedCentredAndFreeOfClicksAtItsEnds()
    {
        // A sound that only one scene uses travels in that scene's bundle.
        Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.MediaFolder));
        var bank = typeof(Sfx).GetProperties().Concat(typeof(Tunes).GetProperties());
        string[] loops = [nameof(Tunes.Map), nameof(Tunes.Battle), nameof(Tunes.Crafting)];

        Assert.All(
            bank.Select(sound => (sound.Name, Clip: Assert.IsType<SoundClip>(sound.GetValue(null)))),
            sound =>
            {
                var samples = Array.ConvertAll(sound.Clip.ReadAll(), sample => sample / (float)short.MaxValue);
                Assert.InRange(new Wave(samples).Peak, 0.15f, 0.91f);

                // An offset would thump when the sound starts and stops, and take headroom from the mix.
                Assert.InRange(MathF.Abs(samples.Average()), 0, 0.002f);

                // A loop wraps from its last sample to its first; anything else fades in from silence and out to it.
                Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 0.05f);
                if (!loops.Contains(sound.Name))
                    Assert.InRange(samples[..4].Concat(samples[^4..]).Max(MathF.Abs), 0, 0.01f);
            }
        );
    }
}

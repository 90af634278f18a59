/*
 * Checks that draws from LooksRng leave the sequence of Rng alone and that both repeat with the
 * world's seed. Each helper draws 50 values in a new world of its own.
 */
namespace Gauntlore.Engine.Tests.Core;

public class ChanceTests
{
    private static List<float> RuleDraws(int seed, int looksDrawnBetween)
    {
        using var world = new World(new() { Random = new(seed) });
        var drawn = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            drawn.Add(Rng.Range(0f, 1f));
            for (var j = 0; j < looksDrawnBetween; j++)
                _ = LooksRng.Value + LooksRng.Range(0, 10) + LooksRng.InsideUnitSphere.X;
        }
        return drawn;
    }

    private static List<int> LooksDraws(int seed)
    {
        using var world = new World(new() { Random = new(seed) });
        // The spread runs the lazy query here, before the world is disposed.
        return [.. Enumerable.Range(0, 50).Select(_ => LooksRng.Range(0, 1000))];
    }

    [Fact]
    public void WhatIsOnlySeenNeverChangesWhatTheRulesDraw()
    {
        Assert.Equal(RuleDraws(7, 0), RuleDraws(7, 3));
        Assert.NotEqual(RuleDraws(7, 0), RuleDraws(8, 0));
    }

    [Fact]
    public void WhatIsOnlySeenRepeatsWithTheWorldsSeed()
    {
        Assert.Equal(LooksDraws(3), LooksDraws(3));
        Assert.NotEqual(LooksDraws(3), LooksDraws(4));
        // Scales rule draws to the same range, 0.25 to 250, so two generators sharing one sequence
        // would show.
        Assert.NotEqual(LooksDraws(3), RuleDraws(3, 0).ConvertAll(value => (int)(value * 1000)));
    }
}

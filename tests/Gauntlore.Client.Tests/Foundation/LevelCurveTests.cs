/*
 * Checks that level curves give the same values in the client's code and in the server's, which
 * reads curve and globals from the client's JSON. The constructor sets up the global "Gold" curve
 * and its base value of 50.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class LevelCurveTests : ClientTest
{
    private readonly Globals globals;

    public LevelCurveTests()
    {
        globals = new SceneObject("Globals").Add(
            new Globals
            {
                levelUpData = [new(1, 0, "Gold") { overrides = { [2] = 100 } }],
                baseIntValues = [new() { category = "Gold", value = 50 }],
            }
        );
    }

    /// <summary>
    /// Without overrides level n gives n² + 2n: 3, 8, 15. An override replaces the rise that starts
    /// at its step, so 10 at step 1 gives 3, 13, 20. "Gold" adds 50 and the global n², so level 1
    /// is 50 + 3 + 1 = 54. The global override makes level 3 62 + 100 = 162, unless the curve has
    /// its own for that step: 62 + 10 = 72.
    /// </summary>
    [Theory]
    [InlineData("", -1, new[] { 0, 0, 3, 8, 15 })]
    [InlineData("", 1, new[] { 0, 0, 3, 13, 20 })]
    [InlineData("", 0, new[] { 0, 10, 10, 15, 22 })]
    [InlineData("Gold", -1, new[] { 50, 50, 54, 62, 162 })]
    [InlineData("Gold", 2, new[] { 50, 50, 54, 62, 72 })]
    public void ClientAndServerArriveAtTheSameLevels(string category, int overriddenStep, int[] fromLevelMinusOne)
    {
        var curve = new LevelUpDataWithBaseIntValue(0, a: 1, b: 2, category);
        curve.levelUpData.overrides[overriddenStep] = 10;
        var server = GameJson.Read<GlobalTuning>(GameJson.Write(globals.GetConfig()));
        var served = GameJson.Read<BasedCurve>(GameJson.Write(curve));
        var levels = Enumerable.Range(-1, 5).ToList();

        Assert.Equal(fromLevelMinusOne, levels.Select(FieldModel.Copy(curve).ComputeLevelValue));
        Assert.Equal(fromLevelMinusOne, levels.Select(level => server.Value(served, level)));
    }

    [Fact]
    public void AGlobalCurveDoesNotAddItselfAndValuesAreTruncated()
    {
        // Level 2 gives 4; adding the "Gold" curve to itself would give 8.
        Assert.Equal(4, globals.levelUpData[0].ComputeLevelValue(2, 0));
        Assert.Equal(-7, new LevelUpData(0, -7.9f).ComputeLevelValue(1, 0));
    }
}

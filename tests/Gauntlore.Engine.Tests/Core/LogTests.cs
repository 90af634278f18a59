/*
 * Checks that LeastLogged keeps lesser entries from the Logged event, while Written still hears
 * each of them in order.
 */
namespace Gauntlore.Engine.Tests.Core;

public sealed class LogTests : EngineTest
{
    [Fact]
    public void TheFilterQuietsTheLogButNotWhatTestsRead()
    {
        List<string> logged = [],
            written = [];
        World.Logged += entry => logged.Add(entry.Message);
        World.Written += entry => written.Add(entry.Message);
        World.LeastLogged = LogKind.Error;

        Log.Info("quiet");
        Log.Warning("louder");

        Assert.Empty(logged);
        Assert.Equal(["quiet", "louder"], written);
    }
}

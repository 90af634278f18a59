/*
 * Checks that a patch offered by an A/B test source changes both an existing clone and its
 * template, and that the game reports it to the server.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Foundation;

public sealed class AbTestTests
{
    [Fact]
    public void ATestsPatchReachesLiveObjectsAndTemplatesAndIsReported()
    {
        using var game = new GameDriver(SampleContent.Options);
        // Only the patch request made after login is held back, so the clone and the test source
        // exist before the patches are worked out.
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith("config/patch") && Session.State == "LoggedIn";
        game.UntilLoaded();
        var live = SampleContent.Get<Wildcard>("joker").Clone();
        ConfigPatchManager.Instance.AbTestSource = new DearerJokers();

        game.Wire.Delays = null;
        game.Until(() => game.Wire.Count("v1/player/configpatch") == 1).Step(2);

        Assert.Equal((99, 99), (live.saleGoldAmount, SampleContent.Get<Wildcard>("joker").saleGoldAmount));
    }

    private sealed class DearerJokers : IAbTestSource
    {
        public IEnumerable<string> ResourceNames => ["joker"];

        public string GetAttribute(string resource, string attribute, string fallback) =>
            attribute == "patch" ? """{"op":"replace","path":"/saleGoldAmount","value":99}""" : fallback;
    }
}

/*
 * Checks the lair's seasonal dressing: each season needs a map prop with a real mesh and a landing
 * screen add-on with its images, while the first entry, no season, has neither. It reads the data
 * from the loaded manager and plays nothing.
 */
namespace Gauntlore.Client.Tests.BossLairs;

public sealed class LairSeasonTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void EverySeasonDressesTheMapAndTheLandingScreenAndNoSeasonDressesNothing()
    {
        var seasons = BossLairManager.Instance.seasonalEventData;
        // One entry for each value of the enum, so adding a season there calls for an entry here
        // as well.
        Assert.Equal(Enum.GetValues<Globals.ESeasonalEventType>().Length, seasons.Count);
        Assert.True(seasons[0].mapAddOn == null && seasons[0].bossLairUIAddOn == null);

        foreach (var season in seasons.Skip(1))
        {
            Assert.True(season.mapAddOn != null && season.bossLairUIAddOn != null);
            var props = season.mapAddOn.GetInChildren<MeshRenderer>();
            Assert.True(props != null && props.Mesh != null && props.Mesh.Vertices.Length > 0);
            Assert.True(season.bossLairUIAddOn.TryGet(out BossLairSeasonalUIBase? _));
            var tokens = season.bossLairUIAddOn.GetAllInChildren<Image>();
            Assert.NotEmpty(tokens);
            Assert.All(tokens, token => Assert.True(token.Sprite != null));
        }
        // Counts different prop names, so a new season with a prop of its own raises the number,
        // while one that shares a prop leaves it as it is.
        Assert.Equal(10, seasons.Skip(1).Select(season => season.mapAddOn!.Name).Distinct().Count());
    }
}

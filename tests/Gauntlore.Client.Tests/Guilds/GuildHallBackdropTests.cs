using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Guilds;

/// <summary>The hall's backdrop is sent ahead while the map stands idle, so that its first frame does not wait for it.</summary>
public sealed class GuildHallBackdropTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    private static GuildUI Hall => GuildUI.Instance;

    [Fact]
    public void TheBackdropIsAskedForOnTheIdleMapAndWhileTheHallIsUpOnly()
    {
        game.Given(call => call.Profile.fameLevel = 4);
        game.Restart().PutAwayTheCalendar().UntilMapIsStill().Wait(1);
        var backdrop = Hall.ui.Require<Image>().Sprite!.Texture;
        Assert.Contains(backdrop, PicturesAhead.Asked);

        // Still asked for in the frames in which the hall opens and has not drawn it yet.
        GuildUI.Send("Activate");
        game.Step(1);
        Assert.Contains(backdrop, PicturesAhead.Asked);
        game.Wait(1);
        Assert.Contains(backdrop, PicturesAhead.Asked);
        GuildUI.Send("Back");
        game.Wait(1);
        game.UntilMapIsStill();
        Assert.Contains(backdrop, PicturesAhead.Asked);

        // Another screen over the map does not draw it.
        CardManagement.Open();
        game.Step(2);
        Assert.DoesNotContain(backdrop, PicturesAhead.Asked);
        CardManagement.Instance.Back();
        game.Wait(1);
        game.UntilMapIsStill();
        Assert.Contains(backdrop, PicturesAhead.Asked);

        // Gone with the map, the hall asks for nothing.
        Hall.Object.Destroy();
        game.Step(1);
        Assert.DoesNotContain(backdrop, PicturesAhead.Asked);
    }
}

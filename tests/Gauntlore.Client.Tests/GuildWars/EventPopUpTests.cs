using Gauntlore.Server.Guilds;
using static Gauntlore.Journeys.WarEventSteps;

namespace Gauntlore.Client.Tests.GuildWars;

/// <summary>The event's pop-up against answers the server gives only now and then.</summary>
public sealed class EventPopUpTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void TheDeclaredBoxWaitsForTheServerToTakeTheSignUp()
    {
        game.UntilLoaded().LeadingAGuild().JoinedByFourMates().OpenTheEventPopUp("MainScreen");
        // Another leader has made the player a plain member meanwhile: the server refuses the declaration.
        game.OnServer(call =>
        {
            var guild = Gauntlore.Server.Guilds.Guilds.Find(call, call.Profile.playerGuild)!;
            guild.members.Find(seat => seat.playerId == call.PlayerId)!.position = EGuildPosition.Member;
            return guild.members.Count;
        });

        game.ExpectError("Only the leaders sign a guild up");
        game.Tap("GW_DECLARE").Step(30);
        Assert.False(GuildWarController.Instance.SignedUp);
        Assert.Equal("MainScreen", PopUpState);
        Assert.False(GuildWarController.Instance.eventPopUp!.declaredPopUp.IsActiveInTree);
    }
}

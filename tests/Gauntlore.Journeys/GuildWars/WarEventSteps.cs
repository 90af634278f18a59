using Gauntlore.Client.Guilds;
using Gauntlore.Client.GuildWars;
using Gauntlore.Server;
using Gauntlore.Server.Guilds;
using Gauntlore.Server.GuildWars;

namespace Gauntlore.Journeys;

/// <summary>The way through a war event that journeys and benchmarks share, from the announcement to the wheel.</summary>
public static class WarEventSteps
{
    // The driver's clock starts at noon of a Monday, as a season is announced.
    private static readonly TimeSpan ToTheEnd = TimeSpan.FromHours(6 + 15) + TimeSpan.FromMinutes(10);
    private static readonly TimeSpan ToTheWinners = TimeSpan.FromHours(1);
    private static readonly TimeSpan ToTheWar = TimeSpan.FromHours(6) + TimeSpan.FromMinutes(10);

    private static GuildWarController War => GuildWarController.Instance;

    public static string PopUpState =>
        GuildWarController.HasInstance && War.eventPopUp != null ? War.eventPopUp.SM.CurrentState : "";

    public static GuildWarRewardWheelUI? Wheel =>
        GuildWarController.HasInstance && War.RewardWheelUIInstance is var shown && shown != null
            ? shown.Get<GuildWarRewardWheelUI>()
            : null;

    /// <summary>The leader of a guild of one, founded as the season is announced.</summary>
    public static GameDriver LeadingAGuild(this GameDriver game)
    {
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (4, 5000, "Aldwyn"));
        return game.Restart().PutAwayTheCalendar().UntilMapIsStill().FoundedTheWardens();
    }

    /// <summary>Four of the server's players join the guild, which is then large enough to declare.</summary>
    public static GameDriver JoinedByFourMates(this GameDriver game) =>
        game.Given(FourMatesJoin).PutAwayTheCalendar().UntilMapIsStill();

    /// <summary>
    /// As <see cref="JoinedByFourMates"/>, without the restart that shows them: for a test that goes to the war
    /// through the controller and needs only the server to count them.
    /// </summary>
    public static GameDriver JoinedByFourMatesUnseen(this GameDriver game)
    {
        game.OnServer(call =>
        {
            FourMatesJoin(call);
            return true;
        });
        return game;
    }

    /// <summary>Four guildless players of the server's join the player's guild, as the server holds it.</summary>
    public static void FourMatesJoin(Call call)
    {
        var guild = Gauntlore.Server.Guilds.Guilds.Find(call, call.Profile.playerGuild)!;
        var mates = GuildMates.Guildless(call).Take(4).ToList();
        // In a war no one leaves a declared guild, and the server's guildless players may all have found one by then.
        mates.AddRange(
            Gauntlore.Server.Sessions.SimulatedPlayers.Create(
                call,
                GuildMates.Kind,
                4 - mates.Count,
                (mate, _) => mate.Profile.fameLevel = 4
            )
        );
        foreach (var mate in mates)
        {
            guild.members.Add(new GuildSeat { playerId = mate, position = EGuildPosition.Member });
            call.For(mate).Profile.playerGuild = guild.id;
        }
    }

    public static GameDriver OpenTheEventPopUp(this GameDriver game, string panel)
    {
        game.Tap("HUB_GUILD_WARS").Until(() => PopUpState == panel && War.eventPopUp!.ui.IsActiveInTree);
        return game;
    }

    /// <summary>
    /// From the pop-up's main screen, the guild declares for the event, and the pop-up, which then says so, is closed.
    /// The declared box is pictured as <paramref name="shot"/> where one is named.
    /// </summary>
    public static GameDriver DeclareAndCloseThePopUp(this GameDriver game, string? shot = null)
    {
        game.Tap("GW_DECLARE").Until(() => PopUpState == "DeclaredPopUp" && War.SignedUp);
        if (shot != null)
            game.Shot(shot);
        game.Tap(War.eventPopUp!.declaredCloseButton.Object).Until(() => PopUpState == "MainScreen");
        game.See("GW_GUILD_DECLARED").Tap(War.eventPopUp.backButton!.Object).Until(() => PopUpState == "Inactive");
        return game;
    }

    /// <summary>The leader of a guild of five, declared for the announced event, the pop-up closed again.</summary>
    public static GameDriver DeclaredForTheEvent(this GameDriver game) =>
        game.LeadingAGuild().JoinedByFourMates().OpenTheEventPopUp("MainScreen").DeclareAndCloseThePopUp();

    /// <summary>
    /// As <see cref="DeclaredForTheEvent"/>, then through the event to its winners and onto the wheel, with
    /// <paramref name="spins"/> to spend.
    /// </summary>
    public static GameDriver AtTheWheelWithSpins(this GameDriver game, int spins) =>
        game.DeclaredForTheEvent().UntilTheEventEnds().AtTheWinnersWithSpins(spins).OpenTheWheel();

    /// <summary>The wars are fought without the player, and the event ends.</summary>
    public static GameDriver UntilTheEventEnds(this GameDriver game)
    {
        var running = War.SecondsToEventEnd > 0;
        return game.Advance(
            running ? TimeSpan.FromSeconds(War.SecondsToEventEnd) + TimeSpan.FromMinutes(10) : ToTheEnd
        );
    }

    /// <summary>From the season's announcement at noon to the start of its first war at six.</summary>
    public static GameDriver UntilTheFirstWar(this GameDriver game)
    {
        game.Advance(TimeSpan.FromHours(6) + TimeSpan.FromMinutes(5));
        game.Until(() => War.IsWarTime(), seconds: 30);
        return game;
    }

    /// <summary>From the announcement into the first war.</summary>
    public static GameDriver IntoTheWar(this GameDriver game) => game.Advance(ToTheWar);

    /// <summary>The winners are told, and the player, who scored, holds <paramref name="spins"/> of the wheel.</summary>
    public static GameDriver AtTheWinnersWithSpins(this GameDriver game, int spins)
    {
        // A new day's calendar comes up over the pop-up; the player closes it first.
        game.AtTheWinnersBehindTheCalendar(spins)
            .PutAwayTheCalendar()
            .Until(() => PopUpState == "WinnersAnnounced" && War.eventPopUp!.winnersAnnouncedPopUp.IsActiveInTree);
        return game;
    }

    /// <summary>As <see cref="AtTheWinnersWithSpins"/>, with the new day's calendar still up before the winners.</summary>
    public static GameDriver AtTheWinnersBehindTheCalendar(this GameDriver game, int spins)
    {
        game.Advance(ToTheWinners);
        game.Given(call =>
        {
            var (_, record) = RewardWheel.SpinSeason(call)!.Value;
            var guild = record.guilds[call.Profile.playerGuild!];
            var member = guild.members[call.PlayerId] = new MemberTotals { score = 150, wins = 1 };
            (member.numSpinsRemaining, member.totalSpins) = (spins, spins);
        });
        game.Until(() => DailyLoginUI.Instance.IsActive() && PopUpState == "WinnersAnnounced");
        return game;
    }

    public static GameDriver OpenTheWheel(this GameDriver game)
    {
        // The wheel is open once its slices are filled and its read of the guild's standing is in.
        game.Tap("GW_SPIN_WHEEL")
            .Until(() =>
                Wheel != null
                && Wheel.wheel.prizes.Count == Wheel.wheel.slices.Count
                && HTTPRequestManager.Instance.Requests.Count == 0
            );
        return game;
    }

    /// <summary>The slice that stands under the pointer, or -1 while none does.</summary>
    public static int UnderThePointer(SpinningWheel wheel) =>
        Enumerable
            .Range(0, wheel.slices.Count)
            .Where(k => MathF.Abs(Maths.DeltaAngle(wheel.Angle, SpinningWheel.RestingAngle(k, wheel.anglePerItem))) < 1)
            .DefaultIfEmpty(-1)
            .First();
}

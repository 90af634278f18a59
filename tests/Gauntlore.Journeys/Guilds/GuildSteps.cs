using Gauntlore.Client.Guilds;

namespace Gauntlore.Journeys;

/// <summary>The ways into a guild that journeys, trips and the monkey share, by the controller rather than the hall.</summary>
public static class GuildSteps
{
    /// <summary>The player joins the first of the server's open guilds, which declares for the wars itself.</summary>
    public static GameDriver JoinedAnOpenGuild(this GameDriver game)
    {
        var joined = false;
        var open = GuildController.Instance.GuildsToJoin.First(guild => guild.accessType == EGuildAccess.Open);
        GuildController.Instance.JoinGuild(open, () => joined = true);
        game.UntilSaved().Until(() => joined);
        return game;
    }

    /// <summary>The player founds a guild of one, the Wardens, open to all.</summary>
    public static GameDriver FoundedTheWardens(this GameDriver game)
    {
        var founded = false;
        var guild = new Guild("Wardens")
        {
            motto = "Onwards",
            language = "English",
            accessType = EGuildAccess.Open,
        };
        GuildController.Instance.CreateGuild(guild, () => founded = true);
        game.UntilSaved().Until(() => founded);
        return game;
    }
}

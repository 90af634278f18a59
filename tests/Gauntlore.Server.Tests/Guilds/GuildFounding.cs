namespace Gauntlore.Server.Tests.Guilds;

/// <summary>A guild founded from the hall, as the guilds' and the wars' tests begin.</summary>
public static class GuildFounding
{
    public static object Args(TestPlayer founder, string name, string motto = "Onwards", string access = "Open") =>
        new
        {
            player = founder.Id,
            name,
            motto,
            crestBG = "1",
            crestIcon = "2",
            crestBGColor = "3",
            language = "English",
            minFameLevel = "0",
            accessType = access,
        };

    /// <summary>Founds the guild and gives its id; fails the test if the hall refuses.</summary>
    public static string FoundGuild(
        this TestPlayer founder,
        string name,
        string motto = "Onwards",
        string access = "Open"
    )
    {
        var resp = founder.Send("guild_create", Args(founder, name, motto, access));
        Assert.True(resp["success"]!.GetValue<bool>());
        return resp["playerGuild"]!["id"]!.GetValue<string>();
    }
}

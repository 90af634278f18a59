/*
 * Checks that the labels which show other players' words have rich text switched off, since a
 * label that reads markup would let a name or message change how it is drawn. Rows names the kinds
 * of row and LabelsOf turns a name into the labels to check, so a new kind must be added to both.
 */
using Gauntlore.Content.Guilds;
using Gauntlore.Content.GuildWars;

namespace Gauntlore.Client.Tests.Guilds;

/// <summary>Whatever other players wrote is drawn as it was typed, never read as markup.</summary>
public sealed class PlayersWordsTests
{
    private static readonly string[] Rows =
    [
        "member",
        "member pop-up",
        "duel mate",
        "invitable",
        "mate's line",
        "own line",
        "post",
        "booster request",
        "join request",
        "donor",
        "guild",
        "war opponent",
        "war standing",
        "war log line",
        "war top guild",
        "war leaderboard",
    ];

    /// <summary>
    /// A name without a case throws, so a misspelt entry in Rows fails the test. Chat lines and war
    /// log sides are taken in both their own and their mates' form, because the two are separate
    /// rows.
    /// </summary>
    private static IEnumerable<Label> LabelsOf(string row) =>
        row switch
        {
            "member" => [GuildRows.Member.playerName],
            "duel mate" => [GuildRows.DuelMember.playerName],
            "invitable" => [GuildRows.Invitable.playerName],
            "mate's line" => [GuildRows.Line(own: false).playerName!, GuildRows.Line(own: false).message],
            "own line" => [GuildRows.Line(own: true).playerName!, GuildRows.Line(own: true).message],
            "post" => [GuildRows.Post.message],
            "booster request" => [GuildRows.BoosterRequest.playerName],
            "join request" => [GuildRows.JoinRequest.text],
            "donor" => [GuildRows.Donor],
            "guild" => [GuildRows.Guild.title, GuildRows.Guild.motto!],
            "war opponent" => [GuildWarRows.Opponent.playerName],
            "war standing" => [GuildWarRows.Standing.playerName],
            "war log line" => [GuildWarRows.Side(own: false).message, GuildWarRows.Side(own: true).message],
            "war top guild" => [WarRankings.TopGuild.guildName],
            "war leaderboard" => [WarRankings.Entry.guildName],
            "member pop-up" => [GuildUI.Instance.guildInfo!.memberInfo.playerName],
            _ => throw new ArgumentOutOfRangeException(nameof(row)),
        };

    [Fact]
    public void EveryRowShowsAPlayersWordsAsTyped()
    {
        using var game = new GameDriver().UntilLoaded();
        // Collects the name of the row for each label that reads markup, so a failure says which
        // rows are wrong. The query is lazy and runs inside the assertion, while the game is still
        // loaded.
        var read = Rows.SelectMany(row => LabelsOf(row).Where(label => label.RichText).Select(_ => row));
        Assert.Empty(read);
    }
}

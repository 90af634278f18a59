namespace Gauntlore.Server.Sessions;

/// <summary>
/// A player as lists of players show one, real or made up by the server. Raised on the player's own call, so that the
/// Pit can give its score and the guild its gift points.
/// </summary>
public sealed class PlayerSummary
{
    public string playerId = "";
    public string? name;
    public int fameLevel;
    public int arenaScore;
    public string? language;
    public int giftPoints;

    public static PlayerSummary Of(Call call, string playerId)
    {
        var of = call.For(playerId);
        var profile = of.Profile;
        return of.Raise(
            new PlayerSummary
            {
                playerId = playerId,
                name = profile.name,
                fameLevel = profile.fameLevel,
                language = profile.language,
            }
        );
    }
}

/*
 * Describes an opponent by a player profile and an id.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public static class Matchmaking
{
    public sealed class Opponent
    {
        public Player? player;
        public string playerId = "";
    }
}

namespace Gauntlore.Rules;

/// <summary>
/// The kinds of run the game knows. Client and server read them by name in the profile's team orders and by number in
/// "set_team_order", so their order is part of the wire.
/// </summary>
public enum EGameMode
{
    Campaign,
    Catacombs,
    Pit,
    Bounties,
    GuildDuel,
    GuildWarBattle,
    Challenge,
    BossLair,
    Invalid,
}

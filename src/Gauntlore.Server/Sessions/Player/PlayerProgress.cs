/*
 * Sets the starting balances when a profile is created or started anew, answers requests for
 * another player's record, and notes ids and locations on the profile. Both events lead to the
 * same Equip, and the three marking commands rely on Profile.Mark, which skips an id already
 * listed and refuses one that is empty or over 200 characters.
 */
namespace Gauntlore.Server.Sessions;

/// <summary>A new player's purse, and how far a player has come.</summary>
internal static class PlayerProgress
{
    private const int StartingGold = 500;
    private const int StartingGems = 50;

    [On]
    private static void Equip(Call call, PlayerCreated created) => Equip(call);

    [On]
    private static void EquipAgain(Call call, ProfileStartedAnew renewed) => Equip(call);

    private static void Equip(Call call)
    {
        // Balances are assigned, not added to, so whatever the profile held before is replaced.
        call.Profile.gold = StartingGold;
        call.Profile.gems = StartingGems;
        Stamina.Refill(call);
    }

    /// <summary>What a player bought and which messages they read is theirs alone; opponents need the rest.</summary>
    internal static readonly string[] Private =
    [
        nameof(Profile.purchasedOffers),
        nameof(Profile.idStore),
        nameof(Profile.totalGemsBought),
        nameof(Profile.totalGoldBought),
        nameof(Profile.totalBattleKeysBought),
        nameof(Profile.battleKeysPurchasedDuringCurrentWar),
    ];

    [Get("v1/player/getplayerinfo")]
    private static object OtherPlayer(Call call, string id_requested_player)
    {
        call.Require(
            Accounts.Exists(call, id_requested_player) || SimulatedPlayers.IsSimulated(call, id_requested_player),
            "No such player"
        );
        // The record is built on a call for the requested player, so listeners fill in that
        // player's data and not the caller's.
        var record = ProfileRequested.RecordOf(call.For(id_requested_player));
        // Members are matched by key, so a new profile field is shown to other players unless its
        // name is added to Private.
        return id_requested_player == call.PlayerId
            ? record
            : record.Where(member => !Private.Contains(member.Key)).ToDictionary();
    }

    [Command("store_id")]
    private static void StoreId(Call call, string id) => Profile.Mark(call.Profile.idStore, id);

    [Command("add_visited_location")]
    private static void Visit(Call call, string location) => Profile.Mark(call.Profile.visitedLocations, location);

    [Command("add_introduced_location")]
    private static void Introduce(Call call, string location) =>
        Profile.Mark(call.Profile.introducedLocations, location);
}

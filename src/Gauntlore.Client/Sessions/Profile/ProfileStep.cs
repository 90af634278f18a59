namespace Gauntlore.Client.Sessions;

/// <summary>
/// The moments of reading a profile record, in the order they come. Heroes wait for the cards their decks name, the
/// quests follow the daily quests, and the counters are set once the features have started.
/// </summary>
public enum ProfileStep
{
    /// <summary>Currencies, keys, fame, stamina and its timers, and the display name.</summary>
    Balances,

    /// <summary>Owned cards, waiting for any that must be downloaded.</summary>
    Cards,
    Heroes,

    /// <summary>Completed dungeons and their stars, locations and onboarding steps.</summary>
    Progress,
    Missions,
    TeamOrders,

    /// <summary>Feeder cards, wildcards and crafting materials.</summary>
    Items,
    DailyQuests,
    Quests,
    DailyLogin,

    /// <summary>The analytics of the day's new daily quests, once quests and the calendar are in place.</summary>
    NewDailyQuests,

    /// <summary>Bought offers, stored ids, lifetime counters and account flags.</summary>
    Counters,

    /// <summary>Telling the server the language the player chose here.</summary>
    Language,
}

/*
 * Pays a reward out on the client: it raises the player's balances or experience, tells missions,
 * quests and analytics, and records the amount in the tally. Both public ways in meet in Give,
 * which branches by kind. Materials, premium time and hero experience have their own paths; the
 * rest go through Credit, then analytics, then the tally. The looted flag separates a grant made
 * here, whose gold may grow in a battle, from one that repeats the server's amount.
 */
namespace Gauntlore.Client.Rewards;

// Only keys tell the server themselves. It learns of every other kind from the giver's own command.
public sealed partial class Reward
{
    private static Player Player => Session.Instance.Player;
    private static ReceivedRewardsManager Tally => ReceivedRewardsManager.Instance;

    public void GiveReward(string giver, bool isPurchase, bool analytics) =>
        GiveReward(giver, 0, isPurchase, analytics);

    public void GiveReward(string giver, int level, bool isPurchase, bool analytics)
    {
        if (rewardType is RewardType.PitKey or RewardType.DungeonKey)
        {
            // The command carries no level, so keys never grow with one.
            level = 0;
            var command = rewardType == RewardType.PitKey ? "give_pit_key_reward" : "give_dungeon_key_reward";
            // Sends the reward's id but no amount. The local grant below doesn't wait for an
            // answer.
            Backend.Command(command, new { reward = configId?.Value });
        }
        Give(giver, GetReward(level), isPurchase, analytics, looted: true);
    }

    /// <summary>
    /// Mirrors a grant that the server has made already, at the amount it paid: a fight's loot factor, which only its
    /// kills and its dungeon's rewards carry to the server, is no part of it.
    /// </summary>
    public void GiveRewardWithoutNotifyingServer(string giver, bool isPurchase, bool analytics) =>
        Give(giver, GetReward(), isPurchase, analytics, looted: false);

    private void Give(string giver, int amount, bool isPurchase, bool analytics, bool looted)
    {
        switch (rewardType)
        {
            // Without a material the guard fails and the reward falls to the default branch, where
            // Credit has no case for it and only the tally takes the amount.
            case RewardType.CraftingMaterial when craftingMaterial != null:
                RewardItems.GiveMaterial(giver, craftingMaterial, amount, analytics);
                break;
            case RewardType.PremiumTimeItem:
                // Both quest events are raised whether or not an item is set; only the tally entry
                // depends on the item.
                QuestManager.OnBonusLootActivated();
                QuestManager.OnDoubleLootActivated();
                if (premiumTimeItem != null)
                    Tally.AddPremiumTimeReward(giver, premiumTimeItem, amount);
                break;
            case RewardType.ArchetypeExperience:
                GiveHeroExperience(giver, amount, analytics);
                break;
            default:
                // The amount is replaced before the three steps below, so the balance, analytics
                // and tally all see the same looted figure.
                if (rewardType == RewardType.Gold && looted)
                    amount = Loot(amount);
                Credit(amount, isPurchase);
                if (analytics)
                    AnalyticsCall(isPurchase)?.Invoke(amount, giver);
                Tally.AddReward(giver, rewardType, amount);
                break;
        }
    }

    /// <summary>
    /// A kind without a matching case changes no balance, yet Give still tallies it. That includes
    /// pit keys while there is no Pit instance.
    /// </summary>
    private void Credit(int amount, bool isPurchase)
    {
        switch (rewardType)
        {
            case RewardType.Gold:
                Player.Gold += amount;
                // Missions and quests count bought gold as well; only the lifetime totals tell
                // bought from earned.
                MissionManager.OnCollectGold(amount);
                QuestManager.OnCollectGold(amount);
                if (isPurchase)
                    Player.TotalGoldBought += amount;
                else
                    Player.TotalGoldEarned += amount;
                break;
            case RewardType.Gems:
                Player.Gems += amount;
                if (isPurchase)
                    Player.TotalGemsBought += amount;
                else
                    Player.TotalGemsEarned += amount;
                break;
            case RewardType.CardExperience:
                // Each card in the decks gains the whole amount, not a share of it: a reward of 50
                // adds 50 to every one. Cards of borrowed heroes gain too, unlike the borrowed
                // heroes themselves in GiveHeroExperience.
                foreach (var card in Earners(borrowedToo: true).SelectMany(hero => hero.Deck))
                    card.Experience += amount;
                break;
            case RewardType.Fame:
                Player.Fame += amount;
                break;
            case RewardType.PitKey when Pit.HasInstance:
                Pit.Instance.Stamina += amount;
                break;
            case RewardType.DungeonKey:
                Player.Stamina += amount;
                break;
            case RewardType.RaidKey:
                Player.RaidKeys += amount;
                Player.TotalRaidKeysEarned += amount;
                break;
            case RewardType.Fragments:
                Player.Fragments += amount;
                break;
        }
    }

    /// <summary>
    /// Null means that nothing is reported. Gold, gems and fragments are left out when bought,
    /// while Fame and the key kinds are reported either way.
    /// </summary>
    private Action<int, string>? AnalyticsCall(bool isPurchase) =>
        rewardType switch
        {
            RewardType.Gold when !isPurchase => Analytics.OnGiveGoldReward,
            RewardType.Gems when !isPurchase => Analytics.OnGiveGemReward,
            RewardType.Fragments when !isPurchase => Analytics.OnGiveFragmentReward,
            RewardType.Fame => Analytics.OnGiveFameReward,
            RewardType.PitKey => Analytics.OnGivePitKeyReward,
            RewardType.DungeonKey => Analytics.OnGiveDungeonKeyReward,
            RewardType.RaidKey => Analytics.OnGiveRaidTicketReward,
            _ => null,
        };

    /// <summary>In a battle, gold sprays from the monster that held it and grows with the party's loot effects.</summary>
    private int Loot(int gold)
    {
        if (!Game.HasInstance)
            return gold;

        // The coins show the gold before the loot factor is applied. A reward whose object has no
        // Combatant sprays none, but its gold still grows by the factor.
        if (Object.TryGet(out Combatant? holder) && holder.Performer != null)
            SprayCoins(holder.Performer, gold);
        return PlayerRules.LootedGold(gold, Game.Instance.LootFactor);
    }

    private static void SprayCoins(Performer body, int gold)
    {
        // Only for show: without an attachment point or a prefab nothing is cloned, and the gold
        // is paid all the same.
        var from = body.GetAttachment(AttachmentPoint.ProjectileTarget);
        var template = Globals.Instance.coinSprayPrefab;
        if (from != null && template != null && template.Clone().TryGet(out CoinSpray? spray))
            spray.Spray(from, gold);
    }

    private void GiveHeroExperience(string giver, int amount, bool analytics)
    {
        // One list serves both the payment and analytics, so the heroes reported are the ones
        // paid. Each hero gains the full amount but the tally takes it once: 100 for three heroes
        // adds 100 to each and 100 to the tally.
        var heroes = Earners(borrowedToo: false);
        foreach (var hero in heroes)
            hero.Experience += amount;
        if (analytics)
            Analytics.OnGiveExperienceReward(heroes, amount, giver);
        Tally.AddReward(giver, rewardType, amount);
    }

    /// <summary>Outside a battle, as in a raid, nobody of the run's team is on the field.</summary>
    private static List<Archetype> Earners(bool borrowedToo) =>
        Game.HasInstance ? RunHeroes(borrowedToo) : ChosenHeroes();

    /// <summary>
    /// The var pattern also matches null, so the separate null test is what guards a missing team.
    /// Without a flow or a team the list is empty and nobody gains experience. OfType drops members
    /// that have no archetype.
    /// </summary>
    private static List<Archetype> RunHeroes(bool borrowedToo) =>
        DungeonFlow.HasInstance && DungeonFlow.Instance.PlayerTeam is var team && team != null
            ?
            [
                .. team.GetActiveMembers()
                    .Where(m => borrowedToo || !m.IsBorrowedHero)
                    .Select(m => m.Archetype)
                    .OfType<Archetype>(),
            ]
            : [];

    /// <summary>
    /// Reads the selection only while the team window is open; otherwise the list is empty. Empty
    /// slots and members without an archetype drop out in OfType.
    /// </summary>
    private static List<Archetype> ChosenHeroes() =>
        FrontEnd.HasInstance && FrontEnd.Instance.teamOrderWindow is var window && window != null && window.IsOpen
            ? [.. window.SelectedTeam.Select(member => member?.Archetype).OfType<Archetype>()]
            : [];
}

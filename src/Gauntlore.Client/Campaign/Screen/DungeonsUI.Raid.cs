/*
 * Runs a raid: the player pays a key and the dungeon's stamina, and gets the loot of every monster
 * and of the dungeon at once. OnTapQuickRaid checks the conditions and hands Raid to
 * DoChecksAndEnterBattle, which takes the stamina first. Raid reports the entry, spends the key
 * and gives out the monsters' loot. FinishRaid follows when the entry is answered: it gives the
 * dungeon's own rewards, shows everything in a pop-up and clears the collected loot.
 */
namespace Gauntlore.Client.Campaign;

// A raid takes the loot of a dungeon that has all three stars, for a key and without a fight.
public sealed partial class DungeonsUI
{
    private const float LevelBarTime = 0.3f;

    public RaidRewardsReceivedUI rewardsReceivedPrefab;
    public HeroCollectionItem rewardsHeroPrefab;

    /// <summary>The tag of the reason against a raid, or empty.</summary>
    public string CanRaid =>
        !Team.HasCompleteTeam() ? "DC_TEAM_INCOMPLETE"
        : !IsDungeonOpen || !Player.HasThreeStarredDungeon(Dungeon, Run.Difficulty) ? "DC_RAIDING_LOCKED"
        : Player.RaidKeys < 1 ? "DC_RAIDING_NO_TICKET"
        : "";

    public void OnTapQuickRaid()
    {
        if (CanRaid != "")
            Tell(CanRaid);
        else if (DungeonSequence is var sequence && sequence != null && Dungeon is var dungeon && dungeon != null)
        {
            // The team is put into the run before the stamina check, so it stays there even if the
            // raid is then refused.
            Muster(autoPlay: true);
            DoChecksAndEnterBattle(() => Raid(sequence, dungeon));
        }
    }

    private static void ClearLoot()
    {
        foreach (var giver in DungeonCompletion.Givers)
            ReceivedRewardsManager.Instance.Clear(giver);
    }

    private static void Plunder(Combatant monster, int level, List<string> archetypes)
    {
        // Experience for the heroes is left out of the loot, both of what is given here and of
        // what is reported to the backend.
        var loot = Reward.GetSortedRewards(monster).FindAll(r => r.rewardType != RewardType.ArchetypeExperience);
        loot.ForEach(reward => reward.GiveReward("monster", level, isPurchase: false, analytics: true));
        monster.GetAll<FeederCardReward>().ForEach(reward => reward.GiveReward("monster"));
        Backend.Command(
            "kill_enemy",
            new
            {
                rewards = ConfigBase.Save(loot),
                factor = 1f,
                level,
                archetypes,
            }
        );
    }

    private void Raid(DungeonSequence sequence, DungeonBase dungeon)
    {
        // Held until the entry is answered; validate releases it before it compares the cost, so a
        // disagreement doesn't leave it held.
        var release = ConnectingUI.Instance.Hold();
        ClearLoot();
        // Taken before any loot is given, as the pop-up later animates each hero's bar from this
        // level to the new one.
        var levelsBefore = Party.ToDictionary(m => m.Archetype, m => DungeonCompletion.FractionalLevel(m.Archetype));
        // The cost is fixed now because the answer is compared with it later, when another dungeon
        // may be selected.
        var (heroes, cost, difficulty) = (ConfigBase.Save(levelsBefore.Keys), EntryCost, Run.Difficulty);
        Backend.Command(
            "enter_dungeon_sequence",
            new
            {
                dungeon_sequence = sequence.Id,
                dungeon = dungeon.Id,
                difficulty,
                raid = true,
            },
            validate: resp =>
            {
                release();
                return Backend.Agrees(resp, "cost", cost);
            },
            then: _ => FinishRaid(sequence, dungeon, levelsBefore)
        );

        // The key and the counters change at once, without waiting for an answer; the reply to
        // raid_dungeon is accepted only if its raidkeys is 1.
        Player.RaidKeys--;
        Player.TotalRaidKeysSpent++;
        Player.TotalCampaignDungeonsWon++;
        Backend.Command("raid_dungeon", new { dungeon = dungeon.Id }, resp => resp.Int("raidkeys") == 1);

        // Goes through the combatants of all rooms and skips empty places. A monster's loot level
        // is its own offset on top of the dungeon's reward level: an offset of 2 at level 10 gives
        // 12.
        foreach (
            var entry in Enumerable.Range(0, dungeon.GetRoomCount()).SelectMany(i => dungeon.GetRoom(i).combatants)
        )
            if (entry.combatant != null)
                Plunder(entry.combatant, entry.levelOffset + dungeon.GetRewardLevel(difficulty), heroes);
        CommandManager.Instance.SendPackets();
    }

    private void FinishRaid(DungeonSequence sequence, DungeonBase dungeon, Dictionary<Archetype, float> levelsBefore)
    {
        Player.GiveDungeonRewards(dungeon, ConfigBase.Save(levelsBefore.Keys), isRaid: true);

        // The loot goes first, as it may hold stamina.
        CommandManager.Instance.SendPackets();
        Player.PullStamina();

        // Comes after the dungeon's rewards, since it reads the heroes' levels as they now stand,
        // and before ClearLoot, which empties the collected loot.
        ShowRaidLoot(levelsBefore);
        Team.Refresh();
        QuestManager.OnDungeonComplete(dungeon, raided: true);
        Analytics.OnCampaignRaid(sequence, dungeon);
        Analytics.OnRaidRewards();
        ClearLoot();
    }

    private void ShowRaidLoot(Dictionary<Archetype, float> levelsBefore)
    {
        var popUp = rewardsReceivedPrefab.Clone(FrontEnd.Instance.FrontEndCanvas.Object);
        // These are the givers whose loot is shown; Plunder hands out its rewards under "monster",
        // so the names must match.
        popUp.GenerateUI(["dungeon", "monster"]);
        foreach (var (hero, before) in levelsBefore)
        {
            var tile = rewardsHeroPrefab.Clone(popUp.heroLayout.Object);
            tile.Archetype = hero;
            tile.AnimateLevelUp(before, DungeonCompletion.FractionalLevel(hero), LevelBarTime, LevelBarTime);
        }
        popUp.SetupDismissButtons(() => popUp.Object.Destroy());
        FrontEnd.Instance.activeRewardsReceivedUI = popUp.Object;
    }
}

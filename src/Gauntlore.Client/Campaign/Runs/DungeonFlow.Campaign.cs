using System.Text.Json.Nodes;

namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonFlow
{
    /// <summary>What it costs to enter the campaign dungeon that is set up.</summary>
    public int StaminaCost => DungeonSequence != null ? DungeonSequence.GetStaminaCost(RunDungeon, Difficulty) : 0;

    private object SequenceArguments =>
        new
        {
            dungeon_sequence = ConfigBase.Save(DungeonSequence),
            dungeon = RunDungeon.configId?.Value,
            difficulty = Difficulty,
        };

    /// <summary>Tells the server that a campaign run is over. The stamina was taken when it began.</summary>
    /// <param name="immediate">The scene or the game is about to go, so nobody waits for the answer.</param>
    public void PayKeysForDungeon(bool immediate)
    {
        if (!IsCampaign)
            return;

        // What waits to be sent goes first, or a hurried leave could overtake its own enter.
        if (immediate)
            CommandManager.Instance.SendPackets();
        var cost = StaminaCost;
        Backend.Command("leave_dungeon_sequence", SequenceArguments, immediate ? null : Settle, immediate: immediate);

        bool Settle(JsonNode resp)
        {
            var player = Session.Instance.Player;
            var (stamina, seconds) = (resp.Int("stamina"), resp.Int("secondsToMoreStamina"));

            // This answer is from before the loot, which may have brought stamina or a fame level.
            if (player.Stamina > stamina)
                player.PullStamina();
            player.UpdateStaminaValues(stamina, seconds);
            return Backend.Agrees(resp, "cost", cost);
        }
    }

    /// <summary>The <see cref="DungeonManager.EDungeonStars"/> of a won run. The third star needs the second.</summary>
    public int GetStarRating()
    {
        var stars =
            CurrentTurn > RunDungeon.GetMaxTurns(Difficulty) ? 0b001
            : PlayerTeam.GetTeamHealthPercent() < RunDungeon.GetRequiredHealthPercent(Difficulty) ? 0b011
            : 0b111;
        return stars << (3 * (int)Difficulty);
    }

    internal void EnterSequence()
    {
        // Taken now: by the time a slow answer comes, the player may have quit and chosen another difficulty.
        var cost = StaminaCost;
        Backend.Command("enter_dungeon_sequence", SequenceArguments, resp => Backend.Agrees(resp, "cost", cost));
    }

    internal void WinCampaignDungeon()
    {
        PayKeysForDungeon(immediate: false);
        var (player, dungeon, stars) = (Session.Instance.Player, RunDungeon, GetStarRating());
        player.AddDungeonStars(dungeon, stars);
        QuestManager.OnCollectStars(dungeon, stars);
        Analytics.OnCampaignWin(dungeon);
        player.OnDungeonComplete(DungeonSequence, dungeon);
        Analytics.OnCampaignRewards();
        UnlockOnboarding(OnboardingUnlocker.EWhenUnlocked.DungeonBeaten);
    }
}

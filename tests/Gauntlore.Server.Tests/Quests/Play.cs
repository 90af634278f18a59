namespace Gauntlore.Server.Tests.Quests;

/// <summary>Play as a client reports it, for the quests that count what the server saw of it.</summary>
internal static class Play
{
    /// <summary>Enters a dungeon of a sequence and wins it, with the stars named.</summary>
    public static void Win(TestPlayer player, string sequence, string dungeon, int stars = 1)
    {
        player.Send(
            "enter_dungeon_sequence",
            new
            {
                dungeon_sequence = sequence,
                dungeon,
                difficulty = 0,
            }
        );
        player.Send(
            "complete_dungeon",
            new
            {
                dungeon,
                rewards = Array.Empty<string>(),
                loot_modify_factor = 1,
                stars,
                level = 0,
                archetypes = Array.Empty<string>(),
            }
        );
    }

    /// <summary>Reports kills of the open run's monsters that carry the loot named, each paid it.</summary>
    public static void Kill(TestPlayer player, string loot, int kills)
    {
        for (var kill = 0; kill < kills; kill++)
            player.Send(
                "kill_enemy",
                new
                {
                    rewards = new[] { loot },
                    level = 0,
                    factor = 1,
                    archetypes = Array.Empty<string>(),
                }
            );
    }

    /// <summary>
    /// Reports far more progress than any play gives to a quest's one objective, named as the quest with "-o", and
    /// answers what the server let it count.
    /// </summary>
    public static int Counted(TestPlayer player, string quest)
    {
        player.Send(
            "add_quest_progress",
            new
            {
                quest,
                objective = quest + "-o",
                progress = 1_000_000,
            }
        );
        return player.Record["activeQuests"].Member(quest).Member("objectives").Member(quest + "-o").Int("progress");
    }
}

namespace Gauntlore.Server.Tests.Quests;

/// <summary>Play as a client reports it, for the quests that count what the server saw of it.</summary>
internal static class Play
{
    /// <summary>Enters a dungeon of a sequence and wins it.</summary>
    public static void Win(TestPlayer player, string sequence, string dungeon)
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
                stars = 1,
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
}

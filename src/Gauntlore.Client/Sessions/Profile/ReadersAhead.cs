using Gauntlore.Client.BossLairs;
using Gauntlore.Client.Daily;
using Gauntlore.Client.Guilds;
using Gauntlore.Client.Modes;
using Gauntlore.Client.Rewards;

namespace Gauntlore.Client.Sessions;

/// <summary>
/// The JSON readers of the profile's sections and of what the map reads as it arrives, made on another core while the
/// first frame is drawn, with the scan of the game's types that finds its features: otherwise each is made in the frame
/// that first reads it, between the log-in and the map's first frame. Begun any sooner, the 0.3 s that they take on
/// their thread went to a core that the bundles' reading and the first scene's building wanted.
/// </summary>
public static class ReadersAhead
{
    private static readonly Type[] MapReads =
    [
        typeof(Player.PlayerConfig),
        typeof(Player.PlayerPersistence),
        typeof(List<MailBoxUI.Message>),
        typeof(Catacombs.CatacombsPersistence),
        typeof(BossEvent.BossEventRecord),
        typeof(BossLairManager.BossLairPersistence),
        typeof(List<Guild>),
        typeof(Pit.PitPersistence),
        typeof(List<Bounty.ActiveBountyData>),
        typeof(GachaBox.GachaBoxData),
        typeof(CommandManager.PacketPayload),
    ];

    /// <summary>Begins; a read meanwhile waits for nothing, and makes what it finds unmade itself.</summary>
    public static Task Start() => Task.Run(Prepare);

    private static void Prepare()
    {
        foreach (var type in SectionKeys().Concat(MapReads))
            GameJson.Prepare(type);
    }

    private static IEnumerable<Type> SectionKeys() =>
        GameFeatures
            .GameTypes.Where(type => type.IsClass && !type.IsAbstract && type.IsSubclassOf(typeof(ProfileSection)))
            .Select(KeysOf)
            .OfType<Type>();

    private static Type? KeysOf(Type section)
    {
        for (var type = section.BaseType; type != null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ProfileSection<>))
                return type.GetGenericArguments()[0];
        }
        return null;
    }
}

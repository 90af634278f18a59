namespace Gauntlore.Client.Foundation;

/// <summary>The one way into the game, with a window or without.</summary>
public static class GameStart
{
    /// <summary>
    /// Starts reading the content that <see cref="Boot"/> opens, on other threads, while the host opens its window and
    /// starts its server. Content that is missing or damaged is told by <see cref="Boot"/>.
    /// </summary>
    public static void ReadAhead()
    {
        if (BakedContent.Find() is { } baked)
            Bundles.ReadAhead(Path.Combine(baked, BakedContent.StartupFolder));
    }

    /// <summary>Makes a world and wakes the first scene in it. The host then steps it, and in the end quits it.</summary>
    /// <param name="prepare">Connects the host's log, drawing and sound, before any of the game runs.</param>
    /// <exception cref="IOException">The content has not been baked.</exception>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public static World Boot(WorldOptions options, ConnectionSettings connection, Action<World>? prepare = null)
    {
        var world = new World(options);
        try
        {
            world.Provide(connection);
            prepare?.Invoke(world);
            Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.StartupFolder));
            Bundles.OpenScene(Bundles.FirstScene);
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }
}

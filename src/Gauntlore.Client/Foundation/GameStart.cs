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
        // The loading screen fades by its opacity, the first member that a clip animates, and lets the pointer through
        // as it fades out: the code that reads and writes them is made on another core, and with it the compiler of
        // such code, which its first use loads.
        _ = Task.Run(() =>
        {
            AnimatedMember.Of(typeof(OpacityGroup), nameof(OpacityGroup.Alpha));
            AnimatedMember.Of(typeof(OpacityGroup), nameof(OpacityGroup.BlocksPointer));
        });
    }

    /// <summary>Makes a world and wakes the first scene in it. The host then steps it, and in the end quits it.</summary>
    /// <param name="prepare">Connects the host's log, drawing and sound, before any of the game runs.</param>
    /// <exception cref="IOException">The content has not been baked.</exception>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public static World Boot(WorldOptions options, ConnectionSettings connection, Action<World>? prepare = null)
    {
        var world = Prepare(
            options,
            fresh =>
            {
                fresh.Provide(connection);
                prepare?.Invoke(fresh);
            }
        );
        try
        {
            Wake(world, connection);
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes a world and builds the first scene's content in it, none of which needs the server, so that a host can
    /// do it while its own server starts; <see cref="Wake"/> then wakes the scene.
    /// </summary>
    /// <inheritdoc cref="Boot"/>
    public static World Prepare(WorldOptions options, Action<World>? prepare = null)
    {
        var world = new World(options);
        try
        {
            prepare?.Invoke(world);
            Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.StartupFolder));
            Bundles.BuildScene(Bundles.FirstScene);
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    /// <summary>Gives a world that <see cref="Prepare"/> made the server to play on, and wakes its first scene.</summary>
    /// <exception cref="InvalidDataException">The content is damaged.</exception>
    public static void Wake(World world, ConnectionSettings connection)
    {
        world.MakeCurrent();
        world.Provide(connection);
        Bundles.OpenScene(Bundles.FirstScene);
    }
}

namespace Gauntlore.Client.Foundation;

/// <summary>
/// What a finished load opens onto. Once the scenes are built, the first of these, by order, whose scene is there
/// takes over from the loader while its screen still stands; the map's, the fight's and a reset's live in their own
/// folders.
/// </summary>
public abstract class LoadedScene : GameFeatures.IOrdered
{
    public abstract int Order { get; }

    /// <summary>Whether the load that has just finished built this scene.</summary>
    public abstract bool IsBuilt { get; }

    /// <summary>
    /// What must be loaded before the scenes of <paramref name="levels"/> are built, where they are this scene's, since
    /// nothing in them waits for a load once they play.
    /// </summary>
    public virtual IEnumerable<IOnDemandReference> Preloads(IReadOnlyList<string> levels) => [];

    /// <summary>A scene of <paramref name="levels"/> has just been built, while the loading screen stands.</summary>
    public virtual void Built(Scene scene, IReadOnlyList<string> levels) { }

    /// <summary>The canvas over this scene on which message boxes and the connecting overlay go; none while it is not up.</summary>
    public virtual Canvas? Canvas => null;

    /// <summary>In the frame the load is done. What shows the scene calls <see cref="AsyncLevelLoader.Uncover"/>.</summary>
    public abstract void Enter(AsyncLevelLoader loader);
}

/// <summary>What follows each time the loading screen begins to go, by order, whichever scene it uncovers.</summary>
public abstract class AfterLoading : GameFeatures.IOrdered
{
    public abstract int Order { get; }

    public abstract void Uncovered();
}

/// <summary>Hears, as the loading screen begins to go and before what follows, how long the load took.</summary>
public abstract class LoadTimer
{
    /// <param name="startedAt">When the load was first asked for, in seconds since the game started.</param>
    /// <param name="level">The scene loaded: a battle's arena, or "load_map".</param>
    public abstract void Timed(AsyncLevelLoader.LoadKind kind, float startedAt, string level);
}

/// <summary>A tip to read while the game loads.</summary>
public abstract class LoadingTip
{
    /// <summary>The next tip, or the empty text when there is none.</summary>
    public abstract string Next();
}

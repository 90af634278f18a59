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

    /// <summary>In the frame the load is done. What shows the scene calls <see cref="AsyncLevelLoader.Uncover"/>.</summary>
    public abstract void Enter(AsyncLevelLoader loader);
}

/// <summary>What follows each time the loading screen begins to go, by order, whichever scene it uncovers.</summary>
public abstract class AfterLoading : GameFeatures.IOrdered
{
    public abstract int Order { get; }

    public abstract void Uncovered();
}

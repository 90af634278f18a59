namespace Gauntlore.Engine;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name, LayoutEdits layoutEdits) => (Name, LayoutEdits) = (name, layoutEdits);

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;
    internal List<SceneObject> RootList { get; } = [];

    /// <summary>The count of its world, shared by all of that world's scenes.</summary>
    internal LayoutEdits LayoutEdits { get; }
}

/// <summary>
/// Counts every change that a layout reads, anywhere in one world: while it stands still, every layout that was
/// settled still is.
/// </summary>
internal sealed class LayoutEdits
{
    public int Count { get; private set; }

    public void Add() => Count++;
}

internal sealed class SceneList
{
    public SceneList()
    {
        Persistent = new("persistent", LayoutEdits);
        Active = new("", LayoutEdits);
        Loaded = [Active];
    }

    public LayoutEdits LayoutEdits { get; } = new();
    public Scene Persistent { get; }
    public Scene Active { get; set; }
    public List<Scene> Loaded { get; }
}

/// <summary>The current world's loaded scenes.</summary>
public static class Scenes
{
    /// <summary>The scene that takes new roots: the last one opened alone, unless set.</summary>
    public static Scene Active
    {
        get => List.Active;
        set => List.Active = value;
    }

    public static IReadOnlyList<Scene> Loaded => List.Loaded;

    private static SceneList List => World.Current.SceneList;

    /// <summary>Opens a scene at once. The children of <paramref name="template"/> are copied to be its roots.</summary>
    /// <param name="additive">Whether the scenes already loaded stay.</param>
    public static Scene Open(string name, SceneObject? template = null, bool additive = false)
    {
        var scene = new Scene(name, List.LayoutEdits);
        if (!additive)
        {
            Close([.. List.Loaded]);
            Active = scene;
        }

        List.Loaded.Add(scene);
        if (template != null)
            template.Populate(scene);
        return scene;
    }

    public static void Close(params Scene[] scenes)
    {
        // Destruction hooks may make new roots in the scenes that are going.
        while (scenes.SelectMany(scene => scene.Roots).Where(root => !root.IsDying).ToArray() is [_, ..] roots)
            SceneObject.DestroyTogether(roots);

        List.Loaded.RemoveAll(scenes.Contains);
        if (scenes.Contains(Active))
            Active = List.Loaded.FirstOrDefault() ?? List.Persistent;
    }

    /// <summary>A snapshot of every root, the persistent ones first.</summary>
    public static List<SceneObject> Roots() =>
        [.. List.Persistent.Roots, .. List.Loaded.SelectMany(scene => scene.Roots)];

    /// <summary>Searches every scene, so it is not for every frame.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Roots())
            if (includeInactive || root.IsActive)
                root.GetAllInChildren(found, includeInactive);
        return found;
    }
}

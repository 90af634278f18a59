namespace Gauntlore.Client.Foundation;

/// <summary>Base of managers and screens: there is one live instance of the type, and a second one removes itself.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly WorldLocal<T?> instance = new();

    /// <summary>
    /// The live instance, for callers that know there is one. Where the type may be absent (a screen of another scene,
    /// a manager that a test leaves out) ask <see cref="HasInstance"/> first, or take <see cref="Current"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is none in this world.</exception>
    public static T Instance =>
        instance.Value is var value && value != null
            ? value
            : throw new InvalidOperationException($"No {typeof(T).Name} in this world");

    /// <summary>The live instance, or null where there is none.</summary>
    public static T? Current => instance.Value is var value && value != null ? value : null;

    public static bool HasInstance => instance.Value != null;

    public bool SetInstanceToNullOnDestroy { get; set; }

    /// <summary>Whether the object outlives its scene. Only a root can: one nested in a scene's canvas goes with it.</summary>
    protected virtual bool Persistent => true;

    protected override void OnCreate()
    {
        if (HasInstance)
        {
            Log.Error($"Trying to create an instance of {Object.Name} but there is already one around!");
            Object.Destroy();
            return;
        }

        SetInstanceToNullOnDestroy = true;
        instance.Value = (T)this;
        if (Persistent && Object.Parent == null)
            Object.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (SetInstanceToNullOnDestroy)
            instance.Value = null;
    }
}

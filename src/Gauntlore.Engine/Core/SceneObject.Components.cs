namespace Gauntlore.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's rectangle, if it is part of a UI.</summary>
    public UIRect? Rect { get; private set; }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a new component. On a live, active object its creation and enable hooks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        if (component is UIRect rect)
            rect.FollowParent(keepPosition: false);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => TryGet(out T? found) ? found : Add<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, by class, base class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        if (IsDestroyed)
            return null;

        // Asked many times a frame: a sealed kind is told by its type alone, which is quicker than a cast.
        if (ComponentKind<T>.IsSealed)
        {
            foreach (var component in components)
                if (component.GetType() == typeof(T))
                    return System.Runtime.CompilerServices.Unsafe.As<T>(component);
            return null;
        }
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) != null;

    public bool Has<T>()
        where T : class => Get<T>() != null;

    /// <summary>As <see cref="Get{T}"/>, for a component whose absence is a mistake in the content.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class
    {
        List<T> found = [];
        GetAll(found);
        return found;
    }

    /// <summary>Appends to <paramref name="found"/>; with a <see cref="Scratch{T}"/> it allocates nothing.</summary>
    public void GetAll<T>(List<T> found)
        where T : class
    {
        if (!IsDestroyed)
            foreach (var component in components)
                if (component is T match)
                    found.Add(match);
    }

    /// <summary>Searches this object, then depth first the children that are switched on (or all of them).</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        GetAllInChildren(found, includeInactive);
        return found;
    }

    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        GetAll(found);
        foreach (var child in children)
            if (includeInactive || child.IsActive)
                child.GetAllInChildren(found, includeInactive);
    }

    /// <summary>Searches this object, then its ancestors, active or not.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? (Parent == null ? null : Parent.GetInParent<T>());

    /// <summary>
    /// Calls the method of that name, with the argument or without, on every component here that has one.
    /// An inactive object hears nothing.
    /// </summary>
    /// <returns>Whether anything received it.</returns>
    public bool SendMessage(string name, object? argument = null, bool receiverRequired = false) =>
        Deliver(name, argument, receiverRequired, toDescendants: false);

    /// <summary>As <see cref="SendMessage"/>, to this object and every active one below it.</summary>
    public bool BroadcastMessage(string name, object? argument = null, bool receiverRequired = false) =>
        Deliver(name, argument, receiverRequired, toDescendants: true);

    /// <summary>Attaches without running a hook or placing a rectangle: for clones and bundles.</summary>
    internal void Attach(Component component)
    {
        if (!ReferenceEquals(component.Object, null))
            throw new InvalidOperationException($"{component} is already on an object.");

        component.Object = this;
        components.Add(component);
        if (!IsTemplate)
            component.Sequence = World.Current.Lifecycle.NextSequence();
        if (component is UIRect rect)
            Rect = rect;
        TouchLayout();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        if (ReferenceEquals(component, Rect))
            Rect = null;
        TouchLayout();
    }

    private bool Deliver(string name, object? argument, bool receiverRequired, bool toDescendants)
    {
        using var receivers = Scratch<Component>.Borrow();
        if (IsActiveInTree && toDescendants)
            GetAllInChildren(receivers.List);
        else if (IsActiveInTree)
            GetAll(receivers.List);

        var received = false;
        foreach (var receiver in receivers.List)
            received |= !receiver.IsDestroyed && Messages.Call(receiver, name, argument);

        if (receiverRequired && !received)
            Log.Error($"Nothing on {Path} receives the message {name}.");
        return received;
    }
}

namespace Gauntlore.Engine;

/// <summary>A named node of the scene tree, with a placement and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = [];
    private bool isBeingDestroyed;

    /// <summary>Makes an empty object: under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
        : this(name, parent, active, isTemplate: parent != null && parent.IsTemplate) { }

    private SceneObject(string name, SceneObject? parent, bool active, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        IsActive = active;
        Layer = parent == null ? 0 : parent.Layer;
        Link(parent == null ? null : parent, null);
        IsActiveInTree = active && ParentIsActive;
        NotifyChildrenChanged(Parent);
    }

    public override string Name { get; set; }

    /// <summary>A free label that game code compares.</summary>
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and rays choose objects by a mask of layers.</summary>
    public int Layer { get; set; }

    /// <summary>Templates are inert: they can be searched, called and cloned, but no hook runs on them.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool IsActiveInTree { get; private set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent == null ? this : Parent.Root;

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The scene that this object goes down with; none for a template.</summary>
    public Scene? Scene
    {
        get => Parent == null ? field : Parent.Scene;
        private set;
    }

    /// <summary>The place among its parent's children, which is also the order in which UI is drawn.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            // A list sorted again in the order it stands in changes nothing, and need not be laid out again.
            var (at, to) = (siblings.IndexOf(this), Math.Clamp(value, 0, siblings.Count - 1));
            if (at < 0 || to == at)
                return;
            siblings.RemoveAt(at);
            siblings.Insert(to, this);
            NotifyChildrenChanged(Parent);
        }
    }

    internal bool IsLive => IsActiveInTree && !IsTemplate;

    /// <summary>
    /// Grows whenever something that a layout reads changes on this object or anywhere below it: a size, a pivot,
    /// a child, a switch, a component or a layout's or label's setting. Layouts look again only where it grew.
    /// </summary>
    internal int LayoutVersion { get; private set; }
    internal bool IsDying => isBeingDestroyed;

    /// <summary>Counts deactivations, so a routine can tell that its object was off in between.</summary>
    internal int Deactivations { get; private set; }

    private bool ParentIsActive => Parent == null || Parent.IsActiveInTree;
    private List<SceneObject>? Siblings => Parent != null ? Parent.children : Scene?.RootList;

    /// <summary>Makes the root of a template. Objects made under it are templates too. It needs no world.</summary>
    public static SceneObject Template(string name, bool active = true) => new(name, null, active, isTemplate: true);

    /// <summary>The first active object of that name in any loaded scene.</summary>
    public static SceneObject? FindInScenes(string name) =>
        Scenes.Roots().SelectMany(root => root.Tree()).FirstOrDefault(o => o.IsActiveInTree && o.Name == name);

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;

        IsActive = active;
        TouchLayout();
        RefreshActive();
    }

    /// <summary>Moves the object to the end of <paramref name="parent"/>'s children, or makes it a root.</summary>
    /// <param name="keepWorld">Whether it stays where it is in the world, or keeps its local placement.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        parent = parent == null ? null : parent;
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent != null && parent.IsTemplate != IsTemplate)
            throw new InvalidOperationException($"{Name} and {parent.Name}: a tree is all template or all live.");
        if (parent != null && parent.IsUnder(this))
            throw new InvalidOperationException($"{Name} cannot become a child of itself.");

        var oldParent = Parent;
        var scene = Scene;
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings?.Remove(this);
        Link(parent, scene);
        MarkMoved();
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        if (Rect != null)
            Rect.FollowParent(keepPosition: keepWorld);

        RefreshActive();
        NotifyParentChanged();
        NotifyChildrenChanged(oldParent);
        NotifyChildrenChanged(parent);
    }

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsUnder(SceneObject ancestor) =>
        ReferenceEquals(this, ancestor) || (Parent != null && Parent.IsUnder(ancestor));

    /// <summary>The child of that name, or the descendant at a path such as "Body/Head", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            if ((found = found.children.Find(child => child.Name == name)) == null)
                return null;
        return found;
    }

    /// <summary>The first object of that name at any depth, active or not.</summary>
    public SceneObject? FindDeep(string name) => Tree().Find(o => o.Name == name);

    /// <summary>A snapshot of this object and all below it, depth first.</summary>
    public List<SceneObject> Tree()
    {
        List<SceneObject> tree = [];
        CollectTree(tree);
        return tree;
    }

    /// <summary>Lets this root survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent != null)
            Log.Warning($"{Path} is not a root, so it goes down with its scene.");
        else if (!IsTemplate)
            MoveToScene(World.Current.SceneList.Persistent);
    }

    internal void MoveToScene(Scene scene)
    {
        Siblings?.Remove(this);
        Link(null, scene);
    }

    private void Link(SceneObject? parent, Scene? scene)
    {
        Parent = parent;
        Scene = parent != null || IsTemplate ? null : scene ?? World.Current.SceneList.Active;
        Siblings?.Add(this);
    }

    private void CollectTree(List<SceneObject> tree)
    {
        tree.Add(this);
        foreach (var child in children)
            child.CollectTree(tree);
    }

    private void RefreshActive()
    {
        if (IsActiveInTree == (IsActive && ParentIsActive))
            return;

        // Every flag is right before the first hook runs, and hooks are free to change the tree.
        using var changed = Scratch<Component>.Borrow();
        SpreadActive(changed.List);
        foreach (var component in changed.List)
            component.Refresh();
    }

    private void SpreadActive(List<Component> changed)
    {
        var active = IsActive && ParentIsActive;
        if (active == IsActiveInTree)
            return;

        IsActiveInTree = active;
        if (!active)
            Deactivations++;
        changed.AddRange(components);
        foreach (var child in children)
            child.SpreadActive(changed);
    }

    private void NotifyParentChanged()
    {
        using var moved = Scratch<Component>.Borrow();
        GetAllInChildren(moved.List, includeInactive: true);
        foreach (var component in moved.List)
            if (component.IsCreated)
                component.Run(Hook.ParentChanged);
    }

    internal void TouchLayout()
    {
        var obj = this;
        for (; obj.Parent != null; obj = obj.Parent)
            obj.LayoutVersion++;
        obj.LayoutVersion++;
        obj.Scene?.LayoutEdits.Add();
    }

    private static void NotifyChildrenChanged(SceneObject? parent)
    {
        if (parent == null)
            return;

        parent.TouchLayout();
        for (var i = 0; i < parent.components.Count; i++)
            if (parent.components[i].IsCreated)
                parent.components[i].Run(Hook.ChildrenChanged);
    }
}

namespace Gauntlore.Client.Foundation;

/// <summary>Holds data assets of one type for the authoring tools.</summary>
public sealed class GameDataContainerAsset : Asset, IAuthoredHooks
{
    public bool _IgnoreChanges;
    public List<GameDataAsset> Children = [];
    public string? AssemblyQualifiedName;

    /// <summary>For an inspector to listen to; nothing in the game raises it.</summary>
    public Action? OnDataChanged { get; set; }

    public bool HasSetType => !string.IsNullOrEmpty(AssemblyQualifiedName);
    public bool HasNotSetType => !HasSetType;

    public Type? DataType
    {
        get => GameTypes.Named(AssemblyQualifiedName);
        set => AssemblyQualifiedName = value?.AssemblyQualifiedName;
    }

    public static List<Type> GetTypes() =>
        [
            .. AppDomain
                .CurrentDomain.GetAssemblies()
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(GameDataAsset))),
        ];

    public void DataChanged() { }

    public void AfterLoad() => Children ??= [];

    protected override void OnDestroy() => Children.Clear();
}

/*
 * Keeps a diary of component hooks as "name.hook" words, in the order in which they ran. The
 * overrides and the two private methods go through Note, which writes the entry and then runs
 * OnHook. A test reads the diary with TakeDiary, which also empties it, so the next reading holds
 * only what came after.
 */
namespace Gauntlore.Engine.Tests.Core;

/// <summary>Writes each of its hooks to the world's diary, and runs what a test has hung on it.</summary>
public sealed class Probe : Component
{
    private static readonly WorldLocal<List<string>> Entries = new(() => []);

    public Action<string>? OnHook { get; set; }

    public static Probe On(string name, SceneObject? parent = null, bool active = true) =>
        new SceneObject(name, parent, active).Add<Probe>();

    public static void Write(string entry) => Entries.Value.Add(entry);

    public static string TakeDiary()
    {
        var diary = string.Join(" ", Entries.Value);
        Entries.Value.Clear();
        return diary;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Hear(string word) => Note(word);

    private void Ping() => Note("ping");

    private void Note(string hook)
    {
        // Written before the callback runs, so anything the callback causes comes later in the
        // diary.
        Write($"{Name}.{hook}");
        OnHook?.Invoke(hook);
    }
}

using System.Text.Json.Nodes;

namespace Gauntlore.Client.Foundation;

/// <summary>Tunes config components after release, by a round trip of their record through the server's JSON patches.</summary>
public sealed partial class ConfigPatchManager : Singleton<ConfigPatchManager>
{
    private Dictionary<string, List<string>> serverPatches = [];

    /// <summary>Whether the live pass's pull has given up; none before the pass.</summary>
    private Func<bool>? livePassGivenUp;

    public bool ServerPatchesReady { get; set; }
    public bool AbTestPatchesReady { get; set; }

    private bool Ready => ServerPatchesReady && AbTestPatchesReady;

    protected override void Update()
    {
        // The pass runs once, unless maintenance or a reboot drops its pull: the server plays by these patches.
        var session = SessionLink.Current;
        if (!Ready || session == null || (livePassGivenUp != null && !(livePassGivenUp() && session.IsLoggedIn)))
            return;

        livePassGivenUp = session.PullConfigPatches(() =>
        {
            PullAbTestPatches();
            ApplyConfigPatchesToLiveObjects();
            SendAbTestPatchesToServer();
        });
    }

    /// <summary>What a config component does when it is created: nothing without a patch manager.</summary>
    public static void Patch(IConfigResource component)
    {
        if (HasInstance)
            Instance.ApplyConfigPatches(component, force: false);
    }

    public void ApplyConfigPatches(IConfigResource component, bool force)
    {
        if (!(force || Ready) || component.ConfigId is not { patched: false } id)
            return;
        if (!serverPatches.ContainsKey(id.Value) && !abTestPatches.ContainsKey(id.Value))
            return;

        // Marked even if it fails, or the copies of a template would each report the same bad patch.
        id.patched = true;
        try
        {
            Load(
                component,
                [.. serverPatches.GetValueOrDefault(id.Value, []), .. abTestPatches.GetValueOrDefault(id.Value, [])]
            );
        }
        catch (Exception error)
        {
            Log.Error($"The config patch for {id.Value} ({component}) was not applied: {error.Message}");
        }
    }

    /// <summary>Takes the server's list: an object of operation arrays, keyed by config id.</summary>
    public void StoreServerPatches(JsonNode patches)
    {
        Log.Info(patches.ToJsonString());
        serverPatches = [];
        if (patches is not JsonObject byId)
        {
            Log.Error("The server's config patches are not an object");
            return;
        }

        foreach (var (id, operations) in byId)
        {
            if (operations is JsonArray list)
                serverPatches[id] = [.. list.Select(GameJson.Write)];
            else
                Log.Error($"The config patch for {id} is not a list of operations");
        }
    }

    private static void Load(IConfigResource component, List<string> operations)
    {
        var type = component.GetConfig().GetType();
        var authored = GameJson.ToNode(component.GetConfig());
        var patched = JsonPatch.Apply(authored, operations);
        var record = GameJson.Read(patched, type);
        Log.Info($"Applying patch: {component} {patched.ToJsonString()}");
        try
        {
            component.LoadConfig(record);
        }
        catch
        {
            component.LoadConfig(GameJson.Read(authored, type));
            throw;
        }
    }

    private static void ApplyConfigPatchesToLiveObjects()
    {
        // Registered templates never wake, yet prices and rewards are read straight from them and must match the server's.
        var live = Scenes.FindAll<IConfigResource>();
        var registered = ConfigResourceManager.HasInstance
            ? ConfigResourceManager.Instance.GetResources<IConfigResource>()
            : [];
        foreach (var component in live.Concat(registered).ToList())
            component.ApplyConfigPatches();
    }
}

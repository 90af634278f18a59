/*
 * Collects config patches and test variants from the publisher's A/B resources. The pull callback
 * in Update calls PullAbTestPatches first, then patches live objects, then sends the patches to
 * the server, so both later steps use the same freshly read dictionary. Its keys are resource
 * names, which ApplyConfigPatches matches against config ids.
 */
namespace Gauntlore.Client.Foundation;

public sealed partial class ConfigPatchManager
{
    public sealed class ConfigPatchPayload
    {
        public string? player;
        public string? sessionKey;
        public Dictionary<string, List<string>> patches = [];
    }

    private const string NoPatch = "{}";
    private const string NoTest = "null";

    /// <summary>
    /// Operations are collected in this order, patch, patch1 up to patch10; a gap in the numbers is
    /// skipped and does not end the search.
    /// </summary>
    private static readonly string[] PatchAttributes = ["patch", .. Enumerable.Range(1, 10).Select(n => $"patch{n}")];

    private Dictionary<string, List<string>> abTestPatches = [];

    /// <summary>Set by the publisher's glue once its resources can be read.</summary>
    public IAbTestSource? AbTestSource { get; set; }

    /// <summary>The variant of each A/B test, for the analytics events.</summary>
    public Dictionary<string, string>? Tests { get; private set; }

    public IReadOnlyDictionary<string, List<string>> AbTestPatches => abTestPatches;

    public void PullAbTestPatches()
    {
        if (AbTestSource is not { } source)
            return;

        abTestPatches = [];
        Tests = [];
        foreach (var resource in source.ResourceNames)
        {
            if (!resource.Contains("ab_test"))
                ReadPatches(source, resource);
            else if (source.GetAttribute(resource, "test_name", NoTest) is var test and not NoTest)
                Tests.TryAdd(test, source.GetAttribute(resource, "variant", "0"));
        }
    }

    private void ReadPatches(IAbTestSource source, string id)
    {
        foreach (var attribute in PatchAttributes)
        {
            var operation = source.GetAttribute(id, attribute, NoPatch);
            if (operation == NoPatch)
                continue;

            Log.Info($"Found patch for resource {id}: {operation}");
            // Made only once an operation is found, so an id without patches has no key and
            // ApplyConfigPatches passes it by.
            abTestPatches.TryAdd(id, []);
            abTestPatches[id].Add(operation);
        }
    }

    private void SendAbTestPatchesToServer()
    {
        if (abTestPatches.Count == 0)
            return;

        Log.Info($"Sending {abTestPatches.Count} config patches to the server");
        SessionLink.Current?.SendConfigPatches(abTestPatches);
    }
}

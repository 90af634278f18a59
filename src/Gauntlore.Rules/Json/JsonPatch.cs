/*
 * Applies patch operations in order to a deep copy of a document, so the caller's node keeps its
 * state even when an operation fails midway. Each operation resolves its slash-separated path to a
 * Place, a parent node and a key that need not exist yet, and the Place then reads, inserts,
 * replaces or removes there. The copy sits as the sole element of a holder array, and every path
 * is walked from index 0 of that array.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Rules;

/// <summary>RFC 6902. Client and server tune their config records with the same operations, through this one applier.</summary>
public static class JsonPatch
{
    /// <summary>Returns a patched copy; any operation that fails is a <see cref="JsonException"/>.</summary>
    public static JsonNode Apply(JsonNode document, IEnumerable<JsonNode?> operations)
    {
        // Holding the root in an array lets the empty path be treated like any other.
        var holder = new JsonArray(document.DeepClone());
        foreach (var operation in operations)
            Run(holder, operation.Object());
        // Removing the root empties the holder and a null root leaves a null element; neither
        // matches the pattern. The returned node still has the holder as its parent, so clone it
        // before putting it into another tree.
        return holder is [{ } patched] ? patched : throw new JsonException("The patch leaves no document");
    }

    public static JsonNode Apply(JsonNode document, IEnumerable<string> operationTexts) =>
        Apply(document, operationTexts.Select(GameJson.Parse));

    private static void Run(JsonArray holder, JsonObject operation)
    {
        var path = operation.Text("path");
        switch (operation.Text("op"))
        {
            case "add":
                Find(holder, path).Add(Value(operation));
                break;
            case "remove":
                Find(holder, path).Remove();
                break;
            case "replace":
                Find(holder, path).Replace(Value(operation));
                break;
            case "copy":
                // A node can have only one parent, so the copy must be a clone.
                var copy = Find(holder, operation.Text("from")).Get()?.DeepClone();
                Find(holder, path).Add(copy);
                break;
            case "move":
                var from = operation.Text("from");
                // The added slash refuses "/a" to "/a/b" but still lets "/a" go to "/ab".
                if (path.StartsWith(from + "/", StringComparison.Ordinal))
                    throw new JsonException($"Cannot move \"{from}\" into itself");
                // The target is resolved after the removal, so its indexes count without the moved
                // element: moving "/0" to "/2" in [a, b, c] gives [b, c, a].
                var moved = Find(holder, from).Remove();
                Find(holder, path).Add(moved);
                break;
            case "test":
                if (!JsonNode.DeepEquals(Find(holder, path).Get(), Value(operation)))
                    throw new JsonException($"The test of \"{path}\" failed");
                break;
            case var unknown:
                throw new JsonException($"Unknown op \"{unknown}\"");
        }
    }

    /// <summary>
    /// An explicit null is a valid value; only an absent member fails.
    /// </summary>
    private static JsonNode? Value(JsonObject operation) =>
        operation.TryGetPropertyValue("value", out var value)
            ? value?.DeepClone()
            : throw new JsonException("The operation has no value");

    private static Place Find(JsonArray holder, string path)
    {
        if (path != "" && path[0] != '/')
            throw new JsonException($"The path \"{path}\" does not start with a slash");

        // "/a/0" splits into "", "a" and "0", and the skipped first piece is all that an empty
        // path has. "~1" is decoded before "~0" so that "~01" becomes "~1" and not "/".
        var place = new Place(holder, "0", path);
        foreach (var step in path.Split('/').Skip(1))
            place = new Place(place.Get(), step.Replace("~1", "/").Replace("~0", "~"), path);
        return place;
    }

    private readonly record struct Place(JsonNode? Parent, string Key, string Path)
    {
        public JsonNode? Get() =>
            Parent switch
            {
                JsonArray array => array[Index(array.Count - 1)],
                JsonObject members when members.TryGetPropertyValue(Key, out var value) => value,
                _ => throw NotFound(),
            };

        public void Add(JsonNode? value)
        {
            // Adding at the root replaces the whole document, as it would replace an object's member.
            if (Path == "")
                Replace(value);
            else if (Parent is JsonArray array)
                array.Insert(Key == "-" ? array.Count : Index(array.Count), value);
            else
                (Parent as JsonObject ?? throw NotFound())[Key] = value;
        }

        public void Replace(JsonNode? value)
        {
            // Called only for its exception: setting an object's member would otherwise create a
            // missing one.
            Get();
            if (Parent is JsonArray array)
                array[Index(array.Count - 1)] = value;
            else
                Add(value);
        }

        public JsonNode? Remove()
        {
            var value = Get();
            if (Parent is JsonArray array)
                array.RemoveAt(Index(array.Count - 1));
            else
                Parent.Object().Remove(Key);
            return value;
        }

        /// <summary>
        /// Takes plain digits without sign, spaces or leading zeros, up to the given last index:
        /// with three elements, reads allow 0 to 2 and inserts 0 to 3.
        /// </summary>
        private int Index(int last) =>
            int.TryParse(Key, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && index <= last
            && (Key == "0" || Key[0] != '0')
                ? index
                : throw NotFound();

        private JsonException NotFound() => new($"Nothing at \"{Path}\"");
    }
}

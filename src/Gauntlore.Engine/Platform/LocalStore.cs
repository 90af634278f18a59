using System.Globalization;
using System.Text.Json;

namespace Gauntlore.Engine;

/// <summary>Small local settings by key. Every change is on disk when the call returns.</summary>
public sealed class LocalStore
{
    private readonly string? path;
    private readonly Dictionary<string, string> values = [];

    /// <summary>A store that lasts as long as the object.</summary>
    public LocalStore() { }

    /// <summary>
    /// A store kept in a file, beside a copy of what it held before its latest change. A damaged file is set aside and
    /// the copy taken in its place; where neither reads, the store starts empty and <see cref="WasLost"/> says so.
    /// </summary>
    public LocalStore(string path)
    {
        this.path = path;
        var current = Read(path);
        if (current.Values is { } kept)
        {
            values = kept;
            return;
        }

        if (current.Damaged)
            File.Move(path, path + ".damaged", overwrite: true);
        var previous = Read(PreviousPath);
        if (previous.Values is { } earlier)
        {
            values = earlier;
            if (current.Damaged)
                Log.Warning(
                    $"The settings in {path} were damaged and have been set aside; their previous copy is used."
                );
            Save();
        }
        else if (current.Damaged || previous.Damaged)
        {
            WasLost = true;
            Log.Warning($"The settings in {path} were damaged and have been set aside; no copy of them could be read.");
        }
    }

    /// <summary>The file held settings once, but neither it nor its previous copy could be read.</summary>
    public bool WasLost { get; }

    public static LocalStore Current => World.Current.Options.Store;

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;

        values[key] = value;
        Save();
    }

    public void Remove(string key)
    {
        if (values.Remove(key))
            Save();
    }

    public void Clear()
    {
        values.Clear();
        Save();
    }

    private string PreviousPath => path + ".previous";

    private void Save()
    {
        if (path is null)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values), keepPrevious: PreviousPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    private static (Dictionary<string, string>? Values, bool Damaged) Read(string path)
    {
        if (!File.Exists(path))
            return (null, false);

        try
        {
            return ReadValues(File.ReadAllBytes(path)) is { } read ? (read, false) : (null, true);
        }
        // A text that is not UTF-8 is only found as it is turned into a string.
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return (null, true);
        }
    }

    /// <summary>
    /// One object of texts by key, as <see cref="Save"/> writes it; none for anything else. Read by hand: the general
    /// reader's first use sets up far more than so small a file needs, on the thread that builds the first scene.
    /// </summary>
    /// <exception cref="JsonException">It is not JSON.</exception>
    private static Dictionary<string, string>? ReadValues(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return null;

        Dictionary<string, string> values = [];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                return null;
            values[key] = reader.GetString()!;
        }
        return reader.TokenType == JsonTokenType.EndObject && !reader.Read() ? values : null;
    }
}

using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gauntlore.Engine;

/// <summary>The list of the bundles of one bake.</summary>
public sealed record BundleManifest(IReadOnlyList<BundleInfo> Bundles)
{
    public const string FileName = "manifest.json";
    public const string SizesFileName = "bundle_sizes.json";

    /// <summary>Reads a manifest; null when it is damaged.</summary>
    public static BundleManifest? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var manifest = JsonSerializer.Deserialize(json, ManifestFormat.Default.BundleManifest);
            return manifest?.Bundles.All(bundle => bundle is { IsWellFormed: true }) == true ? manifest : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, ManifestFormat.Default.BundleManifest);
}

/// <summary>
/// The manifest's reader and writer, made as the engine is built: the game's start reads the manifest before anything
/// else, and a reader made then, by looking at the types, held up the reading of the bundles by 15 ms to 20 ms more.
/// </summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    WriteIndented = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true
)]
[JsonSerializable(typeof(BundleManifest))]
internal sealed partial class ManifestFormat : JsonSerializerContext;

/// <param name="Dependencies">Every bundle that this one links into, directly or through another.</param>
public sealed record BundleInfo(string Name, string Hash, long Size, IReadOnlyList<string> Dependencies)
{
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Names and hashes come from the network and become file names, so they may hold nothing else.</summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.All(letter => char.IsAsciiLetterLower(letter) || char.IsAsciiDigit(letter) || letter is '_' or '-');

    internal bool IsWellFormed => IsValidName(Name) && IsValidName(Hash) && Dependencies.All(IsValidName);

    public bool Matches(ReadOnlySpan<byte> bytes) => bytes.Length == Size && HashOf(bytes) == Hash;
}

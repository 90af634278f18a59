using System.Security.Cryptography;
using System.Text.Json;

namespace Gauntlore.Engine;

/// <summary>The list of the bundles of one bake.</summary>
public sealed record BundleManifest(IReadOnlyList<BundleInfo> Bundles)
{
    public const string FileName = "manifest.json";
    public const string SizesFileName = "bundle_sizes.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Reads a manifest; null when it is damaged.</summary>
    public static BundleManifest? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var manifest = JsonSerializer.Deserialize<BundleManifest>(json, Format);
            return manifest?.Bundles.All(bundle => bundle is { IsWellFormed: true }) == true ? manifest : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Format);
}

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

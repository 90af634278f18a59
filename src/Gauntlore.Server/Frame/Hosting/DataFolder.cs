/*
 * Guards a saved game's folder with an open lock file, gives the paths within it and keeps its
 * secret keys. The constructor takes the lock before any key can be read or made, and Dispose
 * releases it.
 */
using System.Security.Cryptography;

namespace Gauntlore.Server;

/// <summary>The folder of one saved game, locked against a second copy of the program while this is alive.</summary>
internal sealed class DataFolder : IDisposable
{
    private const int SigningKeyLength = 66;

    private readonly string root;
    private readonly FileStream guard;

    public DataFolder(string directory)
    {
        root = Directory.CreateDirectory(directory).FullName;
        try
        {
            // The open handle is the lock, not the file's existence: FileShare.None makes a second
            // open fail, while a file left by an earlier run is simply opened again.
            guard = new FileStream(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException cause)
        {
            throw new ServerStartException($"Gauntlore is already running on the data folder {root}.", cause);
        }
    }

    public string PathOf(string name) => Path.Combine(root, name);

    public string ReadOrCreateSigningKey() => ReadOrCreateKey("signing.key");

    public string ReadOrCreateKey(string name)
    {
        var path = PathOf(name);
        // A file that is empty or only whitespace counts as missing and is replaced by a new key.
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var key = RandomNumberGenerator.GetHexString(SigningKeyLength, lowercase: true);
        using var writer = new StreamWriter(CreatePrivate(path));
        writer.Write(key);
        return key;
    }

    /// <summary>Makes a new, empty file that only the user can read.</summary>
    public static FileStream CreatePrivate(string path)
    {
        // CreateNew fails on an existing file, and the Unix mode applies only when a file is
        // created, so an old one has to go first.
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    public void Dispose() => guard.Dispose();
}

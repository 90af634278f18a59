namespace Gauntlore.Engine;

public static class AtomicFile
{
    /// <summary>Replaces a file, readable by this user only. A crash leaves the old contents or the new, never a mix.</summary>
    /// <param name="keepPrevious">Where the old contents go, if they are to be kept; a crash may leave only them.</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, string? keepPrevious = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using var stream = new FileStream(draft, options);
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            // A full disk would otherwise collect a draft each time.
            File.Delete(draft);
            throw;
        }
        if (keepPrevious != null && File.Exists(path))
            File.Move(path, keepPrevious, overwrite: true);
        File.Move(draft, path, overwrite: true);
    }
}

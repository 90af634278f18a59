namespace Gauntlore.Client.Tracking;

/// <summary>A file in the data folder's "logs" that never grows far past its limit. One earlier file is kept beside it.</summary>
public sealed class JsonLinesFile(string name, long maxBytes = 1024 * 1024)
{
    public string FullPath => Path.Combine(Device.Current.DataFolder, "logs", name);

    public void Append(string line)
    {
        try
        {
            var file = new FileInfo(FullPath);
            file.Directory?.Create();
            if (file.Exists && file.Length + line.Length > maxBytes)
                file.MoveTo(FullPath + ".old", overwrite: true);
            File.AppendAllLines(FullPath, [line]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name} could not be written: {error.Message}");
        }
    }
}

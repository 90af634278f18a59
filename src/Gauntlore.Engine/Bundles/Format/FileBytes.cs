using Microsoft.Win32.SafeHandles;

namespace Gauntlore.Engine;

/// <summary>Bytes left where they lie in a bundle's file, which stays open for as long as the process runs.</summary>
internal sealed class FileBytes(SafeFileHandle handle, long at, int length)
{
    public int Length { get; } = length;

    /// <summary>Whether all of them could still be read into <paramref name="into"/>, which is as long as they are.</summary>
    public bool Read(Span<byte> into)
    {
        if (into.Length != Length)
            throw new ArgumentException("The bytes are read into a span of their own length.");
        var done = 0;
        try
        {
            while (done < Length && RandomAccess.Read(handle, into[done..], at + done) is > 0 and var read)
                done += read;
        }
        catch (Exception cause) when (cause is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            return false;
        }
        return done == Length;
    }
}

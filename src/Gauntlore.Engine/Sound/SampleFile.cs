using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Gauntlore.Engine;

/// <summary>A clip's 16-bit samples where they lie in a bundle's file, kept open for as long as the process runs.</summary>
internal sealed class SampleFile(SafeFileHandle handle, long at, int count)
{
    public int Count { get; } = count;

    /// <summary>
    /// Called on the sound device's thread, so it never throws: a file that can no longer be read gives silence.
    /// </summary>
    public int Read(int from, Span<short> into)
    {
        if (from < 0 || from >= Count)
            return 0;
        var wanted = Math.Min(into.Length, Count - from);
        var bytes = MemoryMarshal.AsBytes(into[..wanted]);
        var (done, offset) = (0, at + (long)from * sizeof(short));
        try
        {
            while (done < bytes.Length && RandomAccess.Read(handle, bytes[done..], offset + done) is > 0 and var read)
                done += read;
        }
        catch (Exception cause) when (cause is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // Nothing more can be read; what is missing is silent.
        }
        bytes[done..].Clear();
        return wanted;
    }
}

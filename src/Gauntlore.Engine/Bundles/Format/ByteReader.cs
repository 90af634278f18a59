using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Gauntlore.Engine;

/// <summary>Reads what a <see cref="BinaryWriter"/> wrote, in place.</summary>
/// <param name="origin">Where the bytes begin in their whole file, when they are only a part of it.</param>
/// <param name="gaps">What was left out of the bytes, in order, by its place in the whole file: only skipped.</param>
internal sealed class ByteReader(byte[] bytes, int position, int origin = 0, ByteReader.Gap[]? gaps = null)
{
    /// <summary>Bytes that a part of a file was read without, at <paramref name="At"/> in the whole file.</summary>
    public readonly record struct Gap(int At, int Length);

    private readonly Gap[] gaps = gaps ?? [];
    private int nextGap;
    private int skipped;

    /// <summary>Where the next byte lies in the whole file.</summary>
    public int Position => origin + position + skipped;

    /// <summary>Passes over bytes, also where they were left out.</summary>
    public void Skip(int length)
    {
        if (nextGap < gaps.Length && gaps[nextGap].At == Position)
        {
            if (gaps[nextGap].Length != length)
                throw new InvalidDataException("A skip does not match the bytes left out.");
            skipped += length;
            nextGap++;
        }
        else
            position += length;
    }

    public byte Byte() => bytes[position++];

    public int Number()
    {
        var value = 0;
        for (var shift = 0; ; shift += 7)
        {
            var next = Byte();
            value |= (next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
    }

    /// <summary>A number of items, each of which takes a byte at least.</summary>
    public int Count() =>
        Number() is >= 0 and var count && count <= bytes.Length - position + LeftOutAhead()
            ? count
            : throw new InvalidDataException("A count runs past the end.");

    public ReadOnlySpan<byte> Bytes(int length)
    {
        // Bytes that were left out are only ever skipped; reading across them would read what follows instead.
        if (nextGap < gaps.Length && gaps[nextGap].At < Position + length)
            throw new InvalidDataException("A read runs into bytes that were left out.");
        var span = bytes.AsSpan(position, length);
        position += length;
        return span;
    }

    public T Value<T>()
        where T : struct => MemoryMarshal.Read<T>(Bytes(Unsafe.SizeOf<T>()));

    public string Text() => Encoding.UTF8.GetString(Bytes(Number()));

    private int LeftOutAhead()
    {
        var total = 0;
        for (var i = nextGap; i < gaps.Length; i++)
            total += gaps[i].Length;
        return total;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Gauntlore.Engine;

/// <summary>Reads what a <see cref="BinaryWriter"/> wrote, in place.</summary>
/// <param name="origin">Where the bytes begin in their whole file, when they are only a part of it.</param>
internal sealed class ByteReader(byte[] bytes, int position, int origin = 0)
{
    /// <summary>Where the next byte lies in the whole file.</summary>
    public int Position => origin + position;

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
        Number() is >= 0 and var count && count <= bytes.Length - position
            ? count
            : throw new InvalidDataException("A count runs past the end.");

    public ReadOnlySpan<byte> Bytes(int length)
    {
        var span = bytes.AsSpan(position, length);
        position += length;
        return span;
    }

    public T Value<T>()
        where T : struct => MemoryMarshal.Read<T>(Bytes(Unsafe.SizeOf<T>()));

    public string Text() => Encoding.UTF8.GetString(Bytes(Number()));
}

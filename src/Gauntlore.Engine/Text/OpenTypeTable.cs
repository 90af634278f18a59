/*
 * Finds a feature's lookups once, when the table is built, and answers glyph queries from them
 * afterwards. The constructor follows the feature name to lookup numbers, and keeps for each
 * lookup the absolute positions of the subtables it can read. Adjustment and Swap then visit only
 * those positions, asking CoverageIndex first whether a subtable speaks of the glyph. The data is
 * big-endian and its offsets count from the structure that holds them, so each is added to that
 * structure's own position.
 */
using System.Buffers.Binary;

namespace Gauntlore.Engine.UI;

/// <summary>Reads the two things we take from a font's layout tables: pair kerning and one-for-one glyph swaps.</summary>
internal sealed class OpenTypeTable
{
    private const int SingleSubstitution = 1;
    private const int SubstitutionExtension = 7;
    private const int PairPositioning = 2;
    private const int PositioningExtension = 9;
    private const int HasAdvance = 4;

    private readonly byte[] data;
    private readonly List<List<int>> lookups = [];

    /// <summary>
    /// Empty data leaves no lookups, so Adjustment gives 0 and Swap gives the glyph back.
    /// </summary>
    private OpenTypeTable(byte[] data, string feature, int lookupType, int extensionType)
    {
        this.data = data;
        if (data.Length == 0)
            return;

        var lookupList = U16(8);
        foreach (var index in LookupsOf(feature))
        {
            var lookup = lookupList + U16(lookupList + 2 + 2 * index);
            var subtables = new List<int>();
            for (var i = 0; i < U16(lookup + 4); i++)
            {
                var (type, at) = (U16(lookup), lookup + U16(lookup + 6 + 2 * i));
                // An extension subtable only wraps another: it holds the real type and a 32-bit
                // offset from itself. It must be unwrapped before the type test, or its contents
                // would be passed over.
                if (type == extensionType)
                    (type, at) = (U16(at + 2), at + (U16(at + 4) << 16 | U16(at + 6)));
                if (type == lookupType)
                    subtables.Add(at);
            }
            lookups.Add(subtables);
        }
    }

    public static OpenTypeTable Kerning(byte[] positioning) =>
        new(positioning, "kern", PairPositioning, PositioningExtension);

    public static OpenTypeTable Swaps(byte[] substitution, string feature) =>
        new(substitution, feature, SingleSubstitution, SubstitutionExtension);

    /// <summary>What to add to the left glyph's advance, in font units.</summary>
    public int Adjustment(ushort left, ushort right)
    {
        var total = 0;
        // Within a lookup the first subtable with an answer wins, even if that answer is 0.
        // Separate lookups add up.
        foreach (var subtables in lookups)
            total += subtables.Select(at => PairValue(at, left, right)).FirstOrDefault(value => value != null) ?? 0;
        return total;
    }

    public ushort Swap(ushort glyph)
    {
        // The first subtable that covers the glyph decides, and its result is not fed to later
        // lookups.
        foreach (var at in lookups.SelectMany(subtables => subtables))
        {
            var covered = CoverageIndex(at + U16(at + 2), glyph);
            if (covered >= 0)
                return (ushort)(U16(at) == 1 ? glyph + U16(at + 4) : U16(at + 6 + 2 * covered));
        }
        return glyph;
    }

    private SortedSet<int> LookupsOf(string feature)
    {
        // Several records may carry the same feature and share lookups. The set keeps each lookup
        // once, so its kerning is not added twice, and in rising order.
        var found = new SortedSet<int>();
        var list = U16(6);
        for (var i = 0; i < U16(list); i++)
        {
            var record = list + 2 + 6 * i;
            // The four-letter name is compared as two 16-bit halves, so a feature needs at least
            // four characters.
            if (U16(record) != (feature[0] << 8 | feature[1]) || U16(record + 2) != (feature[2] << 8 | feature[3]))
                continue;
            var at = list + U16(record + 4);
            for (var j = 0; j < U16(at + 2); j++)
                found.Add(U16(at + 4 + 2 * j));
        }
        return found;
    }

    /// <summary>
    /// Null means that this subtable says nothing of the pair and the next may be asked; 0 is an
    /// answer and ends the search.
    /// </summary>
    private int? PairValue(int at, ushort left, ushort right)
    {
        var covered = CoverageIndex(at + U16(at + 2), left);
        if (covered < 0)
            return null;

        var format = U16(at + 4);
        // Each set bit in a format stands for one two-byte field. Formats 4 and 0 make 2 * (1 + 0)
        // = 2 bytes.
        var size = 2 * (int.PopCount(format) + int.PopCount(U16(at + 6)));
        if (U16(at) == 2)
        {
            // Rows are left classes and columns right ones: left class 2, five columns and right
            // class 3 give cell 13.
            var cell = ClassOf(at + U16(at + 8), left) * U16(at + 14) + ClassOf(at + U16(at + 10), right);
            return Advance(at + 16 + cell * size, format);
        }

        var pairs = at + U16(at + 10 + 2 * covered);
        for (var i = 0; i < U16(pairs); i++)
        {
            var record = pairs + 2 + i * (2 + size);
            if (U16(record) == right)
                return Advance(record + 2, format);
        }
        return null;
    }

    /// <summary>
    /// Fields lie in bit order, so the lower set bits tell how many to skip: format 5 has one
    /// before the advance, which is then 2 bytes in. The cast to short lets kerning be negative.
    /// </summary>
    private int Advance(int record, int format) =>
        (format & HasAdvance) == 0 ? 0 : (short)U16(record + 2 * int.PopCount(format & (HasAdvance - 1)));

    private int CoverageIndex(int at, ushort glyph)
    {
        // A range stores the index of its first glyph: if glyph 40 has index 10, glyph 43 has 13.
        if (U16(at) == 2)
            return RangeOf(at, glyph) is { } range ? U16(range + 4) + glyph - U16(range) : -1;
        for (var i = 0; i < U16(at + 2); i++)
        {
            if (U16(at + 4 + 2 * i) == glyph)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// A glyph that is not listed belongs to class 0, which is a real row or column in PairValue.
    /// </summary>
    private int ClassOf(int at, ushort glyph)
    {
        if (U16(at) == 2)
            return RangeOf(at, glyph) is { } range ? U16(range + 4) : 0;
        var index = glyph - U16(at + 2);
        return index >= 0 && index < U16(at + 4) ? U16(at + 6 + 2 * index) : 0;
    }

    /// <summary>
    /// Gives the position of the six-byte record, both ends inclusive. The caller reads the third
    /// field, which is a first index for coverage and a class for classes.
    /// </summary>
    private int? RangeOf(int at, ushort glyph)
    {
        for (var i = 0; i < U16(at + 2); i++)
        {
            var range = at + 4 + 6 * i;
            if (glyph >= U16(range) && glyph <= U16(range + 2))
                return range;
        }
        return null;
    }

    // A system font may be damaged: reading past its end gives zeros, which mean "nothing here".
    private int U16(int at) =>
        at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at)) : 0;
}

/*
 * Bakes entries into one byte array per bundle, along with what a loader must know of each. Parts
 * are given addresses across all bundles first; then each bundle gets its own writer, which
 * buffers the entry bodies while collecting the texts, forms and links that they use. The tables
 * and the index can be written only after that, though they come first in the result. EntryReader
 * reads the bodies back in the same sequence and counts parts and instances for itself, so a
 * change in order here needs the same change there.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Gauntlore.Engine;

/// <summary>Turns entries into bundles. Everything that they link to must be part of an entry too.</summary>
public sealed class BundleWriter
{
    private readonly Dictionary<EngineObject, (BundleEntry Entry, int Part)> addresses;
    /// <summary>
    /// The value is the position at which the text was added, and the table is written in that
    /// order, so bodies can name a text by number.
    /// </summary>
    private readonly OrderedDictionary<string, int> texts = [];
    private readonly OrderedDictionary<Form, int> forms = [];
    /// <summary>
    /// Compared by reference: two equal lists stay two, while one list held by two fields is still
    /// one after reading.
    /// </summary>
    private readonly Dictionary<object, int> seen = new(ReferenceEqualityComparer.Instance);
    private readonly SortedSet<string> linkedBundles = new(StringComparer.Ordinal);
    private readonly MemoryStream stream = new();
    private readonly BinaryWriter body;
    private BundleEntry? current;

    private BundleWriter(Dictionary<EngineObject, (BundleEntry, int)> addresses)
    {
        this.addresses = addresses;
        body = new(stream);
    }

    /// <exception cref="InvalidDataException">Something cannot be baked; the message names its entry and field.</exception>
    public static List<(BundleInfo Info, byte[] Bytes)> Write(IReadOnlyList<BundleEntry> entries)
    {
        // Complete before any body is written, since a link may point to an entry of a bundle that
        // comes later. The part numbers index EntryReader.Parts, so PartsOf must yield an object,
        // then its components, then its children's trees.
        Dictionary<EngineObject, (BundleEntry, int)> addresses = [];
        foreach (var entry in entries)
        foreach (var (index, part) in BundleEntry.PartsOf(entry.Root).Index())
            addresses[part] = (entry, index);

        var writers = entries
            .GroupBy(entry => entry.Bundle)
            .ToDictionary(bundle => bundle, _ => new BundleWriter(addresses));
        // Runs all writers to the end, so the link sets are full when Describe follows them from
        // bundle to bundle.
        var files = writers.ToDictionary(
            pair => pair.Key.Key,
            pair => (Bytes: pair.Value.WriteBundle(pair.Key), Links: pair.Value.linkedBundles)
        );
        return
        [
            .. files
                .OrderBy(file => file.Key, StringComparer.Ordinal)
                .Select(file => (Describe(file.Key, file.Value.Bytes, name => files[name].Links), file.Value.Bytes)),
        ];
    }

    private static BundleInfo Describe(string name, byte[] bytes, Func<string, IEnumerable<string>> linksOf)
    {
        // The list grows while the loop walks it, which gives indirect links too and ends on
        // cycles. If A links to B, and B to A and C, it goes [A], [A, B], [A, B, C], and A's
        // dependencies are B and C.
        List<string> reached = [name];
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange([.. linksOf(reached[i]).Except(reached)]);
        return new(name, BundleInfo.HashOf(bytes), bytes.Length, reached[1..]);
    }

    private byte[] WriteBundle(IEnumerable<BundleEntry> entries)
    {
        // ToList forces the bodies to be written here; a lazy sequence would leave the tables
        // below empty.
        var index = entries.Select(entry => (Entry: entry, Offset: WriteEntry(entry))).ToList();
        using var file = new MemoryStream();
        using var head = new BinaryWriter(file);
        head.Write(BundleFile.Signature);
        head.Write7BitEncodedInt(texts.Count);
        foreach (var text in texts.Keys)
            head.Write(text);

        head.Write7BitEncodedInt(forms.Count);
        foreach (var form in forms.Keys)
        {
            AuthoredTypes.Write(head, form.Type);
            head.Write(form.Layout);
        }

        head.Write7BitEncodedInt(index.Count);
        foreach (var (entry, offset) in index)
        {
            head.Write(entry.Key);
            head.Write(entry.Root.Name);
            head.Write7BitEncodedInt(offset);
        }
        // Offsets in the index count from the start of the bodies, not of the file. The buffer may
        // be longer than what was written, hence the cut at Length.
        return [.. file.ToArray(), .. stream.GetBuffer().AsSpan(0, (int)stream.Length)];
    }

    /// <summary>The empty shape comes first, so that a reader can resolve links to any part before it fills one in.</summary>
    private int WriteEntry(BundleEntry entry)
    {
        var offset = (int)stream.Position;
        current = entry;
        // Instance numbers start again at 0, as each entry has a reader with its own list. Texts
        // and forms go on across the bundle.
        seen.Clear();
        try
        {
            body.Write(entry.Root is SceneObject);
            if (entry.Root is SceneObject template)
                WriteShape(template);
            else
                WriteForm(entry.Root.GetType());

            foreach (var part in BundleEntry.PartsOf(entry.Root).Where(part => part is not SceneObject))
                WriteFields(Form.Of(part.GetType()), part);
        }
        catch (InvalidDataException cause)
        {
            throw new InvalidDataException($"{entry.Key}: {cause.Message}", cause);
        }
        return offset;
    }

    private void WriteShape(SceneObject node)
    {
        WriteText(node.Name);
        body.Write(node.IsActive);
        WriteText(node.Tag);
        body.Write7BitEncodedInt(node.Layer);
        body.Write(MemoryMarshal.AsBytes([node.LocalPosition, node.LocalScale]));
        body.Write(MemoryMarshal.AsBytes([node.LocalRotation]));
        body.Write7BitEncodedInt(node.Components.Count);
        foreach (var component in node.Components)
            WriteForm(component.GetType());
        body.Write7BitEncodedInt(node.Children.Count);
        foreach (var child in node.Children)
            WriteShape(child);
    }

    private void WriteFields(Form form, object value)
    {
        (value as IAuthoredHooks)?.BeforeSave();
        // Fetched after the hook, and each value is read in the loop, so what BeforeSave changes
        // in the object is what gets written.
        var fields = form.Model.Fields;
        for (var i = 0; i < fields.Length; i++)
        {
            try
            {
                WriteValue(form.Members[i], fields[i].GetValue(value));
            }
            catch (InvalidDataException cause)
            {
                // Each level of nesting puts its own field in front, so the message reads as a
                // path: "Outer.items: Inner.icon: ...".
                throw new InvalidDataException($"{form.Type.Name}.{FieldModel.NameOf(fields[i])}: {cause.Message}");
            }
        }
    }

    private void WriteValue(Form declared, object? value)
    {
        if (declared.IsInline)
            WriteInstance(declared, value!);
        else if (!EngineObject.Exists(value))
            body.Write((byte)ValueTag.Null);
        else if (value is string text)
            WriteText(text, ValueTag.Text);
        else if (value is EngineObject link)
            WriteLink(link);
        else if (seen.TryGetValue(value, out var earlier))
            WriteNumber(ValueTag.SeenBefore, earlier);
        else
        {
            // Numbered before its contents are written, so that a cycle inside can refer back to
            // it; the reader likewise adds an instance before filling it. The key is the
            // collection itself, not the array that may replace it below, so a second reference is
            // still found.
            seen[value] = seen.Count;
            value = AsNameableType(value);
            if (declared.Type == typeof(object) && !value.GetType().IsValueType)
                throw new InvalidDataException("A field of type object can hold only a value, a text or a link.");
            body.Write((byte)ValueTag.Instance);
            WriteInstance(WriteForm(value.GetType()), value);
        }
    }

    /// <summary>A collection expression for an interface makes a type of the compiler's, which the game does not have.</summary>
    private static object AsNameableType(object value)
    {
        if (value is not ICollection items || !value.GetType().Name.StartsWith("<>", StringComparison.Ordinal))
            return value;

        var array = Array.CreateInstance(value.GetType().GenericTypeArguments[0], items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private void WriteInstance(Form form, object value)
    {
        switch (form.Kind)
        {
            case FormKind.Raw:
                form.Raw!.Write(body, value);
                break;
            case FormKind.RawArray:
                // Counts elements, not bytes: three ints give 3 and then 12 bytes.
                body.Write7BitEncodedInt(((Array)value).Length);
                form.Raw!.WriteArray(body, (Array)value);
                break;
            case FormKind.Map:
                body.Write7BitEncodedInt(((IDictionary)value).Count);
                foreach (DictionaryEntry pair in (IDictionary)value)
                {
                    WriteValue(form.Members[0], pair.Key);
                    WriteValue(form.Members[1], pair.Value);
                }
                break;
            case FormKind.Fields:
                WriteFields(form, value);
                break;
            default:
                var items = ((IEnumerable)value).Cast<object?>().ToList();
                body.Write7BitEncodedInt(items.Count);
                items.ForEach(item => WriteValue(form.Members[0], item));
                break;
        }
    }

    private void WriteLink(EngineObject link)
    {
        if (!addresses.TryGetValue(link, out var address))
            throw new InvalidDataException($"It links to a {link.GetType().Name} that is not part of the content.");

        // Needs no names: the reader has made all parts of its own entry before it reads any
        // field.
        if (ReferenceEquals(address.Entry, current))
        {
            WriteNumber(ValueTag.OwnPart, address.Part);
            return;
        }

        WriteNumber(ValueTag.OtherEntry, address.Part);
        WriteText(address.Entry.Bundle);
        WriteText(address.Entry.Key);
        // This can be the writer's own bundle, when the link goes to another entry in it; Describe
        // drops it, as its list starts with that name.
        linkedBundles.Add(address.Entry.Bundle);
    }

    private Form WriteForm(Type type)
    {
        var form = Form.Of(type);
        // A type is checked only when it first enters the table; later uses just look up its
        // number.
        if (forms.TryAdd(form, forms.Count) && !AuthoredTypes.Allows(type))
            throw new InvalidDataException(
                $"A {type} cannot be baked: the running game does not know it as an authored type."
            );
        body.Write7BitEncodedInt(forms[form]);
        return form;
    }

    private void WriteText(string text, ValueTag? tag = null)
    {
        if (tag != null)
            body.Write((byte)tag);
        // The count before adding becomes the number, and a known text keeps its own: "a", "b",
        // "a" gives 0, 1, 0.
        texts.TryAdd(text, texts.Count);
        body.Write7BitEncodedInt(texts[text]);
    }

    private void WriteNumber(ValueTag tag, int number)
    {
        body.Write((byte)tag);
        // Seven bits to a byte, lowest first: 200 becomes C8 01, which ByteReader.Number adds up
        // as 72 + 128.
        body.Write7BitEncodedInt(number);
    }
}

using System.Collections;

namespace Gauntlore.Engine;

/// <summary>Builds one entry of a bundle: first its empty parts, and later, once those of others exist too, their fields.</summary>
internal sealed class EntryReader
{
    /// <summary>From this size on, the arrays of an asset are shared by all worlds: replace them, never write into them.</summary>
    private const int SharedArrayBytes = 512;

    /// <summary>From this size on, a clip read from a file plays from it rather than from memory: the tunes and stings.</summary>
    private const int StreamedSampleBytes = 256 * 1024;

    private readonly BundleFile file;
    private readonly string key;
    private readonly ByteReader input;
    private readonly Func<string, string, List<EngineObject>> partsOfOther;
    private readonly List<object?> seen = [];
    private readonly bool isAsset;

    /// <summary>The record whose fields are being read.</summary>
    private object? filling;

    /// <param name="partsOfOther">Gives the parts of another entry by its bundle and key.</param>
    public EntryReader(BundleFile file, string key, Func<string, string, List<EngineObject>> partsOfOther)
    {
        (this.file, this.key) = (file, key);
        this.partsOfOther = partsOfOther;
        input = file.Open(key, keep: World.CurrentOrNone?.Options.Device.IsWatched == false);
        isAsset = input.Byte() == 0;
        if (isAsset)
            Parts.Add(CreatePart<Asset>());
        else
            ReadShape(null);
    }

    public List<EngineObject> Parts { get; } = [];

    /// <summary>What has been filled in and wants to hear of it, inner records before their owners.</summary>
    public List<IAuthoredHooks> Hooked { get; } = [];

    public void ReadFields()
    {
        foreach (var part in Parts)
            if (part is not SceneObject)
                ReadFields(Form.Of(part.GetType()), part);
    }

    private void ReadShape(SceneObject? parent)
    {
        var (name, active) = (ReadText(), input.Byte() != 0);
        var node = parent == null ? SceneObject.Template(name, active) : new SceneObject(name, parent, active);
        node.Tag = ReadText();
        node.Layer = input.Number();
        node.LocalPosition = input.Value<Vector3>();
        node.LocalScale = input.Value<Vector3>();
        node.LocalRotation = input.Value<Quaternion>();
        Parts.Add(node);
        for (var left = input.Count(); left > 0; left--)
        {
            var component = CreatePart<Component>();
            node.Attach(component);
            Parts.Add(component);
        }
        for (var left = input.Count(); left > 0; left--)
            ReadShape(node);
    }

    private T CreatePart<T>() => (T)ReadForm(typeof(T)).Model.Create();

    /// <summary>Checked before anything is made, so that a bundle cannot run the constructor of a stranger.</summary>
    private Form ReadForm(Type expected)
    {
        var form = file.Forms[input.Number()];
        var fits = expected == typeof(object) ? form.Type.IsValueType : form.Type.IsAssignableTo(expected);
        return fits ? form : throw new InvalidDataException($"A {form.Type.Name} is no {expected.Name}.");
    }

    private string ReadText() => file.Texts[input.Number()];

    private void ReadFields(Form form, object value)
    {
        var (fields, members) = (form.Model.Fields, form.Members);
        var outer = filling;
        filling = value;
        for (var i = 0; i < fields.Length; i++)
            fields[i].SetValue(value, ReadValue(members[i]));
        filling = outer;
        if (value is IAuthoredHooks hooks)
            Hooked.Add(hooks);
    }

    private object? ReadValue(Form declared) =>
        declared.IsInline
            ? ReadInstance(declared, remember: false)
            : (ValueTag)input.Byte() switch
            {
                ValueTag.Null => null,
                ValueTag.Text => ReadText(),
                ValueTag.OwnPart => Parts[input.Number()],
                ValueTag.OtherEntry => ReadLink(input.Number()),
                ValueTag.SeenBefore => seen[input.Number()],
                ValueTag.Instance => ReadInstance(ReadForm(declared.Type), remember: true),
                var tag => throw new InvalidDataException($"There is no tag {tag}."),
            };

    private EngineObject ReadLink(int part) => partsOfOther(ReadText(), ReadText())[part];

    private object ReadInstance(Form form, bool remember)
    {
        var value = form.Kind switch
        {
            FormKind.Raw => form.Raw!.Read(input.Bytes(form.Raw.Size)),
            FormKind.RawArray => ReadRawArray(form.Raw!),
            FormKind.Array => Array.CreateInstanceFromArrayType(form.Type, input.Count()),
            _ => form.Model.Create(),
        };
        if (remember)
            seen.Add(value);
        Fill(form, value);
        return value;
    }

    private void Fill(Form form, object value)
    {
        switch (form.Kind)
        {
            case FormKind.Fields:
                ReadFields(form, value);
                break;
            case FormKind.Array:
                for (var i = 0; i < ((Array)value).Length; i++)
                    ((Array)value).SetValue(ReadValue(form.Members[0]), i);
                break;
            case FormKind.List:
                for (var left = input.Count(); left > 0; left--)
                    ((IList)value).Add(ReadValue(form.Members[0]));
                break;
            case FormKind.Map:
                for (var left = input.Count(); left > 0; left--)
                    ((IDictionary)value).Add(ReadValue(form.Members[0])!, ReadValue(form.Members[1]));
                break;
            case FormKind.Set:
                for (var left = input.Count(); left > 0; left--)
                    form.AddToSet.Invoke(value, [ReadValue(form.Members[0])]);
                break;
        }
    }

    private Array ReadRawArray(RawValues raw)
    {
        var position = input.Position;
        var length = checked(input.Count() * raw.Size);
        if (!isAsset || length < SharedArrayBytes)
            return raw.ReadArray(input.Bytes(length));

        // A clip's samples are its only array.
        if (filling is SoundClip clip && raw.Size == sizeof(short) && file.IsOnDisk && length >= StreamedSampleBytes)
        {
            clip.Streamed =
                file.Samples(position) ?? file.StreamSamples(key, position, length / sizeof(short), input.Position);
            input.Skip(length);
            return Array.Empty<short>();
        }

        // A picture's packed tiles stay in the file too, and are read when their page is put together: what the pages of
        // a fight are made from would otherwise stay in the managed heap for good, some 25 MB.
        if (filling is Atlas.Tile tile && raw.Size == sizeof(byte) && file.IsOnDisk)
        {
            tile.InFile = file.LeaveInFile(key, input.Position, length);
            input.Skip(length);
            return Array.Empty<byte>();
        }

        if (file.SharedArray(position) is { } shared)
        {
            input.Skip(length);
            return shared;
        }
        return file.ShareArray(key, position, raw, input.Bytes(length), valuesAt: input.Position - length);
    }
}

using System.Collections;

namespace Gauntlore.Engine;

/// <summary>Copies authored fields for one clone: deep for lists and records, redirected for links into the tree.</summary>
internal sealed class FieldCopier
{
    // A copier that grew larger than this is not kept for the next clone, so that a scene's copy holds no memory.
    private const int MostKeptCopies = 4096;

    [ThreadStatic]
    private static Stack<FieldCopier>? spare;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];
    private readonly List<IAuthoredHooks> loaded = [];
    private Func<object?, object?>? copyValue;

    /// <summary>A copier with nothing in it, taken from those that earlier clones on this thread gave back. Borrowing may nest.</summary>
    public static FieldCopier Borrow() => spare is { Count: > 0 } ? spare.Pop() : new();

    /// <summary>Forgets this clone's objects and keeps the copier, with the room it grew, for the next.</summary>
    public void GiveBack()
    {
        var small = copies.Count <= MostKeptCopies;
        copies.Clear();
        components.Clear();
        loaded.Clear();
        if (small)
            (spare ??= new()).Push(this);
    }

    public void Pair(EngineObject source, EngineObject copy) => copies[source] = copy;

    /// <summary>Makes the empty copy now, so that links to it can be set whatever the order.</summary>
    public Component CopyLater(Component source)
    {
        var copy = (Component)FieldModel.Of(source.GetType()).Create();
        Pair(source, copy);
        components.Add((source, copy));
        return copy;
    }

    public void CopyComponents()
    {
        foreach (var (source, copy) in components)
            CopyFields(source, copy, FieldModel.Of(source.GetType()));
        RunAfterLoad();
    }

    public T CopyAlone<T>(T value)
    {
        var copy = (T)Copy(value)!;
        RunAfterLoad();
        return copy;
    }

    private void RunAfterLoad()
    {
        foreach (var hooks in loaded)
            hooks.AfterLoad();
    }

    private void CopyFields(object source, object copy, FieldModel model)
    {
        (source as IAuthoredHooks)?.BeforeSave();
        model.CopyFields(source, copy, copyValue ??= Copy);
        if (copy is IAuthoredHooks hooks)
            loaded.Add(hooks);
    }

    private object? Copy(object? value)
    {
        if (value is null or string or float or bool or int or Enum or Type)
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;
        if (value is EngineObject)
            return value;

        var model = FieldModel.Of(value.GetType());
        if (model.IsPlainValue)
            return value;
        if (value is Array array)
            return CopyArray(array);
        if (
            value is IEnumerable items
            && (items is IDictionary || value.GetType().Namespace == "System.Collections.Generic")
        )
            return CopyCollection(items, model.Create());

        var copy = copies[value] = model.Create();
        CopyFields(value, copy, model);
        return copy;
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (!FieldModel.Of(source.GetType().GetElementType()!).IsPlainValue)
            for (var i = 0; i < source.Length; i++)
                copy.SetValue(Copy(source.GetValue(i)), i);
        return copy;
    }

    private object CopyCollection(IEnumerable source, object copy)
    {
        switch (copy)
        {
            case IDictionary map:
                foreach (DictionaryEntry entry in (IDictionary)source)
                    map.Add(Copy(entry.Key)!, Copy(entry.Value));
                break;
            case IList list:
                foreach (var item in source)
                    list.Add(Copy(item));
                break;
            default:
                var add =
                    copy.GetType().GetMethod("Add")
                    ?? throw new NotSupportedException($"A {copy.GetType().Name} cannot be an authored field.");
                foreach (var item in source)
                    add.Invoke(copy, [Copy(item)]);
                break;
        }
        return copy;
    }
}

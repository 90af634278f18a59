/*
 * Pairs a key with its text; each property reads and writes the public field beside it, so both
 * show one value.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>One row of a <see cref="MySpreadSheet"/>.</summary>
public sealed class MyData
{
    public string key = "";
    public string text = "";

    public string Key
    {
        get => key;
        set => key = value;
    }

    public string Text
    {
        get => text;
        set => text = value;
    }

    public override string ToString() => $"{key}: {text}";
}

using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Gauntlore.Client.Foundation;

/// <summary>A label that shows the words of an anchor plainly, and opens its address when tapped anywhere.</summary>
public sealed partial class TextWithHyperlinks : Label
{
    public const string ClosingLinkTag = "</a>";

    [GeneratedRegex("""<a href="([^>\n\s]+)">(.*?)(</a>)""")]
    private static partial Regex hrefRegex { get; }

    /// <summary>Reads as displayed. An authored text keeps its anchors until the label starts.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set => base.Text = IsCreated && value != base.Text ? OnBeforeValueChange(value ?? "") : value;
    }

    protected override void Start() => base.Text = OnBeforeValueChange(base.Text);

    /// <summary>Adds a tap target for each anchor, and gives the text to display.</summary>
    public string OnBeforeValueChange(string stringToParse)
    {
        var shown = new StringBuilder();
        var pieces = hrefRegex.Split(stringToParse);
        for (var i = 0; i < pieces.Length; i++)
        {
            if (
                i + 2 < pieces.Length
                && !pieces[i].EndsWith("</a", StringComparison.Ordinal)
                && pieces[i + 2] == ClosingLinkTag
            )
                AddTapTarget(pieces[i]);
            else if (pieces[i] != ClosingLinkTag)
                shown.Append(pieces[i]);
        }
        return shown.ToString();
    }

    private static void Open(string address)
    {
        Log.Info("Button pressed: " + address);

        // Texts can come from the server, and other schemes start programs or open files.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Device.Current.OpenAddress(uri.AbsoluteUri);
        else
            Log.Warning($"Not a web address, so not opened: {address}");
    }

    private void AddTapTarget(string address)
    {
        var target = new SceneObject(address, Object);
        target.Add<UIRect>().Stretch();
        target.Add(new Image { Color = Color.Clear });
        target.Add<ButtonSound>();
        target.Add<Button>().Clicked.Add(() => Open(address));
    }
}

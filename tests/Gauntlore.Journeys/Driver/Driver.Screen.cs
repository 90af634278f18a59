namespace Gauntlore.Journeys;

public abstract partial class Driver
{
    /// <summary>Below this opacity a thing counts as unseen.</summary>
    private const float Faint = 0.05f;

    /// <summary>The texts of the labels that are switched on, opaque and on screen, without their markup.</summary>
    public List<string> VisibleTexts() => [.. VisibleLabels().Select(PlainText)];

    /// <summary>Whether a visible label holds this text, or the text of this tag, in the language being played.</summary>
    public bool Shows(string textOrTag)
    {
        var holds = Wording.Matcher(textOrTag, within: true);
        return VisibleTexts().Exists(text => holds(text));
    }

    /// <summary>Plays until <see cref="Shows"/> holds, putting away any news that comes up in the meantime.</summary>
    public Driver See(string textOrTag, float seconds = 10) =>
        Until(
            () =>
            {
                if (Shows(textOrTag))
                    return true;
                ClearWay([]);
                return false;
            },
            seconds,
            $"\"{textOrTag}\""
        );

    /// <summary>Plays until an active <typeparamref name="T"/> is in some scene, and gives it.</summary>
    public T Find<T>(Func<T, bool>? where = null)
        where T : class
    {
        T? found = null;
        Until(
            () => (found = Scenes.FindAll<T>().FirstOrDefault(where ?? (_ => true))) != null,
            10,
            $"a {typeof(T).Name}"
        );
        return found!;
    }

    protected Driver RefuseRawTags() =>
        VisibleLabels().FirstOrDefault(label => TextTags.In(PlainText(label)).Any()) is var raw && raw != null
            ? throw Failure($"{raw.Object.Path} shows the raw tag in \"{raw.Text}\"")
            : this;

    private static Rect ScreenArea => new(Vector2.Zero, Device.Current.ScreenSize);

    private static IEnumerable<Label> VisibleLabels() =>
        Scenes
            .FindAll<Label>()
            .Where(label =>
                label.Enabled && label.Text != "" && label.Alpha * OpacityGroup.AlphaOf(label.Object) > Faint
            )
            .Where(label => IsUI(label.Object) && ScreenArea.Overlaps(Canvas.ScreenRectOf(label.Object)));

    private static bool IsUI(SceneObject target) => target.GetInParent<Canvas>() != null;

    private static string PlainText(Label label) => label.RichText ? Wording.Plain(label.Text) : label.Text.Trim();

    private static List<SceneObject> Candidates(Target target)
    {
        if (target.Text is not { } text)
            return target.Object != null ? [target.Object] : [];

        var reads = Wording.Matcher(text, within: false);
        var active = Scenes.Roots().SelectMany(root => root.Tree()).Where(one => one.IsActiveInTree).ToList();
        return
        [
            .. active.Where(one => one.TryGet(out Label? label) && reads(PlainText(label))),
            .. active.Where(one =>
                one.Name == text
                || (text.Contains('/') && one.Path.Replace("(Clone)", "").EndsWith(text, StringComparison.Ordinal))
            ),
        ];
    }
}

namespace Gauntlore.Client.Foundation;

/// <summary>Gives the label of its object the active language's font, and optionally that font's outline of a colour.</summary>
public sealed class LocalisationFontSwitcher : Component
{
    /// <summary>What a language's material says about its outline.</summary>
    public const string OutlineColorName = "_OutlineColor";
    public const string OutlineWidthName = "_OutlineWidth";

    public bool outline;
    public Color outlineColor;

    protected override void OnEnable() => SetFont();

    public void OnLanguageChanged() => SetFont();

    public void SetFont()
    {
        var manager = LocalisationManager.Current;
        if (manager == null || manager.ActivePackage == null || manager.SwitchingLanguage)
            return;

        if (!Object.TryGet<Label>(out var label))
        {
            Log.Error($"LocalisationFontSwitcher without Text: {Name}");
            return;
        }

        var package = manager.ActivePackage;
        if (package.Font == null || label.Font == package.Font)
            return;

        label.Font = package.Font;
        var material = outline ? package.Materials.Find(m => m.GetColor(OutlineColorName) == outlineColor) : null;
        if (material != null)
            (label.OutlineColor, label.OutlineWidth) = (outlineColor, material.GetFloat(OutlineWidthName));
    }
}

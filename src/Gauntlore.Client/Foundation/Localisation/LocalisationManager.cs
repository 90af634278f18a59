using System.Collections;
using System.Globalization;

namespace Gauntlore.Client.Foundation;

/// <summary>Turns tags into the texts of the active language. Languages go by their English names.</summary>
public sealed class LocalisationManager : Singleton<LocalisationManager>
{
    public sealed class LocalisationPackageInfo
    {
        public string language = "";

        /// <summary>The language's own name, as players see it.</summary>
        public string languageString = "";
        public OnDemandGameObject package = new();
    }

    public const string LanguageKey = "language";
    public const string FallbackLanguage = "English";

    public string sheetName = "";
    public List<LocalisationPackageInfo> packageInfos = [];

    public LocalisationPackage? ActivePackage { get; private set; }
    public bool Ready { get; private set; }
    public bool SwitchingLanguage { get; private set; }
    public string RequestedLanguage { get; private set; } = "";

    public string ActiveLanguage => ActivePackage != null ? ActivePackage.language : RequestedLanguage;

    private static string StartUpLanguage => LocalStore.Current.GetString(LanguageKey, GetApplicationLanguage());

    protected override void OnCreate()
    {
        RequestedLanguage = StartUpLanguage;
        base.OnCreate();
    }

    /// <summary>The English name of the device's language, or its code when the game has no texts in it.</summary>
    public static string GetApplicationLanguage() =>
        Device.Current.Language switch
        {
            "en" => "English",
            "fr" => "French",
            "de" => "German",
            "it" => "Italian",
            "pt" => "Brazilian Portuguese",
            "ja" => "Japanese",
            "ko" => "Korean",
            "ru" => "Russian",
            "es" => "Spanish",
            "zh" => "TraditionalChinese",
            "tr" => "Turkish",
            var code => code,
        };

    /// <summary>Without a package, as after a failed download, the built-in texts still let the retry box speak.</summary>
    public string GetLocalisedText(string? tag) =>
        Ready && ActivePackage != null ? ActivePackage.GetLocalisedText(tag) : GetBasicLocalisation(tag);

    public string GetBasicLocalisation(string? tag) =>
        StartUpTexts.ByLanguage.GetValueOrDefault(RequestedLanguage)?.GetValueOrDefault(tag ?? "") ?? tag ?? "";

    /// <summary>A count with its thousands grouped as the active language writes them: 1,840 in English, 1.840 in German.</summary>
    public static string FormatCount(int value) =>
        FormatCount(value, HasInstance ? Instance.ActiveLanguage : FallbackLanguage);

    public static string FormatCount(int value, string language) => value.ToString("N0", NumbersIn(language));

    /// <summary>A whole percentage as the active language writes it: 50% in English, 50 % in German.</summary>
    public static string FormatPercent(int value) =>
        FormatPercent(value, HasInstance ? Instance.ActiveLanguage : FallbackLanguage);

    public static string FormatPercent(int value, string language) => Percent(FormatCount(value, language), language);

    /// <summary>A percentage to a tenth at most, as the active language writes it: 12.5% in English, 12,5 % in German.</summary>
    public static string FormatPercent(float value) =>
        FormatPercent(value, HasInstance ? Instance.ActiveLanguage : FallbackLanguage);

    public static string FormatPercent(float value, string language) =>
        Percent(value.ToString("#,0.#", NumbersIn(language)), language);

    private static string Percent(string number, string language) =>
        number + (SpacedPercent.Contains(language) ? "\u00a0%" : "%");

    private static readonly HashSet<string> SpacedPercent = ["German", "French"];

    private static NumberFormatInfo NumbersIn(string language) =>
        NumbersOf.GetValueOrDefault(language, CultureInfo.InvariantCulture.NumberFormat);

    // The game runs without the system's culture data, so each language's grouping is written here.
    private static readonly Dictionary<string, NumberFormatInfo> NumbersOf = new()
    {
        ["German"] = Grouped("."),
        ["French"] = Grouped("\u202f"),
        ["Italian"] = Grouped("."),
        ["Brazilian Portuguese"] = Grouped("."),
        ["Russian"] = Grouped("\u00a0"),
        ["Spanish"] = Grouped("."),
        ["Turkish"] = Grouped("."),
    };

    // Every language here that groups otherwise than English also writes its decimals after a comma.
    private static NumberFormatInfo Grouped(string separator)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        (format.NumberGroupSeparator, format.NumberDecimalSeparator) = (separator, ",");
        return NumberFormatInfo.ReadOnly(format);
    }

    public string LanguageInLocalToLanguageInEnglish(string languageString) =>
        packageInfos.Find(info => info.languageString == languageString)?.language ?? "";

    public string LanguageInEnglishToLanguageInLocal(string language) => InfoOf(language)?.languageString ?? "";

    /// <summary>Only authoring tools have a package's template at hand.</summary>
    public SceneObject? GetPrefab(string language) => null;

    public IEnumerator Initialise()
    {
        yield return SetLanguage(StartUpLanguage);
        Ready = true;
    }

    /// <summary>The old package answers until the new one is complete, so no tag ever shows in between.</summary>
    public IEnumerator SetLanguage(string language)
    {
        RequestedLanguage = language;
        if (ActivePackage != null && ActivePackage.language == language)
            yield break;

        // On the manager: a switch must finish even if the screen that asked for it closes.
        yield return SessionLink.Current!.HoldOverlayWhile(this, Switch(language));
    }

    private IEnumerator Switch(string language)
    {
        var screensShowOldTexts = ActivePackage != null;

        SwitchingLanguage = true;
        if ((InfoOf(language) ?? InfoOf(FallbackLanguage)) is { } info)
            yield return Activate(info);
        else
            Log.Error("Could not find any language package. Not even English!!!!");
        SwitchingLanguage = false;

        if (screensShowOldTexts)
            RefreshScreens();
    }

    private IEnumerator Activate(LocalisationPackageInfo info)
    {
        yield return info.package.Load(this);
        var template = info.package.GetReference();
        if (template == null)
        {
            // Without a manifest the session is already offering a retry, which comes back here.
            Log.Warning($"The language package for {info.language} could not be loaded");
            if (Bundles.HasManifest)
                SessionLink.TellDownloadFailed();
            yield break;
        }

        Log.Info($"Our language package is: {info.language}");
        var package = template.Clone(Object).Require<LocalisationPackage>();
        yield return package.LoadResources();
        yield return Wait.EndOfFrame;

        if (ActivePackage != null)
            ActivePackage.Object.Destroy();
        ActivePackage = package;
    }

    private static readonly WorldLocal<Action?> reworded = new();

    /// <summary>
    /// After a switch of language: whatever shows texts subscribes while it lives, and words them again in the new
    /// language, its tagged texts with <see cref="Reword(Component)"/> and those it writes itself as it writes them.
    /// </summary>
    public static event Action? Reworded
    {
        add => reworded.Value += value;
        remove => reworded.Value -= value;
    }

    private static void RefreshScreens() => reworded.Value?.Invoke();

    /// <summary>Words every tagged text under the root anew, each in the font of the language now active.</summary>
    public static void Reword(Component root)
    {
        foreach (var text in root.GetAllInChildren<TextTag>(includeInactive: true))
            text.LocaliseTag();
        foreach (var font in root.GetAllInChildren<LocalisationFontSwitcher>(includeInactive: true))
            font.SetFont();
    }

    private LocalisationPackageInfo? InfoOf(string language) => packageInfos.Find(info => info.language == language);
}

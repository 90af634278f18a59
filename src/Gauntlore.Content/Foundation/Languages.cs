/*
 * Sets up the localisation manager with an English and a German package. Offer builds each package
 * as a template holding the font, the outline material and the texts by tag, and puts it in a
 * bundle named after the language's code. The manager itself holds just the names and an on-demand
 * reference.
 */
namespace Gauntlore.Content.Foundation;

/// <summary>The language packages, gathered from the text files of every feature. Only the one in use is downloaded.</summary>
public static class Languages
{
    public static LocalisationManager Localisation =>
        Manager<LocalisationManager>(
            manager => manager.packageInfos = [Offer("en", "English", "English"), Offer("de", "German", "Deutsch")],
            order: -70
        );

    private static Material InkOutline =>
        Shared(() =>
        {
            var material = new Material();
            material.SetColor(LocalisationFontSwitcher.OutlineColorName, Palette.Ink);
            material.SetFloat(LocalisationFontSwitcher.OutlineWidthName, 3);
            return material;
        });

    private static LocalisationManager.LocalisationPackageInfo Offer(string code, string language, string ownName)
    {
        var package = Template<LocalisationPackage>(
            package =>
            {
                (package.language, package.languageString, package.iTunesLocale) = (language, ownName, code);
                package.font = OnDemand(Fonts.Body);
                package.materials = [OnDemand(InkOutline)];
                // The start-up texts are found by the language's name and the features' texts by
                // its code. They are written in that order, so where both have a tag, the
                // feature's text replaces the start-up one instead of failing.
                foreach (var (tag, text) in StartUpTexts.ByLanguage[language].Concat(Texts.Of(code)))
                    package.lookUp[tag] = text;
            },
            language
        );
        return new()
        {
            language = language,
            languageString = ownName,
            package = OnDemand(InBundle($"language-{code}", package)),
        };
    }
}

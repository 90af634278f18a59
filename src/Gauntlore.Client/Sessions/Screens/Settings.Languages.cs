/*
 * Keeps the language toggles and the active language in step through Choices, which pairs each
 * toggle with the name the localisation manager knows it by. SetLanguage carries the active
 * language to the toggles when the "Languages" page opens; OnLanguageChanged carries a player's
 * choice back.
 */
namespace Gauntlore.Client.Sessions;

public sealed partial class Settings
{
    // A language that has no package is left without a toggle.
    public Toggle english;
    public Toggle? german;
    public Toggle? french;
    public Toggle? italian;
    public Toggle? spanish;
    public Toggle? turkish;
    public Toggle? portuguese;
    public Toggle? traditionalChinese;
    public Toggle? simplifiedChinese;
    public Toggle? korean;
    public Toggle? japanese;
    public Toggle? russian;

    private List<(Toggle? Toggle, string Language)> Choices =>
        [
            (english, "English"),
            (french, "French"),
            (german, "German"),
            (italian, "Italian"),
            (spanish, "Spanish"),
            (portuguese, "Brazilian Portuguese"),
            (turkish, "Turkish"),
            (traditionalChinese, "TraditionalChinese"),
            (simplifiedChinese, "SimplifiedChinese"),
            (korean, "Korean"),
            (japanese, "Japanese"),
            (russian, "Russian"),
        ];

    /// <summary>Marks the active language in the list, without that counting as a choice.</summary>
    public void SetLanguage()
    {
        // With no match, Find returns a default pair whose toggle is null, so English is marked,
        // as it is when the active language has no toggle.
        var active = Choices.Find(choice => choice.Language == LocalisationManager.Instance.ActiveLanguage).Toggle;
        foreach (var (toggle, _) in Choices)
            if (toggle != null)
                toggle.SetSilently(toggle == (active != null ? active : english));
    }

    public void OnLanguageChanged()
    {
        var localisation = LocalisationManager.Instance;
        var (chosen, language) = Choices.Find(choice => choice.Toggle != null && choice.Toggle.IsOn);
        // Does nothing if no toggle is on, if the language is already active, or while another
        // switch is running.
        if (chosen == null || language == localisation.ActiveLanguage || localisation.SwitchingLanguage)
            return;

        // The switch runs on as a routine; the choice is stored and sent without waiting for it to
        // finish.
        StartRoutine(localisation.SetLanguage(language));
        LocalStore.Current.Set("language", language);
        Backend.Command("set_language", new { language });
    }
}

/*
 * Checks the game's texts: tags turned into the chosen language, numbers and percentages written
 * its way, and what happens when a language is missing, slow or fails to load. The formatting
 * tests need no world. Others start a TestWorld in some language, and those about downloads use a
 * GameDriver whose Wire delays or drops requests. Texts built into the game serve until a language
 * package has arrived.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Foundation;

public sealed partial class LocalisationTests
{
    [Fact]
    public void ATagWaitsForTheManagerWhichStartsWithTheBuiltInTexts()
    {
        // Without managers there is no LocalisationManager yet: the label stays empty and Localise
        // hands back the tag itself.
        using var game = new TestWorld(new() { Language = "fr" }, managers: false);
        var label = new SceneObject("Label").Add<Label>();
        label.Object.Add(new TextTag("FE_RETRY"));
        game.Step(2);
        Assert.Equal(("", "FE_RETRY"), (label.Text, "FE_RETRY".Localise()));

        new SceneObject("Texts").Add<LocalisationManager>();
        game.Step();

        // "Yes" is not a tag, so the fallback comes back as it stands and is not looked up in
        // turn.
        Assert.Equal(("Réessayer", "FE_YES"), (label.Text, "Yes".Localise("FE_YES")));
        // Each language must have the same built-in tags as English, or a start-up message could
        // show its bare tag.
        Assert.All(
            StartUpTexts.ByLanguage.Values,
            texts => Assert.Equal(StartUpTexts.ByLanguage["English"].Keys, texts.Keys)
        );
    }

    [Fact]
    public void ALanguageWithoutAPackageFallsBackToEnglish()
    {
        using var game = new TestWorld(new() { Language = "fr" });
        var manager = LocalisationManager.Instance;

        // The language asked for is remembered even though English is what is shown.
        Assert.Equal(("French", "English"), (manager.RequestedLanguage, manager.ActiveLanguage));
        Assert.Equal(("Retry", "", "NO_SUCH_TAG"), ("FE_RETRY".Localise(), "".Localise(), "NO_SUCH_TAG".Localise()));
        // From a day upwards only days and hours are written, so the 3 minutes are dropped; below
        // that it is a clock time.
        Assert.Equal("1d 5h", RealtimeManager.TimeSpanToString(new(1, 5, 3, 0)));
        Assert.Equal("23:59:59", RealtimeManager.TimeSpanToString(new(23, 59, 59)));
    }

    /// <summary>
    /// An unknown language is written as English is, and counts below a thousand get no mark.
    /// </summary>
    [Theory]
    [InlineData("English", 1840, "1,840")]
    [InlineData("German", 1840, "1.840")]
    [InlineData("German", 1234567, "1.234.567")]
    [InlineData("German", 999, "999")]
    [InlineData("Klingon", 12500, "12,500")]
    public void CountsGroupTheirThousandsAsTheLanguageWritesThem(string language, int count, string written) =>
        Assert.Equal(written, LocalisationManager.FormatCount(count, language));

    [Theory]
    [InlineData("English", 50, "50%")]
    [InlineData("German", 50, "50\u00a0%")]
    [InlineData("German", 1500, "1.500\u00a0%")]
    public void PercentagesAreWrittenAsTheLanguageWritesThem(string language, int value, string written) =>
        Assert.Equal(written, LocalisationManager.FormatPercent(value, language));

    /// <summary>
    /// A text that sets its percent sign apart from the number joins them with a space that does not break, as the
    /// code's own percentages do: a sentence that wraps never leaves "%" alone at the start of a line.
    /// </summary>
    [Fact]
    public void APercentSignNeverWrapsAwayFromItsNumber()
    {
        // Gathers the file and tag of each offending line, so that a failure tells where to look.
        var apart = Gauntlore.Content.Kit.Texts.Languages.SelectMany(language =>
            Gauntlore
                .Content.Kit.Texts.Lines(language)
                .Where(line => line.Text != null && BrokenPercent().IsMatch(line.Text))
                .Select(line => $"{line.File}: {line.Tag}")
        );
        Assert.Empty(apart);
    }

    /// <summary>
    /// Matches a digit or the closing brace of a placeholder, then an ordinary space and a percent
    /// sign: "50 %" and "{0} %" are caught, a non-breaking space is not.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"[0-9}] %")]
    private static partial System.Text.RegularExpressions.Regex BrokenPercent();

    /// <summary>
    /// Values are rounded to one decimal, so 33.333334 gives 33.3, and a whole number is written
    /// without a decimal mark.
    /// </summary>
    [Theory]
    [InlineData("English", 35f, "35%")]
    [InlineData("English", 12.5f, "12.5%")]
    [InlineData("English", 33.333334f, "33.3%")]
    [InlineData("German", 12.5f, "12,5\u00a0%")]
    [InlineData("German", 1500.5f, "1.500,5\u00a0%")]
    public void FractionalPercentagesKeepATenthWithTheLanguagesDecimalMark(
        string language,
        float value,
        string written
    ) => Assert.Equal(written, LocalisationManager.FormatPercent(value, language));

    [Theory]
    [InlineData("en", 1, "Current Score: 9. Next milestone in 1 point")]
    [InlineData("en", 2, "Current Score: 9. Next milestone in 2 points")]
    [InlineData("de", 1, "Punktestand: 9. Nächster Meilenstein in 1 Punkt")]
    [InlineData("de", 0, "Punktestand: 9. Nächster Meilenstein in 0 Punkten")]
    public void ACountOfOneTakesItsOwnSentence(string language, int left, string written)
    {
        using var game = new TestWorld(new() { Language = language });
        // The first argument chooses the sentence and the others fill it in. Only 1 takes the
        // singular; 0 goes with the plural.
        Assert.Equal(written, "ARENA_MILESTONES_UI_TITLE".LocaliseCounted(left, 9, left));
    }

    [Fact]
    public void AnAbilitysPercentagesAreWrittenAsTheLanguageWritesThem()
    {
        using var game = new TestWorld(new() { Language = "de" });
        var line = Content.Heroes.Roster.Aldric.abilities[0].performerPrefab!.GetDescription(1, 2).Single();
        Assert.Equal("9\u00a0% <sprite=6> 10\u00a0%", line.Value);
    }

    [Fact]
    public void ASwitchRefreshesHiddenTextsAndFontsAndNeverShowsATag()
    {
        using var game = new TestWorld();
        // The label is inactive, so the switch has to reach texts that are not on screen as well.
        var label = new SceneObject("Label", MessageBoxManager.Canvas!.Object, active: false).Add<Label>();
        label.Object.Add(new TextTag("FE_YES"));
        label.Object.Add(new LocalisationFontSwitcher { outline = true, outlineColor = Palette.Ink });
        var manager = LocalisationManager.Instance;

        var switching = manager.StartRoutine(manager.SetLanguage("German"));
        // Until the switch is done the old language stays in use and the connecting sign is up, so
        // no tag shows through in between.
        Assert.Equal(("Yes", true), ("FE_YES".Localise(), ConnectingUI.Instance.IsShowing()));
        game.Until(() => switching.IsDone).Step();

        Assert.Equal(("Ja", Fonts.Body, 3f), (label.Text, label.Font, label.OutlineWidth));
        Assert.False(ConnectingUI.Instance.IsShowing());
        Assert.Single(manager.Object.Children);
    }

    [Fact]
    public void WithoutAManifestTheRetryBoxStillSpeaksAndTheRetryLoadsTheLanguage()
    {
        using var game = new GameDriver(new() { Language = "de" });
        // Without the manifest no package can be found, so the retry box has to take its German
        // from the built-in texts.
        game.Wire.Drops = address => address.AbsolutePath.EndsWith(BundleManifest.FileName, StringComparison.Ordinal);
        game.Until(() => LocalisationManager.Instance.Ready, seconds: 90).See("Erneut versuchen");
        Assert.Null(LocalisationManager.Instance.ActivePackage);

        // The wire is restored before the tap, since tapping starts the retry.
        game.Wire.Drops = null;
        game.Tap("FE_RETRY");
        game.UntilLoaded();

        Assert.Equal("Ja", "FE_YES".Localise());
        // The choice of language reaches the player's profile on the server as well.
        Assert.Equal("German", game.OnServer(call => call.Profile.language));
    }

    [Fact]
    public void TheGameWaitsForASlowLanguageAndReportsOneThatFails()
    {
        using var game = new GameDriver();
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith("language-en", StringComparison.Ordinal);
        // Login goes through while the language is held back, yet the flow has to stay at
        // LoadPlayer.
        game.Until(() => Session.State == "LoggedIn").Wait(3);
        Assert.Equal("LoadPlayer", GameFlow.State);

        game.Wire.Delays = null;
        game.Wire.Drops = address => address.AbsolutePath.EndsWith("language-en", StringComparison.Ordinal);
        // The error has to be announced first, as the driver fails a journey on any error it was
        // not told to expect.
        game.ExpectError("language-en").See("SESSION_DOWNLOAD_FAILED", seconds: 60);
        // The extra wait shows that the game does not go on to the front end behind the message.
        game.Wait(5);
        Assert.False(FrontEnd.HasInstance);

        game.Wire.Drops = null;
        game.Tap("FE_OK");
        Assert.Equal("Wanderer", game.UntilLoaded().Player.PlayerName);
    }
}

/*
 * Runs the driver's Tap and Shows in a world started in German. Labels are filled through Localise
 * and so read German, while the tests name them by English text, by tag or by the German words.
 */
namespace Gauntlore.Client.Tests.Foundation;

/// <summary>Journeys are written in English, and must hold just as well when the game starts in another language.</summary>
public sealed class DriverLanguageTests : IDisposable
{
    private readonly TestWorld game = new(new DriverOptions { Language = "de" });
    private readonly SceneObject screen = new SceneObject("Screen").Canvas().Object;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TapsAnEnglishTextByWhatItReadsNow()
    {
        var clicks = 0;
        var button = Notices.BoxButton.Clone(screen).Size(400, 120);
        button.GetInChildren<Label>()!.Text = "SETTINGS_LANGUAGE".Localise();
        button.Clicked.Add(() => clicks++);

        // All three names lead to the one button, which reads "Sprache": its English text, its tag
        // and what it shows.
        game.Tap("Language").Tap("SETTINGS_LANGUAGE").Tap("Sprache");
        Assert.Equal(3, clicks);
        Assert.Throws<JourneyException>(() => game.Tap("Settings"));
    }

    [Theory]
    [InlineData("is still closed", true)]
    [InlineData("Win", true)]
    [InlineData("The road to", true)]
    [InlineData("versperrt", true)]
    [InlineData("Der Weg zum Ort Talgmoor", true)]
    [InlineData("Settings", false)]
    [InlineData("Hire heroes", false)]
    public void FindsPartsOfAFilledInTextAsTheWholeOfIt(string part, bool shown)
    {
        var box = Notices.BoxButton.Clone(screen).Size(600, 200).GetInChildren<Label>()!;
        // The label holds a German sentence with three values filled in. Fragments of the English
        // wording must match it as well as fragments of the German, even across a filled-in name.
        box.Text = "MS_LOCATION_LOCKED_INFO".LocaliseFormat("Talgmoor", "Moostor", "IV - Beim Zollmeister");
        game.Step();

        Assert.Equal(shown, game.Shows(part));
    }
}

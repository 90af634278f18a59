/*
 * Checks the driver itself against a single button on a canvas whose clicks are counted. The tests
 * tap it in different ways, make it impossible to tap, or log errors, and expect a
 * JourneyException wherever a player would be stuck.
 */
namespace Gauntlore.Client.Tests.Foundation;

/// <summary>Every journey trusts the driver to fail where a player would be stuck.</summary>
public sealed class DriverTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly Button button;
    private int clicks;

    public DriverTests()
    {
        button = Notices.BoxButton.Clone(new SceneObject("Screen").Canvas().Object).Size(400, 120);
        button.GetInChildren<Label>()!.Text = "FE_OK".Localise();
        button.Clicked.Add(() => clicks++);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TapsByTextTagNameOrObject()
    {
        button.Name = "Confirm";
        // The five ways are the shown text, its tag, the object's name, a path with its parent,
        // and the button itself.
        game.Tap("OK").Tap("FE_OK").Tap("Confirm").Tap("Canvas/Confirm").Tap(button);
        Assert.Equal(5, clicks);
    }

    [Theory]
    [InlineData("is hidden")]
    [InlineData("is off screen")]
    [InlineData("is covered")]
    [InlineData("is not interactable")]
    public void RefusesWhatAPlayerCouldNotTap(string trouble)
    {
        // Each trouble both picks the obstacle and is the text looked for in the exception, so the
        // driver's wording and these strings must change together.
        if (trouble == "is hidden")
            button.Hidden();
        else if (trouble == "is off screen")
            button.At(5000, 0);
        else if (trouble == "is covered")
            button.Holder.Surface(null).Fill();
        else
            button.Interactable = false;

        Assert.Contains(trouble, Assert.Throws<JourneyException>(() => game.Tap(button)).Message);
        // The refusal has to come before the click, not after it.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void FailsOnRawTagsAndOnErrorsThatWereNotExpected()
    {
        // Part of the message is enough to expect an error. An unexpected one surfaces at the next
        // Step, not when it is logged.
        game.ExpectError("foreseen");
        Log.Error("as foreseen");
        game.Step();
        Log.Error("a surprise");
        Assert.Contains("a surprise", Assert.Throws<JourneyException>(() => game.Step()).Message);

        button.GetInChildren<Label>()!.Text = "Level NO_SUCH_TAG";
        Assert.Contains("raw tag", Assert.Throws<JourneyException>(() => game.Shot("tag")).Message);
    }
}

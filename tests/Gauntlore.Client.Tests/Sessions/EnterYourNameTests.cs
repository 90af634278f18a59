/*
 * Types into a cloned name dialog and checks when Return confirms and that going back destroys it.
 */
using Gauntlore.Content.Sessions;
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Sessions;

public sealed class EnterYourNameTests
{
    [Fact]
    public void ReturnConfirmsOnlyARealNameAndEscapeAlwaysCloses()
    {
        using var game = new TestWorld();
        var dialog = NameDialog.Dialog.Clone(new SceneObject("Canvas").Add<Canvas>().Object);
        List<string> confirmed = [];
        dialog.okButton.Clicked.Add(() => confirmed.Add(dialog.result));

        // A lone space must not confirm. It stays in the field, so the confirmed name is " Wren",
        // untrimmed.
        game.Step(2).Type(" ").Hit(Key.Enter).Type("Wren").Hit(Key.Enter);
        Assert.Equal([" Wren"], confirmed);

        game.Back().Step();
        Assert.True(dialog == null);
    }
}

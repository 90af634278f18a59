/*
 * Checks that a list entry's widget is given back at the end of a frame in which the list is
 * hidden, and not at the moment of hiding.
 */
namespace Gauntlore.Client.Tests;

public sealed class HiddenListTests
{
    [Fact]
    public void AListGivesItsWidgetsBackOnlyIfItStaysHiddenToTheEndOfTheFrame()
    {
        using var game = new Journeys.TestWorld();
        var list = new SceneObject("List").Add<UIRect>();
        var entry = new SceneObject("Entry", list.Object).Add<UIRect>().Object;
        entry.Add(
            new UIVisibilityProxy<string>
            {
                prefab = SceneObject.Template("Widget"),
                Content = "card",
                ParentRect = list,
            }
        );
        game.Step();
        var widget = Assert.Single(entry.Children);

        // Hidden and shown again with no step between, so the entry must keep the same widget.
        list.Object.SetActive(false);
        list.Object.SetActive(true);
        game.Step();
        Assert.Same(entry, widget.Parent);

        list.Object.SetActive(false);
        game.Step();
        Assert.Empty(entry.Children);
    }
}

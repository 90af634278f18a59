/*
 * Checks the two ways of filling a list from a row template. Fill replaces the earlier rows with
 * new ones, while Refill reuses the rows held in the caller's kept list, adding or removing some
 * to match the items. Removal may finish only at the next step, so tests call World.Step before
 * they count children.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class RowsTests : ClientTest
{
    private sealed class Row : Component
    {
        public string Shown = "";
    }

    [Fact]
    public void AFillReplacesTheRowsAndTheOldOnesAreGoneFromSearchesAtOnce()
    {
        var list = new SceneObject("List");
        var template = SceneObject.Template("Row").Add<Row>();

        list.Fill(["a", "b", "c"], template, (row, item) => row.Shown = item);
        var rows = list.Fill(["d", "e"], template, (row, item) => row.Shown = item);

        Assert.Equal(["d", "e"], rows.Select(row => row.Shown));
        // Searched before any step: the replaced rows must already be missing from the results.
        Assert.Equal(["d", "e"], list.GetAllInChildren<Row>().Select(row => row.Shown));
        World.Step(0);
        Assert.Equal(2, list.Children.Count);
        Assert.All(rows, row => Assert.Same(list, row.Object.Parent));
    }

    [Fact]
    public void ATapOnARowIsATapOnItsItemAndNoListenerOrMarkOfAnEarlierFillLivesOn()
    {
        var list = new SceneObject("List");
        var template = SceneObject.Template("Row").Add<Row>();
        template.Object.Add<Button>();
        new SceneObject("Selected", template.Object).SetActive(false);
        List<string> tapped = [];

        var first = list.Fill(["a", "b"], template, (row, item) => row.Shown = item, tapped: tapped.Add);
        // Leaves a listener and a visible mark on an old row, to show that neither reaches the
        // rows of the next fill.
        first[1].Require<Button>().Clicked.Add(() => tapped.Add("stray"));
        first[1].Object.Children[0].SetActive(true);
        var second = list.Fill(["b", "c"], template, (row, item) => row.Shown = item, tapped: tapped.Add);
        World.Step(0);

        foreach (var row in second)
            row.Require<Button>().Click();
        Assert.Equal(["b", "c"], tapped);
        Assert.All(second, row => Assert.False(row.Object.Children[0].IsActiveInTree));
    }

    [Fact]
    public void ARefillShowsItsKeptRowsAgainInOrderAndLeavesTheListsOtherChildrenAlone()
    {
        var list = new SceneObject("List");
        var heading = new SceneObject("Heading", list);
        var template = SceneObject.Template("Row").Add<Row>();
        template.Object.Add<Button>();
        List<Row> kept = [];
        List<string> tapped = [];

        // Copied with ToList, so first still names the three original rows after later refills
        // change kept.
        var first = list.Refill(["a", "b", "c"], template, (row, item) => row.Shown = item, kept).ToList();
        // One row is hidden and one destroyed: the refill must show the first again and make a new
        // row in place of the third.
        first[0].Object.SetActive(false);
        first[2].Object.Destroy();
        World.Step(0);
        list.Refill(["d", "e", "f"], template, (row, item) => row.Shown = item, kept, tapped.Add);
        World.Step(0);

        Assert.Equal([first[0], first[1]], kept.Take(2));
        Assert.Equal(["d", "e", "f"], list.GetAllInChildren<Row>().Select(row => row.Shown));
        Assert.True(heading.IsActive && EngineObject.Exists(heading));
        kept[0].Require<Button>().Click();
        Assert.Equal(["d"], tapped);

        // With fewer items the surplus rows go, and the heading, which isn't in kept, stays in
        // front.
        list.Refill(["g"], template, (row, item) => row.Shown = item, kept);
        World.Step(0);
        Assert.Equal([heading, first[0].Object], list.Children);
    }
}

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
        first[1].Require<Button>().Clicked.Add(() => tapped.Add("stray"));
        first[1].Object.Children[0].SetActive(true);
        var second = list.Fill(["b", "c"], template, (row, item) => row.Shown = item, tapped: tapped.Add);
        World.Step(0);

        foreach (var row in second)
            row.Require<Button>().Click();
        Assert.Equal(["b", "c"], tapped);
        Assert.All(second, row => Assert.False(row.Object.Children[0].IsActiveInTree));
    }
}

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
}

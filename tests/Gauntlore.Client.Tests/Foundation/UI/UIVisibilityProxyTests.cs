/*
 * Tests list entries that borrow a widget from a pool while they are near the view and give it
 * back when they are not. Entry makes such a proxy and records the widget it is filled with; as
 * the record is a set, a reused widget counts once, so its size is the number of widgets made.
 * Visibility is settled during a frame, so each change is followed by a Step before it is checked.
 */
using Gauntlore.Engine.Tests;

namespace Gauntlore.Client.Tests;

public sealed class UIVisibilityProxyTests : UITest
{
    private readonly SceneObject widget = SceneObject.Template("Widget");
    private readonly HashSet<SceneObject> filled = [];

    private UIVisibilityProxy<string> Entry(SceneObject parent, float x = 0)
    {
        var proxy = Box(parent, x: x).Add(new UIVisibilityProxy<string> { prefab = widget, Content = "card" });
        // Visibility is measured against the canvas and not the list, since the list itself moves
        // when it scrolls.
        proxy.ParentRect = Root.Rect;
        proxy.ExecuteOnVisible = () => filled.Add(proxy.Object.Children[0]);
        return proxy;
    }

    /// <summary>
    /// 1324 is 1024 + 200 + 100: half of a view 2048 wide, a margin of the entry's own width, and
    /// half the entry.
    /// </summary>
    [Theory]
    [InlineData(-1324, true)]
    [InlineData(-1325, false)]
    [InlineData(1324, true)]
    [InlineData(1325, false)]
    public void AnEntryShowsWithinItsOwnWidthOfTheView(float x, bool shown)
    {
        var entry = Entry(Root, x);
        Step();
        Assert.Equal(shown, entry.Visible);
    }

    [Fact]
    public void ALongListMakesOnlyAScreenfulOfWidgetsAndReusesThemAsItScrolls()
    {
        var list = Box(Root, 2048).Add<RowLayout>().Object;
        var entries = Enumerable.Range(0, 300).Select(_ => Entry(list)).ToList();
        for (var frame = 0; frame < 100; frame++)
        {
            Step();
            // A hundred moves of 100 take the list 10000 to the left, fifty entry widths, so many
            // entries have come and gone by the end.
            list.LocalPosition -= new Vector3(100, 0, 0);
        }

        Assert.True(entries[55].Visible && !entries[0].Visible);
        // Just over ten entries of 200 fit in 2048, and the margin adds about one on each side.
        // Without reuse the count would grow with the distance scrolled.
        Assert.InRange(filled.Count, 12, 15);
    }

    [Fact]
    public void AReleasedWidgetIsReusedUnlessItWasDestroyedInThePool()
    {
        var first = Entry(Root);
        Step();
        first.Destroy();
        var second = Entry(Root);
        Step();
        Assert.Single(filled);

        // Clearing the content gives the widget back while the entry lives on. It is then
        // destroyed in the pool, so the next request has to pass over it and make another.
        second.Content = null;
        Step();
        filled.Single().DestroyNow();
        second.Content = "card";
        Step();
        Assert.True(second.Visible);

        second.Destroy();
        UIVisibilityProxy<string>.ClearPool();
        Step();
        Assert.All(filled, made => Assert.True(made.IsDestroyed));
    }
}

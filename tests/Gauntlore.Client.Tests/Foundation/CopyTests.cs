/*
 * Checks the two ways of copying: a deep copy of nested data, and a component's values carried
 * over to a new component on another object.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class CopyTests : ClientTest
{
    [Fact]
    public void ADeepCopySharesNothingWithItsSource()
    {
        List<MyData[]> source =
        [
            [new() { key = "old" }],
        ];

        var copy = Cloner.DeepCopy(source);
        source[0][0].key = "new";

        Assert.Equal("old", copy.Single().Single().key);
        Assert.Throws<ArgumentException>(() => Cloner.DeepCopy<MyData?>(null));
    }

    [Fact]
    public void AComponentIsCopiedOnlyFromOneOfItsOwnClass()
    {
        var holder = new SceneObject("Holder");

        var copy = holder.AddComponent(new Duration { TotalSeconds = 90 });

        Assert.Equal((90, holder), (copy!.TimeInSeconds, copy.Object));
        // A source of another class gives null instead of a partial copy.
        Assert.Null(copy.GetCopyOf(new Tags()));
    }
}

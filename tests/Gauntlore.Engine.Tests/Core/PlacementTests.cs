/*
 * Checks the conventions for angles, parents, anchored rectangles and sibling order by comparing
 * placements with numbers worked out by hand. Each test builds a small tree, changes one part and
 * reads the result from the world placement or the child list.
 */
namespace Gauntlore.Engine.Tests.Core;

public class PlacementTests : EngineTest
{
    [Fact]
    public void PositiveAnglesPitchDownAndYawRight()
    {
        AssertNear(-Vector3.Up, new SceneObject("a") { EulerAngles = new(90, 0, 0) }.Forward);
        AssertNear(Vector3.Right, new SceneObject("b") { EulerAngles = new(0, 90, 0) }.Forward);
        // Angles are read back from 0 to 360: -110 becomes 250 and -25 becomes 335.
        AssertNear(new(20, 250, 335), Quaternion.Euler(20, -110, -25).EulerAngles);
        // Equal parts down and along -Z give a pitch of 45, and facing -Z is half a turn from the
        // unrotated forward.
        AssertNear(new(45, 180, 0), Quaternion.LookRotation(new(0, -1, -1)).EulerAngles);
    }

    /// <summary>
    /// With the local placement kept, (1, 0, 0) doubles to (2, 0, 0), the yaw of 90 turns it to (0,
    /// 0, -2), and the parent's position makes it (10, 0, -2).
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 0)]
    [InlineData(false, 10, 0, -2)]
    public void ReparentingKeepsTheWorldOrTheLocalPlacement(bool keepWorld, float x, float y, float z)
    {
        var parent = new SceneObject("parent")
        {
            Position = new(10, 0, 0),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        var child = new SceneObject("child") { Position = Vector3.Right };

        child.SetParent(parent, keepWorld);
        AssertNear(new(x, y, z), child.Position);
        AssertNear(new(keepWorld ? 1 : 2), child.WorldScale);

        parent.Position += Vector3.Up;
        AssertNear(new(x, y + 1, z), child.Position);
    }

    [Fact]
    public void ARectangleFollowsItsAnchorsThroughResizesAndClones()
    {
        var panel = new SceneObject("panel").Add(new UIRect { SizeDelta = new(200, 100) });
        var fill = new SceneObject("fill", panel.Object).Add<UIRect>();
        fill.Stretch(10);
        var corner = new SceneObject("corner", fill.Object).Add(
            new UIRect
            {
                AnchorMin = Vector2.One,
                AnchorMax = Vector2.One,
                Pivot = Vector2.One,
            }
        );
        corner.AnchoredPosition = new(-5);

        panel.Width = 400;
        // An inset of 10 on each side takes 20 from both 400 and 100.
        Assert.Equal(new(380, 80), fill.Size);
        // The fill's top right corner lies at (190, 40) from the centre, less 5 each way.
        AssertNear(new(185, 35, 0), corner.WorldCorners()[2]);

        // Under the panel the same anchors refer to its own corner, (200, 50), again less 5.
        AssertNear(new(195, 45, 0), corner.Clone(panel.Object).Object.Position);
    }

    [Fact]
    public void AChildPutWhereItStandsTellsItsParentNothingAndOthersMoveWithinTheList()
    {
        var list = new SceneObject("list");
        var heard = list.Add<Shuffles>();
        var (a, b, c) = (new SceneObject("a", list), new SceneObject("b", list), new SceneObject("c", list));
        // Forgets the calls made while the three children were added. Next, b is already at 1, and
        // 9 is limited to the last place, where c stands.
        heard.Count = 0;

        (b.SiblingIndex, c.SiblingIndex) = (1, 9);
        Assert.Equal(0, heard.Count);

        (c.SiblingIndex, a.SiblingIndex) = (0, 99);
        // Moving c to the front gives c, a, b; then 99 puts a last. Each real move is heard once.
        Assert.Equal(["c", "b", "a"], list.Children.Select(child => child.Name));
        Assert.Equal(2, heard.Count);
    }

    private sealed class Shuffles : Component
    {
        public int Count { get; set; }

        protected override void OnChildrenChanged() => Count++;
    }
}

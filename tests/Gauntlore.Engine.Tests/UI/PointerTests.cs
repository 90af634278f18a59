/*
 * Checks which objects hear pointer events, in what order, and which of them a raycast hits. Small
 * components write their name and the event into the shared list heard, and AssertHeard compares
 * that list, joined by commas, with one expected string. The order of events is thus part of what
 * is tested, across objects as well as within one. Input goes through the simulated mouse and the
 * frames that PressAt, PointAt, LetGo and Tap run.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class PointerTests : UITest
{
    private readonly List<string> heard = [];

    private class Presses(string name, List<string> heard) : Component, IPointerDown, IPointerUp, IPointerClick
    {
        public void OnPointerDown(PointerEvent e) => Note("down");

        public void OnPointerUp(PointerEvent e) => Note("up");

        public void OnPointerClick(PointerEvent e) => Note("click");

        protected void Note(string what) => heard.Add($"{name} {what}");
    }

    /// <summary>
    /// Inherits the press handlers, so one object logs presses and drags together and their
    /// relative order can be checked.
    /// </summary>
    private sealed class Drags(string name, List<string> heard)
        : Presses(name, heard),
            IDragBegin,
            IDrag,
            IDragEnd,
            IDrop
    {
        public void OnDragBegin(PointerEvent e) => Note("begin");

        public void OnDrag(PointerEvent e) => Note("drag");

        public void OnDragEnd(PointerEvent e) => Note("end");

        public void OnDrop(PointerEvent e) => Note("drop");
    }

    private sealed class Hovers(string name, List<string> heard) : Component, IPointerEnter, IPointerExit
    {
        public void OnPointerEnter(PointerEvent e) => heard.Add($"{name} enter");

        public void OnPointerExit(PointerEvent e) => heard.Add($"{name} exit");
    }

    private void AssertHeard(string events) => Assert.Equal(events, string.Join(", ", heard));

    /// <summary>
    /// Both clicks and a move away are queued before the first frame. Frames one to four play down,
    /// up, down, up and the fifth has no touch. The clicks still land on the panel, since the later
    /// move must not overtake them.
    /// </summary>
    [Fact]
    public void ClicksQuickerThanAFrameTakeTwoFramesEachAndNoneIsLost()
    {
        Panel(Root, 100, 100).Add(new Presses("a", heard));
        Mouse.Move(Canvas.LeastSize / 2);
        for (var i = 0; i < 2; i++)
        {
            Mouse.Press();
            Mouse.Release();
        }
        Mouse.Move(Vector2.Zero);

        List<(int, TouchStage)> touches = [];
        for (var i = 0; i < 5; i++)
        {
            Step();
            touches.Add((Input.TouchCount, Input.FirstTouch.Stage));
        }

        AssertHeard("a down, a up, a click, a down, a up, a click");
        Assert.Equal([(1, TouchStage.Began), (1, TouchStage.Ended)], touches[..2]);
        Assert.Equal(0, touches[4].Item1);
    }

    /// <summary>
    /// The hit panel's own handler is disabled, so the event climbs to its parent, where both
    /// components hear it. It stops there and outer hears nothing. The tap lies outside the
    /// parent's 10 by 10 box: bubbling follows the tree, not the area.
    /// </summary>
    [Fact]
    public void AnEventBubblesToTheNearestEnabledHandlerAndReachesAllOnThatObject()
    {
        var outer = Box(Root, 500, 500).Add(new Presses("outer", heard)).Object;
        var middle = Box(outer, 10, 10).Add(new Presses("a", heard)).Object.Add(new Presses("b", heard)).Object;
        Panel(middle, 100, 100).Add(new Presses("off", heard) { Enabled = false });
        Tap(40, 40);

        AssertHeard("a down, b down, a up, b up, a click, b click");
    }

    /// <summary>
    /// 5 stays below the drag threshold and is a plain click. 30 starts a drag but is still over a,
    /// so the click comes as well; 200 is over b, which gets a drop in its place. After a drag, up
    /// comes last, whereas a plain click follows its up.
    /// </summary>
    [Theory]
    [InlineData(5, "a down, a up, a click")]
    [InlineData(30, "a down, a begin, a drag, a click, a end, a up")]
    [InlineData(200, "a down, a begin, a drag, b drop, a end, a up")]
    public void ADragStartsPastTheThresholdAndEndsAfterItsClickOrDrop(float distance, string events)
    {
        Panel(Root, 100, 100).Add(new Drags("a", heard));
        Panel(Root, 100, 100, x: 200).Add(new Drags("b", heard));
        PressAt(0, 0);
        PointAt(distance, 0);
        LetGo();

        AssertHeard(events);
    }

    [Fact]
    public void ADragTakenByAParentCancelsThePressAndOutlivesReparentingAndHiding()
    {
        // The item has no drag handlers, so the press goes to it and the drag to the list around
        // it.
        var list = Box(Root, 500, 500).Add(new Drags("list", heard)).Object;
        Panel(list, 300, 300).Add(new Presses("item", heard));
        PressAt(0, 0);
        // Once the list begins its drag, the item gets its up at once and will get no click.
        PointAt(20, 0);
        list.SetParent(Box(Root, 1, 1));
        PointAt(40, 0);
        // While hidden, the list hears no drag for the move to 60, but it still gets its end and
        // can clean up.
        list.SetActive(false);
        PointAt(60, 0);
        LetGo();

        AssertHeard("item down, list begin, item up, list drag, list drag, list end");
    }

    [Fact]
    public void EnterAndExitFollowThePathToTheObjectUnderThePointer()
    {
        var outer = Panel(Root, 500, 500).Add(new Hovers("outer", heard)).Object;
        Panel(outer, 100, 100).Add(new Hovers("inner", heard));
        PointAt(0, 0);
        // 200 is outside inner but within outer's half width of 250, so only inner hears an exit.
        PointAt(200, 0);
        PointAt(600, 0);

        AssertHeard("inner enter, outer enter, inner exit, outer exit");
    }

    [Fact]
    public void ARaycastGivesAllHitsFrontFirstThroughMasksGroupsAndLayers()
    {
        var raised = Panel(Root, 100, 100).Add(new Canvas { SortsItself = true, SortOrder = 5 }).Object;
        var back = Panel(Root, 100, 100);
        // Full transparency does not stop a hit; only BlocksPointer does that.
        var invisible = Panel(back, 100, 100).Add(new OpacityGroup { Alpha = 0 }).Object;
        Panel(Box(Root, 1, 1).Add(new OpacityGroup { BlocksPointer = false }).Object, 100, 100);
        // The panel reaches over the centre, but its mask spans only x from 25 to 35 and cuts the
        // hit away.
        Panel(Box(Root, 10, 10, x: 30).Add<ClipMask>().Object, 100, 100);
        Panel(Root, 100, 100).LocalScale = Vector3.Zero;
        Panel(Root, 100, 100).SetActive(false);
        var flipped = Panel(Root, 100, 100);
        // Turned by 170 degrees it shows its back, and it must be hit all the same.
        flipped.LocalEulerAngles = new(0, 170, 45);
        var below = Panel(new SceneObject("Below").Add(new Canvas { SortOrder = -1 }).Object, 100, 100);

        // The canvas order decides first, 5 before the root's and -1 last; within a canvas, later
        // siblings and children lie in front.
        Assert.Equal([raised, flipped, invisible, back, below], Pointer.Raycast(Canvas.LeastSize / 2));
    }
}

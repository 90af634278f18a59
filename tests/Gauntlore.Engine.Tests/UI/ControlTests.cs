/*
 * Drives buttons, toggles, sliders and text fields through simulated mouse and keyboard input and
 * checks what their listeners hear. A test builds controls under the Root it inherits, feeds input
 * with Tap, PressAt, PointAt, Hit or Mouse, and then compares a recorded list or string with the
 * expected one. Positions are measured from the canvas centre. Raw Mouse calls only queue input,
 * so a Step must follow before their effect can be asserted.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class ControlTests : UITest
{
    private sealed class Shop : Component
    {
        public List<int> Bought { get; } = [];

        public void Buy(int item) => Bought.Add(item);
    }

    /// <summary>
    /// The clone lies over the original as a later sibling, so the taps land on the clone. Its
    /// authored listener must call the clone's own Shop, which is why the original's Shop has to
    /// stay empty.
    /// </summary>
    [Fact]
    public void AClonedButtonKeepsItsAuthoredListenersAndClearingDropsOnlyTheOthers()
    {
        var original = Panel(Root, 100, 100).Add<Button>();
        original.Listeners.Add(new(original.Object.Add<Shop>(), nameof(Shop.Buy), 7));
        original.Clicked.Add(() => Assert.Fail("Run-time listeners are not cloned."));
        var button = original.Clone(Root);
        var shop = button.Require<Shop>();

        // The first handler replaces the handlers while they are being called. The running click
        // still finishes its old list, giving 7, 1; the second tap gives 7, 2, and after Clear
        // only the authored 7 is left.
        button.Clicked.Add(() => button.Clicked.Set(() => shop.Buy(2)));
        button.Clicked.Add(() => shop.Buy(1));
        Tap();
        Tap();
        button.Clicked.Clear();
        Tap();

        Assert.Equal([7, 1, 7, 2, 7], shop.Bought);
        Assert.Empty(original.Require<Shop>().Bought);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheNextStillRuns()
    {
        var (button, ran) = (Panel(Root, 100, 100).Add<Button>(), false);
        button.Clicked.Add(() => throw new InvalidOperationException());
        button.Clicked.Add(() => ran = true);
        Tap();

        Assert.True(ran);
        // The exception must be taken out of the log here, and exactly one is expected.
        Assert.Single(TakeFailures());
    }

    /// <summary>
    /// Enabled = false makes the inner button transparent to clicks, so outer hears them. A button
    /// that is enabled but not interactable, by itself or through its group, still consumes the
    /// click and nobody hears it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "inner")]
    [InlineData(true, false, true, "")]
    [InlineData(true, true, false, "")]
    [InlineData(false, true, true, "outer")]
    public void ADisabledButtonPassesTheClickOnAndOneNotInteractableSwallowsIt(
        bool enabled,
        bool interactable,
        bool groupInteractable,
        string expected
    )
    {
        var clicked = "";
        var outer = Panel(Root, 500, 500).Add<Button>();
        var group = Box(outer.Object, 1, 1).Add(new OpacityGroup { Interactable = groupInteractable }).Object;
        var inner = Panel(group, 100, 100).Add(new Button { Enabled = enabled, Interactable = interactable });
        outer.Clicked.Add(() => clicked += "outer");
        inner.Clicked.Add(() => clicked += "inner");
        Tap();

        Assert.Equal(expected, clicked);
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOnWhoeverChangesIt()
    {
        var group = Root.Add<ToggleGroup>();
        var a = Panel(Root, 100, 100).Add(new Toggle { Group = group, IsOn = true });
        var b = Panel(Root, 100, 100, x: 200).Add(new Toggle { Group = group });
        List<string> changes = [];
        a.Changed.Add(on => changes.Add($"a {on}"));
        b.Changed.Add(on => changes.Add($"b {on}"));

        // The first tap turns b on, and a reports False before b reports True. The second tap
        // cannot turn off the group's only chosen toggle, yet b reports True again.
        Tap(200);
        Tap(200);
        Assert.Equal(b, group.Chosen);
        a.IsOn = true;
        // Setting from code a value the toggle already has reports nothing, unlike the repeated
        // tap above.
        a.IsOn = true;

        Assert.Equal(["a False", "b True", "b True", "b False", "a True"], changes);
    }

    [Fact]
    public void ASliderClampsFollowsThePointerAndTellsOfChangesFromCode()
    {
        var track = Panel(Root, 400, 40);
        var slider = track.Add(
            new Slider
            {
                Min = 10,
                Max = 50,
                Handle = Box(track, 20, 20),
            }
        );
        List<float> values = [];
        slider.Changed.Add(values.Add);

        // 99 is clamped to 50 and reported once; assigning 50 again is no change and stays silent.
        slider.Value = 99;
        slider.Value = 50;
        // The track runs from -200 to 200, so x = 100 is 300/400 = 0.75 of the way and gives 10 +
        // 0.75 * 40 = 40. Dragging far beyond the left end then holds at Min.
        PressAt(100, 0);
        Assert.Equal(100, slider.Handle!.Position.X);
        PointAt(-900, 300);

        Assert.Equal([50, 40, 10], values);
    }

    [Fact]
    public void ATextFieldEditsAtTheCaretWithinItsLimitAndKeepsEscapeToItself()
    {
        var box = Panel(Root, 600, 60);
        var label = box.Add<Label>();
        var field = box.Add(new TextField { Label = label, MaxLength = 6 });
        var submitted = "";
        field.Submitted.Add(text => submitted = text);
        // Typed before the field has focus. The Step uses the text up, so it cannot turn up in the
        // field after the Tap.
        Mouse.Type("unheard");
        Step();
        Tap();

        // The line break is dropped and one Backspace removes the whole emoji, leaving "<b>".
        // Home, Right and Delete then take out the "b", with the caret left between the brackets.
        Mouse.Type("<b>\n😀");
        Hit(Key.Backspace, Key.Home, Key.Right, Key.Delete);
        // "<abc>" is five chars and the emoji is a surrogate pair, so it would make seven against
        // a limit of six. It is refused whole, not cut in half.
        Mouse.Type("abc😀");
        Hit(Key.Enter);
        Assert.Equal("<abc>", submitted);
        Assert.False(label.RichText);

        // Escape takes the focus away from the field, and the same press must stay hidden from
        // Input.
        Mouse.KeyDown(Key.Escape);
        Step();
        Assert.False(field.IsFocused || Input.KeyPressed(Key.Escape));

        // Neither the host's repeat of the held key nor its release may act as the back key.
        Mouse.KeyDown(Key.Escape);
        Mouse.KeyUp(Key.Escape);
        Step();
        Assert.False(Input.KeyPressed(Key.Escape) || Input.KeyReleased(Key.Escape));

        // With no field focused and the earlier press released, Escape reaches Input again.
        Hit(Key.Escape);
        Assert.True(Input.KeyReleased(Key.Escape));
    }

    /// <summary>
    /// The label holds only a part of the field's text, chosen so that the caret is in view: the
    /// end after Focus, the start after Home.
    /// </summary>
    [Fact]
    public void ATextTooLongForItsFieldShowsThePartAtTheCaret()
    {
        var box = Panel(Root, 200, 60);
        var label = box.Add<Label>();
        box.Add(new TextField { Label = label, Text = "start, then a long way to the end" }).Focus();
        Step();
        Assert.EndsWith("end", label.Text);
        Assert.False(label.Overflows);

        Hit(Key.Home);
        Assert.StartsWith("start", label.Text);
        Assert.False(label.Overflows);
    }
}

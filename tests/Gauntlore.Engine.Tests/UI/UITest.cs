/*
 * Gives UI tests a canvas under Root, builders for boxes and panels, and a mouse and keyboard to
 * drive them. The input helpers build on each other: Tap calls PressAt and LetGo, and PressAt
 * calls PointAt. Each queues its input and then steps the world, so a test can check the result
 * straight after the call.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

/// <summary>A canvas on a screen of its own size, so that a canvas unit is a pixel.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        Device.Current.ScreenSize = Canvas.LeastSize;
        Root = new SceneObject("Canvas").Add<Canvas>().Object;
    }

    protected SceneObject Root { get; }
    protected static InputQueue Mouse => World.Get<InputQueue>();

    protected static SceneObject Box(
        SceneObject parent,
        float width = 200,
        float height = 100,
        float x = 0,
        float y = 0
    )
    {
        var box = new SceneObject("Box", parent);
        var rect = box.Add<UIRect>();
        (rect.Size, rect.AnchoredPosition) = (new(width, height), new(x, y));
        return box;
    }

    protected static SceneObject Panel(SceneObject parent, float width, float height, float x = 0, float y = 0) =>
        Box(parent, width, height, x, y).Add<Image>().Object;

    /// <summary>Where the object lies, in canvas units from the centre.</summary>
    protected static Rect Place(SceneObject obj)
    {
        // Corners 0 and 2 are opposite, which is enough for an upright rectangle. Rounding lets
        // tests compare whole numbers.
        var corners = obj.Require<UIRect>().WorldCorners();
        return Rect.Between(Vector2.Round(corners[0].XY), Vector2.Round(corners[2].XY));
    }

    protected static DrawList Drawn(DrawList? list = null)
    {
        // Passing the same list again rebuilds it in place, so a test can follow one list over
        // several frames.
        list ??= new DrawList();
        list.Build();
        return list;
    }

    protected void PointAt(float x, float y)
    {
        Mouse.Move(Canvas.WorldToScreen(new(x, y, 0)));
        Step();
    }

    protected void PressAt(float x, float y)
    {
        PointAt(x, y);
        Mouse.Press();
        Step();
    }

    protected void LetGo()
    {
        Mouse.Release();
        Step();
    }

    protected void Tap(float x = 0, float y = 0)
    {
        PressAt(x, y);
        LetGo();
    }

    protected void Hit(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Mouse.KeyDown(key);
            Mouse.KeyUp(key);
            // Press and release are queued together, then handled before the next key goes in.
            Step(2);
        }
    }
}

/*
 * Checks when ShownPicture may say that a newly built DrawList matches the one it took before. The
 * scene is a large opaque backdrop with a card on it; a test takes the list, changes one thing,
 * steps the world, builds again and asks for a match. Built returns the cover that hides what lies
 * beneath it, and BuiltUnderVeil adds the translucent one above, up to which a picture can be
 * kept.
 */
using Gauntlore.Engine;
using Gauntlore.Engine.UI;

namespace Gauntlore.Desktop.Tests;

/// <summary>A screen that covers the window and stands still is not drawn again; any change to what it draws is.</summary>
public sealed class ShownPictureTests : IDisposable
{
    private sealed class Painting : Texture
    {
        /// <summary>
        /// Changes only the version: the quads stay as they were, so a match has to look at the
        /// texture's version as well.
        /// </summary>
        public void Repaint() => Version++;
    }

    /// <summary>
    /// Fields are initialised from top to bottom, so the world is there before the painting and the
    /// scene objects.
    /// </summary>
    private readonly World world = new(new() { Random = new(1), Time = TimeProvider.System });
    private readonly DrawList list = new();
    private readonly Painting painting = new() { Width = 64, Height = 64 };
    private readonly SceneObject root;
    private readonly Image card;

    public ShownPictureTests()
    {
        Device.Current.ScreenSize = Canvas.LeastSize;
        root = new SceneObject("Canvas").Add<Canvas>().Object;
        // Opaque and larger than the canvas, this is what gives the list its Hiding cover. The
        // card is added later and so lies on top of it.
        Box(root, 3000, 2000).Add(new Image { Color = Color.Black });
        card = Box(root, 200, 300)
            .Add(
                new Image
                {
                    Sprite = new Sprite { Texture = painting, Region = new(0, 0, 64, 64) },
                }
            );
    }

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Changes => ["none", "colour", "place", "picture", "hidden", "added", "size"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyTheSameQuadsWithTheSamePicturesAtTheSameSizeMatch(string change)
    {
        var shown = new ShownPicture();
        // The list is rebuilt in place for the comparison, so the picture has to hold its own
        // record of what it took. The case "none" shows that a step and a rebuild alone do not
        // spoil the match.
        shown.Take(list, Built(), 2048, 1536);
        var (width, height) = (2048, 1536);
        switch (change)
        {
            case "colour":
                card.Color = Color.Red;
                break;
            case "place":
                card.Object.Require<UIRect>().AnchoredPosition = new(10, 0);
                break;
            case "picture":
                painting.Repaint();
                break;
            case "hidden":
                card.Object.SetActive(false);
                break;
            case "added":
                Box(root, 50, 50).Add(new Image());
                break;
            // Nothing in the scene changes here; only the size asked for differs from the one
            // taken.
            case "size":
                (width, height) = (1024, 768);
                break;
        }

        Assert.Equal(change == "none", shown.Matches(list, Built(), width, height));
    }

    [Fact]
    public void NothingMatchesOnceCleared()
    {
        var shown = new ShownPicture();
        shown.Take(list, Built(), 2048, 1536);
        shown.Clear();

        Assert.False(shown.Matches(list, Built(), 2048, 1536));
    }

    /// <summary>A veil with a turning wheel on it: what the veil lies over can be kept while the wheel turns.</summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("over the veil", true)]
    [InlineData("under the veil", false)]
    public void WhatAVeilLiesOverIsMatchedUpToTheVeil(string change, bool matches)
    {
        // Being translucent, the veil cannot hide the backdrop: Hiding stays with the backdrop
        // while Covering moves up to the veil.
        Box(root, 3000, 2000).Add(new Image { Color = Color.Black.WithAlpha(0.45f) });
        var wheel = Box(root, 50, 50).Add<Image>();
        var (shown, whole) = (new ShownPicture(), new ShownPicture());
        var (solid, veil) = BuiltUnderVeil();
        // The same list is taken twice: once only up to the veil, once to its end. Turning the
        // wheel must spoil only the second, while a new colour on the card spoils both.
        shown.Take(list, solid, 2048, 1536, veil);
        whole.Take(list, solid, 2048, 1536);
        if (change == "over the veil")
            wheel.Object.LocalEulerAngles = new(0, 0, 30);
        else if (change == "under the veil")
            card.Color = Color.Red;

        (solid, veil) = BuiltUnderVeil();
        Assert.Equal(matches, shown.Matches(list, solid, 2048, 1536, veil));
        Assert.Equal(change == "none", whole.Matches(list, solid, 2048, 1536));
    }

    private (Cover Solid, Cover Veil) BuiltUnderVeil()
    {
        var solid = Built();
        // If both covers were the same one, the test would not be comparing up to the veil at all.
        Assert.NotEqual(solid, list.Covering!.Value);
        return (solid, list.Covering.Value);
    }

    private Cover Built()
    {
        // Changes to the scene are stepped through the world before the list is built from it.
        // Taking the value of Hiding throws when nothing opaque covers the window, so each test
        // depends on the backdrop.
        world.Step(1f / 30);
        list.Build();
        return list.Hiding!.Value;
    }

    private static SceneObject Box(SceneObject parent, float width, float height)
    {
        var box = new SceneObject("Box", parent);
        box.Add<UIRect>().Size = new(width, height);
        return box;
    }
}

/*
 * Checks how UIDesaturate greys the graphics under an object and gives them their colours back.
 * The component remembers a default colour for each graphic; SetDesaturation works from that
 * default, not from the colour on show, so a graphic can be greyed and restored without loss.
 * Pictures are also checked through their Grey factor, texts through their colour alone.
 */
using Gauntlore.Engine.Tests;

namespace Gauntlore.Client.Tests;

public sealed class UIDesaturateTests : UITest
{
    private static Image Picture(SceneObject parent) =>
        Box(parent).Add(new Image { Sprite = new(), Color = new(1, 0, 0, 0.8f) });

    private static void AssertColor(Color expected, Graphic graphic) =>
        Assert.Equal(expected.Packed, graphic.Color.Packed);

    [Fact]
    public void AFactorSetBeforeWakingGreysPicturesAndTextsButNotTheExempt()
    {
        var card = Box(Root);
        // The card sleeps while it is filled and the factor is set, so the factor has to be kept
        // until the card wakes.
        card.SetActive(false);
        var (picture, exempt, blank) = (Picture(card), Picture(card), Box(card).Add<Image>());
        exempt.Object.Add(new UIDesaturateMaterialModifier { ignoreDesaturate = true });
        var text = Box(card).Add(new Label { Color = Color.Red });
        var grey = card.Add<UIDesaturate>();

        // Amounts close to an end count as that end: 0.9995 gives the fully desaturated state and
        // a Grey of exactly 1, and 0.0005 below gives exactly 0.
        grey.SetDesaturation(0.9995f);
        card.SetActive(true);
        Assert.Equal(UIDesaturate.State.FullyDesaturated, grey.CurrentState);
        AssertColor(Color.Grey.WithAlpha(0.8f), picture);
        AssertColor(new(0.111f, 0.111f, 0.111f), text);
        AssertColor(Color.White, blank);
        // The modifier with ignoreDesaturate keeps its picture out: no grey, and its red
        // untouched.
        Assert.Equal((1, 0, 1), (picture.Grey, exempt.Grey, exempt.Color.R));

        grey.SetDesaturation(0.0005f);
        AssertColor(Color.Red, text);
        Assert.Equal((0, 1), (picture.Grey, picture.Color.R));
    }

    [Fact]
    public void ANewDefaultColourShowsAtTheNextCallEvenWithTheSameAmount()
    {
        var text = Box(Root).Add<Label>();
        var grey = Root.Add<UIDesaturate>();
        grey.SetDefaultColor(text, Color.Green);
        // Setting a default does not repaint. The next SetDesaturation does, so that call must not
        // return early because the amount is the same.
        AssertColor(Color.White, text);
        grey.SetDesaturation(0);
        AssertColor(Color.Green, text);
    }

    [Fact]
    public void LateChildrenAreTakenInWithoutForgettingTheTrueColoursOfTheOthers()
    {
        var own = Root.Add<Label>();
        var child = Box(Root).Add<Label>();
        var grey = Root.Add(new UIDesaturate { excludeChildren = true });
        grey.SetDesaturation(1);
        AssertColor(Color.White, child);

        // This takes in the child in spite of excludeChildren and greys it at once. The label
        // already held is grey by now, so recording its colour afresh would lose its white.
        grey.AddMissingDefaultStateItems();
        AssertColor(Color.Grey, child);
        child.Object.DestroyNow();
        // One of the remembered graphics is destroyed by now; restoring must pass over it and
        // still reach the other.
        grey.SetDesaturation(0);
        AssertColor(Color.White, own);
    }
}

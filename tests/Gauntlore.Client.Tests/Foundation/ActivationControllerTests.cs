/*
 * Checks how an ActivationController turns scene objects on and off from their predicates at each
 * Update, with and without a UIShowHide transition on the object.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class ActivationControllerTests : ClientTest
{
    private readonly ActivationController controller = new();
    private readonly SceneObject badge;

    public ActivationControllerTests()
    {
        badge = new("Badge");
    }

    [Fact]
    public void TheLastPredicateHoldsAndADestroyedElementIsSkipped()
    {
        var (plain, gone) = (new SceneObject("No transition"), new SceneObject("Gone"));
        controller.Add(gone, () => throw new InvalidOperationException());
        // The throwing predicates prove that they are not called: one belongs to a destroyed
        // object, the other is replaced by the next Add for the same badge.
        controller.Add(badge, () => throw new InvalidOperationException());
        controller.Add(badge, () => false);
        controller.Add(plain, () => false, allowHiding: true);
        gone.DestroyNow();

        controller.Update();

        // Without a transition to play, an object added with allowHiding stays active even though
        // its predicate says false.
        Assert.Equal((false, true), (badge.IsActive, plain.IsActive));
    }

    [Fact]
    public void AnElementFinishesAppearingBeforeItFadesAndIsSwitchedOff()
    {
        badge.Add<UIRect>();
        badge.Add<OpacityGroup>();
        var transition = badge.Add(new UIShowHide { TransitionTime = 0.2f, FadeWhenHidden = true });
        var wanted = false;
        controller.Add(badge, () => wanted, allowHiding: true);
        Step();

        List<UIShowHide.EState> states = [];
        for (var frame = 0; frame < 40; frame++)
        {
            // Wanted for the first frame alone, so the wish to hide comes while the badge is still
            // appearing; it must reach Showing before it fades.
            wanted = frame == 0;
            states.Add(transition.State);
            controller.Update();
            Step();
        }

        Assert.Equal(
            ["Hidden", "Appearing", "Showing", "Disappearing"],
            states.Distinct().Select(state => state.ToString())
        );
        Assert.False(badge.IsActive);
    }
}

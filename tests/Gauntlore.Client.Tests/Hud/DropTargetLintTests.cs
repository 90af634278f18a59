/*
 * Runs DropTargetRule on the game's own fighter panel and hand board, which must give no problems,
 * and then on template copies broken on purpose. Working on copies keeps the shared templates
 * intact.
 */
namespace Gauntlore.Client.Tests.Hud;

public sealed class DropTargetLintTests
{
    [Fact]
    public void APanelThatThePointerMissesOrAHandCardThatCannotBeLiftedIsFound()
    {
        using var world = new TestWorld(managers: false);
        Assert.Empty(DropTargetRule.PanelProblems(FighterPanels.Panel.Object));
        Assert.Empty(DropTargetRule.BoardProblems(HandBoard.Hand.Object));

        var blind = FighterPanels.Panel.Object.CloneAsTemplate();
        blind.Require<Image>().BlocksPointer = false;
        // A second CombatantUI below the root brings the second of the two panel messages.
        new SceneObject("Badge", blind).Add<CombatantUI>();
        var clumsy = HandBoard.Hand.Object.CloneAsTemplate();
        // The card prefab is copied too, since its Button is about to be removed.
        var card = clumsy.Require<CombatantCardUI>().CardPrefab = CardFace.HandCard.Object.CloneAsTemplate();
        card.Require<Button>().RemoveNow();

        Assert.Equal(
            [
                "needs a hit area on its root, such as a clear image over the body",
                "may carry only one CombatantUI, on its root",
            ],
            DropTargetRule.PanelProblems(blind)
        );
        Assert.Contains("or no card can be picked up", Assert.Single(DropTargetRule.BoardProblems(clumsy)));
    }
}

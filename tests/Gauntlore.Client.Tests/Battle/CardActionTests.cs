/*
 * Plays one card in a real battle to check when an effect lying on it is used up and when the card
 * itself disappears.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class CardActionTests : FightTest
{
    [Fact]
    public void ACardUsesUpWhatLayOnItAsItActsAndIsGoneOnceItsEffectsAre()
    {
        var battle = StartInOneRoom([Holding(Roster.Aldric, Cards.HonestCut)], Goblin);
        var hero = battle.Hero();
        battle.UntilTurnOf(hero);
        var card = hero.Hand[0];
        var lying = new SceneObject("Boon", card.Object);
        lying.Add(new CardTargeting());
        lying.Add(new AddModifiers { Modifiers = ["PIERCE"], permanent = true });
        card.OnEffectAdded(lying);

        battle.Play(card, battle.Enemy());
        Driver.Until(() => card.CurrentState == Card.ECardState.PerformingAction);
        Assert.Empty(card.GetActiveEffects());
        Driver.Step();
        // The variable is never reassigned, so this relies on a destroyed object comparing equal
        // to null.
        Assert.True(lying == null);

        Driver.Until(() => card == null, seconds: 30);
    }
}

/*
 * Plays a card in the first of two rooms, ends the room while the card is still charging, and
 * checks that it is back in the hand in the next room with its progress kept as a credit.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class CarriedCardTests : FightTest
{
    [Fact]
    public void ACardCutShortByTheEndOfARoomComesBackWithTheNotchesItHadCharged()
    {
        var battle = Start(
            new()
            {
                Heroes = [Holding(Roster.Aldric, Cards.HonestCut)],
                Rooms =
                [
                    [Goblin],
                    [Goblin],
                ],
            }
        );
        var hero = battle.UntilTurnOf(battle.Hero()).Hero();
        var (notches, held) = (hero.Hand[0].GetChargeNotches(), hero.Hand.Count);
        battle.Play(hero.Hand[0], battle.Enemy());
        // One turn passes so that the card has gathered exactly one notch before the room ends.
        Driver.Until(() => battle.Run.CurrentTurn == 1);
        Assert.Equal(Card.ECardState.Charging, hero.CardInPlay!.CurrentState);

        battle.Kill(battle.Enemy());
        Driver.Until(() => battle.Run.CurrentRoomNumber == 1);
        battle.UntilTurnOf(hero);

        Assert.Null(hero.CardInPlay);
        Assert.Equal(held, hero.Hand.Count);
        var credited = Assert.Single(hero.Hand, card => card.GetInChildren<CardSpeedUp>() != null);
        // The credit is a speed-up of minus one notch on the card itself, so it now needs one
        // notch fewer than before.
        Assert.Equal(-1, credited.GetInChildren<CardSpeedUp>()!.DirectedNotches);
        Assert.Equal(notches - 1, hero.GetModifiedNotches(notches, credited));
        // Hand and deck together still make eight, so the returned card has not left a second copy
        // in the deck.
        Assert.Equal(8 - held, hero.Deck.Count);
    }
}

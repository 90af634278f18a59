/*
 * Plays a fight until an egg hatches into a drake, and checks that the new body stands in the
 * egg's slot and spot with its skin hidden until the transformation ends. The card and the egg are
 * cloned before they are altered, so the shared templates stay as they are. Driver.Until moves the
 * fight on and asks its condition repeatedly, which lets the condition itself play cards.
 */
using Gauntlore.Client.Tests.Battle;

namespace Gauntlore.Client.Tests.Presentation;

public sealed class ShapeChangeTests : FightTest
{
    [Fact]
    public void AHatchingEggIsHiddenUntilTheDrakeAppearsInItsSlot()
    {
        // The egg hatches as soon as it may play, rather than when its gauge has filled.
        var hatch = MonsterCards.Hatch.Object.CloneAsTemplate().Require<Card>();
        (hatch.LimitBreak, hatch.Prefab) = (false, null);
        hatch.GetAll<Charge>().ForEach(gauge => gauge.RemoveNow());
        var egg = Monsters.SuspiciousEgg.Object.CloneAsTemplate().Require<Combatant>();
        (egg.CardPrefabs, egg.LimitBreakCardPrefab) = ([hatch.Object], null);
        var battle = StartInOneRoom([Holding(Roster.Aldric, Cards.PotLid)], egg);
        var shell = battle.Enemy().Performer!;
        var spot = shell.Object.Position;

        // GuardWhenAsked returns true in every case and stands first so that it runs at each
        // check: it plays the hero's card whenever he may act, which keeps the turns going until
        // the egg's comes.
        Driver.Until(() => GuardWhenAsked() && Changing() != null, seconds: 60);
        var drake = Changing()!;
        var skin = drake.GetInChildren<BodyRenderer>()!;
        Assert.False(skin.Enabled);
        Assert.True(Vector3.Distance(spot, drake.Object.Position) < 0.01f);
        Assert.Same(shell.Slot, drake.Slot);

        Driver.Until(() => !drake.IsTransforming(), seconds: 5);
        Assert.True(skin.Enabled);
        Assert.Null(drake.GetInChildren<TransformAction>());
        Driver.Until(() => battle.Turns.IsCombatantReadyToPlayCard(battle.Hero(), true));

        bool GuardWhenAsked()
        {
            var hero = battle.Hero();
            if (battle.Turns.IsCombatantReadyToPlayCard(hero, true))
                battle.Play(hero.Hand[0], hero);
            return true;
        }

        Performer? Changing() =>
            battle
                .Game.Combatants.Select(combatant => combatant.Performer)
                .FirstOrDefault(body => body != null && body != shell && body.IsTransforming());
    }
}

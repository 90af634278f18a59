/*
 * Checks how fighters' bodies follow the fight: a shield that takes blows until it breaks, and a
 * reserve who runs into a fallen hero's place. Both journeys start a Fight, act through the
 * driver, and compare the combatant's numbers with what its Performer shows. Values that the event
 * itself changes, such as the active shield or the fallen hero's slot, are read before it happens.
 */
namespace Gauntlore.Journeys;

public static class BodyJourneys
{
    [Journey]
    public static void AShieldTakesTheBlowsUntilItBreaks(GameDriver game)
    {
        // Hands are dealt at random: with two of each, any hand holds a lid and a blow.
        var deck = new[] { Cards.PotLid, Cards.PotLid, Cards.HonestCut, Cards.HonestCut };
        var battle = new Fight
        {
            Heroes = [new Hero(Roster.Aldric) { Deck = deck }],
            Rooms =
            [
                [Monsters.GoblinScrapper],
            ],
            MonsterLevel = 6,
        }.Start(game);
        var hero = game.UntilHandIsReady();
        var (body, health) = (hero.Performer!, hero.Health!);
        game.DragCard(hero.Hand.First(card => card.IsDefense), onto: hero);
        game.Until(body.HasPhysicalShield, seconds: 30).Shot("shield-raised", settleSeconds: 0.4f);
        // Kept in a local because ActiveShield turns null when the shield breaks, while its
        // explosion and sheathed state are checked after that.
        var held = body.ActiveShield!;
        Assert.False(held.IsSheathed());

        // Keep the goblin busy and in reach, and watch each of its blows land on the shield.
        var (blocked, broken) = (false, false);
        // One pass handles one event: the shield is gone, its strength has changed, or the hero is
        // to play. The break is tested first, since the breaking blow changes the strength as
        // well. With a ward going from 30 to 18 the middle branch runs and health must not have
        // moved; on the hero's turn he attacks and the loop goes round.
        while (!broken)
        {
            var (before, warded) = (health.CurrentHealth, Ward(hero));
            game.Until(
                () => CardPlay.HeroToPlay == hero || Ward(hero) != warded || body.ActiveShield == null,
                seconds: 60
            );
            if (body.ActiveShield == null)
            {
                broken = true;
                // The spawned explosion is found by name, which is the effect's own name with
                // "(Clone)" appended.
                Assert.NotNull(SceneObject.FindInScenes(held.ExplodeEffect!.Name + "(Clone)"));
                game.Shot("shield-broken", settleSeconds: 0.1f);
                Assert.False(body.HasShieldEffect);
                Assert.True(held.IsSheathed());
            }
            else if (Ward(hero) < warded)
            {
                Assert.Equal(before, health.CurrentHealth);
                game.Until(body.IsHitReacting, seconds: 3).Shot("blow-blocked", settleSeconds: 0.1f);
                // The shield must still be fully raised in the animator while the body reacts to
                // the hit.
                Assert.Equal(1, body.GetAnimatorFloat("EquippedShield"), 0.01f);
                blocked = true;
            }
            else
                game.DragCard(hero.Hand.First(card => card.IsAttack), onto: battle.Enemy());
        }

        // Fails if the very first blow broke the shield, because then no block was ever observed.
        Assert.True(blocked);
    }

    [Journey]
    public static void AfterTheCoinTossAFallenHerosReserveRunsIn(GameDriver game)
    {
        var battle = Fight.Duel.Start(game);
        var toss = battle.Game.CoinTossSequence!;
        // Playing is awaited before finished, so the sequence is known to have begun when its end
        // is checked.
        game.Until(() => toss.IsPlaying).Until(() => toss.IsFinished).Shot("coin-toss-war", settleSeconds: 0.1f);
        game.Tap("HUD_TOSS_FIGHT");
        Assert.False(toss.IsPlaying);

        battle.UntilTurnOf(battle.Hero());
        var (fallen, standing) = (battle.Hero(0), battle.Hero(1));
        // Read before the kill, to compare with the slot the reserve is given.
        var slot = fallen.Performer!.Slot!;
        battle.Kill(fallen);
        game.Until(() => Newcomer() != null, seconds: 30);
        var reserve = Newcomer()!;
        var runner = reserve.Performer!;
        Assert.Same(slot, runner.Slot);
        Assert.True(runner.IsRunning());
        // Z is measured from the slot, with 0 in place and negative values short of it. From a
        // start of -4, the position 0.3 seconds later must lie between -3.9 and 0, which shows
        // movement without overshoot.
        var start = runner.Object.Parent!.LocalPosition.Z;
        Assert.True(start < -1, $"the reserve starts {start} from its slot");
        game.Wait(0.3f).Shot("reserve-runs-in", settleSeconds: 0);
        Assert.InRange(runner.Object.Parent!.LocalPosition.Z, start + 0.1f, 0);

        game.Until(() => !runner.IsRunning(), seconds: 10);
        Assert.Equal(0, runner.Object.Parent!.LocalPosition.Z);
        Assert.False(standing.Performer!.IsRunning());
        // The next hand may belong to either hero still standing, so both are accepted.
        Assert.Contains(game.UntilHandIsReady(), new[] { reserve, standing });

        // Null until an ally appears who is neither of the first two; it searches afresh at each
        // call, so it can serve as a wait condition.
        Combatant? Newcomer() =>
            battle.Game.GetAllies(Game.AllyFaction).Find(hero => hero != fallen && hero != standing);
    }

    /// <summary>What the hero's shield still holds back.</summary>
    private static int Ward(Combatant hero) =>
        hero.GetActiveEffectsOfType<Shield>(includeParent: false).Present().Sum(shield => shield.CurrentHealth);
}

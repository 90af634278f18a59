/*
 * Plays fights to check the turn engine: who chooses and acts when, how cards charge over notches
 * and what opens a round, along with the coin toss, the rising damage of ranked modes, game speed
 * and pausing. A test sets up a fight, brings it to a known point with UntilPlaying or
 * UntilTurnOf, plays cards or taps, and lets the driver run until a condition holds. Assertions
 * straight after such a wait look at the frame in which it came true, so an extra step there can
 * change their result.
 */
using static Gauntlore.Client.Battle.SynchronizedGame;
using static Gauntlore.Client.Campaign.DungeonBase;
using Mode = Gauntlore.Rules.EGameMode;

namespace Gauntlore.Client.Tests.Battle;

public sealed class TurnTests : FightTest
{
    /// <summary>
    /// The combatants are listed as Wren, Aldric and the two goblins. The goblins choose first in
    /// both cases, at 0 and 1, and the dungeon's order changes only who acts. By default Aldric
    /// acts first, then Wren, then the goblins.
    /// </summary>
    [Theory]
    [InlineData(AttackOrder.Default, new[] { 1, 0, 2, 3 })]
    [InlineData(AttackOrder.CreaturesBeforeHero, new[] { 3, 2, 0, 1 })]
    public void EnemiesChooseFirstAndTheDungeonSaysWhoActsFirst(AttackOrder order, int[] acts)
    {
        var battle = Start(
            new()
            {
                Heroes = [new(Roster.Wren) { AutoPlay = true }, Roster.Aldric],
                Rooms =
                [
                    [Goblin, Goblin],
                ],
                AttackOrder = order,
            }
        );

        var entries = battle.Game.Combatants.ConvertAll(combatant => battle.Turns.FindParticpant(combatant)!);
        Assert.Equal([2, 3, 0, 1], entries.Select(entry => entry.CardPlayOrder));
        Assert.Equal(acts, entries.Select(entry => entry.ActionOrder));
        // Two slots stand evenly on both sides of the middle, with the enemies spaced a little
        // wider than the allies.
        Assert.Equal([1.5f, -1.5f], battle.Game.AllyPositions.Select(slot => slot.Object.LocalPosition.X));
        Assert.Equal([1.75f, -1.75f], battle.Game.EnemyPositions.Select(slot => slot.Object.LocalPosition.X));
    }

    [Fact]
    public void CardsChargeOverNotchesThatSlowDownAndThenActInOrder()
    {
        var battle = StartWithoutFoes(Holding(Roster.Aldric, Cards.HonestCut), Holding(Roster.Hald, Cards.HonestCut));
        var (first, second, foe) = (battle.Hero(), battle.Hero(1), battle.Enemy());
        Assert.Equal(3, first.Hand[0].GetChargeNotches());
        battle.Play(first.Hand[0], foe).Play(second.Hand[0], foe);

        Driver.Until(() => battle.Turns.IsInCardChargingPhase);
        // Each notch takes a larger share of SecondsPerNotch than the one before, by 0.14. The
        // tolerance of 0.04 seconds is a little over one frame at thirty a second.
        foreach (var (turn, share) in new[] { (1, 0.58f), (2, 0.72f), (3, 0.86f) })
        {
            var (began, seconds) = (Clock.Time, share * CardSpeeds.Instance.SecondsPerNotch);
            // Nobody strikes while the cards charge, so the foe's health is untouched as each
            // notch begins.
            Assert.Equal(Sturdy, foe.Health!.CurrentHealth);
            Driver.Until(() => battle.Run.CurrentTurn == turn);
            Assert.InRange(Clock.Time - began, seconds - 0.04f, seconds + 0.04f);
        }

        Assert.Same(first, battle.Turns.GetCombatantPerformingAction());
        Driver.Until(() => battle.Turns.GetCombatantPerformingAction() == second);
        // Health is read as the second hero takes over, which separates the damage of the two
        // cards.
        var afterOne = foe.Health!.CurrentHealth;
        battle.UntilTurnOf(first);
        Assert.True(foe.Health.CurrentHealth < afterOne && afterOne < Sturdy);
        // The text shows 3 because the three notches moved the turn on and the two actions did
        // not.
        Assert.Equal("Turn 3", battle.Game.CurrentTurnText!.Text);
    }

    /// <summary>The card that acts next turns the camera to itself in the frame after a play comes to rest.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(10)]
    public void TheNextCardTakesOverInTheFrameInWhichAPlayEnds(int frameRate)
    {
        var battle = StartWithoutFoes(Holding(Roster.Aldric, Cards.HonestCut), Holding(Roster.Hald, Cards.HonestCut));
        Clock.TargetFrameRate = frameRate;
        var (first, second, foe) = (battle.Hero(), battle.Hero(1), battle.Enemy());
        battle.Play(first.Hand[0], foe).Play(second.Hand[0], foe);

        Driver.Until(() => first.PerformingCardAction);
        // The action is kept in a variable because CardInPlay is already null when the action
        // comes to rest.
        var action = first.CardInPlay!.ActionInstance!;
        // No frame runs after this wait, so the cleared card, the next performer and the camera
        // must be in place when it ends.
        Driver.Until(() => action.CurrentState == ActionBase.State.Inactive);
        Assert.Null(first.CardInPlay);
        Assert.Same(second, battle.Turns.PerformActionList[0].Combatant);
        Assert.Same(
            second.Performer!.GetAttachment(AttachmentPoint.ProjectileTarget),
            battle.Game.BattleCamera!.LookAtTarget
        );
    }

    [Fact]
    public void AFrozenCardGainsNoNotchesUntilItThaws()
    {
        var battle = StartInOneRoom([Holding(Roster.Aldric, Cards.ColdShoulder)], Goblin);
        var (hero, foe) = (battle.UntilTurnOf(battle.Hero()).Hero(), battle.Enemy());
        // So high a goal keeps the foe's card charging while the hero plays twice, which leaves a
        // count to watch.
        foe.NotchCharge!.SetGoal(50);
        battle.Play(hero.Hand[0], foe).UntilTurnOf(hero).Play(hero.Hand[0], foe);
        Assert.True(battle.Turns.IsFrozen(foe));

        var charged = foe.NotchCharge.ChargeCounter.CurrentValue;
        Driver.Until(() => !battle.Turns.IsFrozen(foe));
        // The counter stands at the thaw where it stood before, and the wait below ends only once
        // it has grown past that value.
        Assert.Equal(charged, foe.NotchCharge.ChargeCounter.CurrentValue);
        Driver.Until(() => foe.NotchCharge.ChargeCounter.CurrentValue > charged);
    }

    [Fact]
    public void AnOpeningCardActsBeforeAnybodyChoosesAndOnceInARoom()
    {
        var opener = Gifted(Roster.Wren, new() { Card = AbilityCards.OpeningShot });
        var battle = Start(
                new()
                {
                    Heroes = [opener, Roster.Aldric],
                    Rooms =
                    [
                        [Goblin],
                        [Goblin],
                    ],
                }
            )
            .UntilPlaying();
        // The opening card is performed ahead of the choice of cards, so the enemy has none in
        // play yet.
        Assert.True(battle.Turns.PerformingStartOfRoundActions);
        Assert.Null(battle.Enemy().CardInPlay);

        // A fallen hero has the round set up again.
        battle.UntilTurnOf(battle.Hero()).Kill(battle.Hero(1));
        Driver.Until(() => battle.Run.PlayerTeam.GetDeadMembers().Count == 1);
        // The room is still the same, so the new round does not bring the opening card a second
        // time.
        Assert.Null(battle.UntilPlaying().Hero().CardInPlay);

        battle.Kill(battle.Enemy());
        // Rooms count from zero, so 1 is the second room, where the opening card is due again.
        Driver.Until(() => battle.Run.CurrentRoomNumber == 1);
        Assert.True(battle.UntilPlaying().Hero().CardInPlay!.AbilityCard);
    }

    [Fact]
    public void ReportsOutOfTurnAreRefused()
    {
        var battle = StartWithoutFoes(Roster.Aldric, Roster.Wren);
        // The expected errors are declared before the calls that log them, and the first text is
        // spelt as it is logged.
        Driver.ExpectError("not thier turn").ExpectError("game is in wrong state");

        // The second hero reports a play while the first is due to choose, and the ready report
        // comes while cards are still being chosen. Both are logged as failures and leave the play
        // list as it was.
        battle.Turns.OnCombatantPlayed(battle.Hero(1));
        battle.Turns.OnCombatantReady(battle.Hero());

        Assert.Equal(2, Driver.Logged.Count(entry => entry.IsFailure));
        Assert.Equal(battle.Game.GetAllies(0), battle.Turns.CardPlayList.Select(entry => entry.Combatant));
        battle.Run.PlayerTeam.CycleActiveMemberOrder();
        Assert.Same(battle.Hero(1), battle.Turns.GetCombatantReadyToPlayCard());
    }

    [Fact]
    public void TheCoinHoldsTheFightUpAndItsLoserActsSecondWithAHeadStart()
    {
        var battle = Start(
            new()
            {
                Heroes = [Roster.Aldric],
                Opponents = [Roster.Wren],
                Mode = Mode.GuildDuel,
            }
        );
        // Either side may win the toss, so the checks below are written in terms of the winner.
        var (toss, winner) = (battle.Game.CoinTossSequence!, battle.Game.CoinTossWinner);
        Driver.Until(() => toss.IsPlaying);
        // Dismissing the toss does not start the fight: after the wait it is still in the intro,
        // and the tap on the button is what begins the round.
        toss.Dismiss();
        Driver.Wait(5);
        Assert.Equal(State.Intro, battle.Turns.CurrentState);
        Assert.Contains("Rival", (winner == 1 ? toss.winnerText : toss.bonusText).Text);

        Driver.Tap("HUD_TOSS_FIGHT");
        Assert.True(battle.Turns.IsPlayingRound);
        foreach (var combatant in battle.Game.Combatants)
        {
            Assert.Equal(combatant.Faction == winner ? 0 : 1, battle.Turns.FindParticpant(combatant)!.ActionOrder);
            Assert.Equal(combatant.Faction != winner, combatant.HasActiveEffect<CombatantSpeedUp>());
        }
    }

    [Theory]
    [InlineData(Mode.Pit, 25)]
    [InlineData(Mode.GuildDuel, 0)]
    public void RankedFightsRaiseEverybodysDamageByTheTable(Mode mode, float step)
    {
        var crescendo = BattleCrescendoManager.Instance;
        // The entries stand out of turn order, so the right one has to be found by GameTurn and
        // not by position.
        crescendo.AbilityLevelsAtTurns =
        [
            new() { GameTurn = 4, AbilityLevel = 2 },
            new() { GameTurn = 2, AbilityLevel = 1 },
        ];
        var battle = Start(
                new()
                {
                    Heroes = [new(Roster.Aldric) { AutoPlay = true }],
                    Opponents = [Roster.Wren],
                    Mode = mode,
                }
            )
            .UntilPlaying();

        // On turn 3 of a Pit fight the level is 1, so the value is 25, the next is 50 and it is
        // one turn away. On turn 4 the table is used up, and then the next value is 0 and the
        // turns left are -1.
        foreach (
            var (turn, level, next, turnsLeft) in new[] { (1, 0, 1, 1), (2, 1, 2, 2), (3, 1, 2, 1), (4, 2, 0, -1) }
        )
        {
            Driver.Until(() => battle.Run.CurrentTurn == turn);
            Assert.Equal(level * step, crescendo.GetCurrentPercentageValue());
            Assert.Equal(next * step, crescendo.GetNextPercentageValue());
            Assert.Equal(turnsLeft, crescendo.GetRemainingTurnsUntilPercentageChange());
        }
        // Two levels of 25 per cent make the factor 1.5.
        Assert.Equal(step > 0, battle.Enemy().CrescendoBuff is { Factor: 1.5f });
    }

    /// <summary>
    /// Stored values from 1 to 3 are kept, while 0, -2 and 40 fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    [InlineData(40, 1)]
    public void TheStoredSpeedIsTakenUpIfItIsOneOfTheThree(int stored, int speed)
    {
        const string Key = "InvalidAutoPlaySpeed";
        Driver.Store.Set(Key, stored);
        var battle = StartInOneRoom([Roster.Aldric, new(Roster.Wren) { AutoPlay = true }], Goblin);
        battle.UntilTurnOf(battle.Hero());

        // Three taps go once round the speeds: from 3 the next is 1, then 2.
        for (var taps = 0; taps < 3; taps++, speed = (speed % 3) + 1)
        {
            Driver.Wait(2);
            Assert.Equal(speed, Clock.TimeScale, 0.05f);
            Assert.Equal(speed + 1, battle.Game.SpeedButton!.GetAllInChildren<Image>().Count);
            Driver.Tap("SpeedButton/Speed");
            // The tap stores the next speed at once, while the loop's own value moves on only at
            // the end of the pass.
            Assert.Equal((speed % 3) + 1, Driver.Store.GetInt(Key));
        }
    }

    /// <summary>The ease back takes as long at the frame rate of power saving as at the usual one.</summary>
    [Theory]
    [InlineData(30, 2)]
    [InlineData(15, 1)]
    public void ThePlainPauseMenuStopsTimeAndEasesItBack(int frameRate, int frames)
    {
        StartWithoutFoes(Roster.Aldric);
        Clock.TargetFrameRate = frameRate;
        // Without the settings panel the pause menu eases the time back itself.
        Settings.Instance.Object.Destroy();
        var pause = PauseController.Instance;
        var machine = pause.Require<StateMachine>();

        Driver.Step();
        machine.SendEvent("Activate");
        Driver.Step();
        Assert.Equal((0, true), (Clock.TimeScale, pause.ui.IsActive));

        machine.SendEvent("Deactivate");
        Driver.Step(frames);
        // Two frames at thirty a second and one at fifteen are the same fifteenth of a second, so
        // the time scale must have come back equally far.
        Assert.Equal(0.36f, Clock.TimeScale, 0.001f);
        Assert.False(pause.ui.IsActive);
    }

    /// <summary>The goblin is there to be hit, and takes no turns.</summary>
    private RunningFight StartWithoutFoes(params Hero[] heroes)
    {
        var battle = StartInOneRoom(heroes, Goblin);
        // Only the turn engine drops the goblin; battle.Enemy() still returns it, so cards can be
        // aimed at it.
        battle.Turns.RemoveCombatant(battle.Enemy());
        return battle.UntilTurnOf(battle.Hero());
    }
}

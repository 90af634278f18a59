/*
 * Plays shipped cards in a running battle and checks what their performance does: steps fired,
 * weapons put away, projectiles, flurries, shields, lights and camera. Face sets up a hero who
 * holds one card against monsters that Playing has limited to one card each. PlayOnUntil then
 * keeps the hero playing until the moment of interest, and Driver advances the game from there.
 * Cards and monsters are cloned before they are changed, because the templates are shared between
 * tests.
 */
using System.Reflection;
using Gauntlore.Client.Tests.Battle;
using Gauntlore.Content.Presentation;

namespace Gauntlore.Client.Tests.Presentation;

/// <summary>The shipped cards, acted out in a real battle.</summary>
public sealed class PerformanceTests : FightTest
{
    private static readonly Type[] Catalogues = [typeof(Cards), typeof(LimitBreaks), typeof(MonsterCards)];

    public static TheoryData<string> EveryCard => [.. CardProperties.Select(property => property.Name)];

    /// <summary>
    /// Found by reflection, so a card added to one of the catalogues as a property of type Card is
    /// tested without being listed here.
    /// </summary>
    private static IEnumerable<PropertyInfo> CardProperties =>
        Catalogues.SelectMany(type => type.GetProperties()).Where(property => property.PropertyType == typeof(Card));

    [Theory]
    [MemberData(nameof(EveryCard))]
    public void ACardFiresAllItsStepsAndLeavesNothingInHand(string name)
    {
        var template = (Card)CardProperties.First(property => property.Name == name).GetValue(null)!;
        // The copy loses its limit break flag and its charge gauges, so it can be played like an
        // ordinary card from the hand.
        var card = template.Object.CloneAsTemplate().Require<Card>();
        (card.LimitBreak, card.Prefab) = (false, null);
        card.GetAll<Charge>().ForEach(gauge => gauge.RemoveNow());
        // A monster card goes to the first monster while the hero plays a plain cut; a hero's card
        // meets monsters that only bonk. The second monster is there for cards with several
        // targets.
        var battle = Face(
            card.MonsterCard ? Cards.HonestCut : card,
            Playing(card.MonsterCard ? card : MonsterCards.Bonk),
            Playing(MonsterCards.Bonk)
        );
        var player = card.MonsterCard ? battle.Enemy() : battle.Hero();

        PlayOnUntil(battle, () => player.PerformingCardAction);
        // Taken now, while the card is in play, because the action may be destroyed by the time
        // the checks run.
        var (action, steps, body) = (
            player.CardInPlay!.ActionInstance!,
            player.CardInPlay.Sequencer!.Sequencer.ToList(),
            player.Performer!
        );
        var weapon = body.ActiveWeapon;
        // Finished means either destroyed, which compares equal to null, or back to Inactive.
        Driver.Until(() => action == null || action.CurrentState == ActionBase.State.Inactive, seconds: 8);

        // The blows of a flurry share a step that is made ready again each time.
        Assert.All(
            steps.Where(step => step.WhenToTrigger == CardSequencer.TriggerType.ActionEvent && step.Message == ""),
            step => Assert.True(step.Fired, step.SourceActionEvent)
        );
        // A body may have no weapon, or no second one, and then has nothing to put away.
        Assert.True(weapon == null || weapon.IsSheathed());
        Assert.True(weapon == null || weapon.SecondaryWeapon == null || weapon.SecondaryWeapon.IsSheathed());
    }

    [Theory]
    [InlineData(nameof(Cards.StraightArrow))]
    [InlineData(nameof(Cards.ChapterOne))]
    public void AProjectileHurtsWhenItArrives(string name)
    {
        var battle = Face((Card)typeof(Cards).GetProperty(name)!.GetValue(null)!, Playing(MonsterCards.PayUp));
        var (body, health) = (battle.Hero().Performer!, battle.Enemy().Health!);
        var full = health.CurrentHealth;

        PlayOnUntil(battle, () => body.CurrentAction != null && body.CurrentAction.ActiveProjectiles.Count > 0);
        var projectile = body.CurrentAction!.ActiveProjectiles[0];
        Driver.Step(2);
        // Two frames into the flight the target must still be unharmed.
        Assert.Equal(full, health.CurrentHealth);

        // One more frame after the hit lets the damage arrive.
        Driver.Until(() => projectile.HasHit).Step();
        Assert.True(health.CurrentHealth < full);
    }

    [Fact]
    public void AThrowAtEveryFoeSendsASilentCopyOfTheWeaponToEachFoeAfterTheFirst()
    {
        var battle = Face(Cards.RoundTrip, Playing(MonsterCards.PayUp), Playing(MonsterCards.PayUp));
        var (body, foes) = (battle.Hero().Performer!, new[] { battle.Enemy(0), battle.Enemy(1) });
        // Noted before the throw lands, one value for each foe in the same order.
        var full = foes.Select(foe => foe.Health!.CurrentHealth).ToList();
        PlayOnUntil(battle, () => body.CurrentAction != null && body.CurrentAction.ActiveProjectiles.Count > 0);

        var flying = body.CurrentAction!.ActiveProjectiles;
        Assert.Equal(2, flying.Count);
        var (thrown, copy) = (flying[0], flying[1]);
        // The first projectile is the hero's own weapon, the second a separate object that can be
        // thrown away.
        Assert.True(thrown.Object == body.ActiveWeapon!.Object && copy.Object != thrown.Object);
        var aimedAt = flying.Select(flier => Assert.Single(flier.TargetPerformers)).ToHashSet();
        // Each projectile has one target and together they cover both foes. The set leaves open
        // which of them flies at whom.
        Assert.True(aimedAt.SetEquals(foes.Select(foe => foe.Performer!)));
        Assert.All(copy.Effects.Take(2), look => Assert.Empty(look.ImpactSoundEffects));

        Driver.Until(() => body.CurrentAction == null, seconds: 8);
        Assert.All(foes, (foe, i) => Assert.True(foe.Health!.CurrentHealth < full[i]));
        // The copy is destroyed after the action.
        Assert.True(copy == null);
    }

    [Fact]
    public void ADodgedThrowIsPlantedShortOfItsTargetAndThenPutAway()
    {
        var battle = Face(Cards.WhalersHello, Playing(MonsterCards.PayUp));
        var (body, target) = (battle.Hero().Performer!, battle.Enemy());
        PlayOnUntil(battle, () => battle.Hero().PerformingCardAction);
        // Set while the throw is already being performed but before it lands, as the test needs a
        // throw that was aimed at a standing target.
        target.Dodging = true;
        var (spear, full) = (body.ActiveWeapon!, target.Health!.CurrentHealth);

        Driver.Until(() => spear.Projectile!.HasHit).Wait(0.8f);
        Assert.False(spear.IsSheathed());
        var shaft = spear.GetInChildren<Renderer>()!.Bounds;
        // The lowest point is at most 0.05 below the ground and the highest above 0.4, so the
        // spear sticks in the floor and stands out of it.
        Assert.InRange(shaft.Min.Y, -0.05f, 0);
        Assert.True(shaft.Max.Y > 0.4f, "The spear lies buried");
        // Height is removed so that the distance is measured along the ground.
        var landed = spear.Object.Position with { Y = 0 };
        Assert.InRange(Vector3.Distance(landed, target.Performer!.Object.Position), 1, 3.3f);
        Assert.Equal(ActionBase.State.PerformingAction, body.CurrentAction!.CurrentState);

        // The spear stays planted for 0.8 s after the hit and must be put away within the next 0.4
        // s.
        Driver.Until(spear.IsSheathed, seconds: 0.4f).Until(() => body.CurrentAction == null);
        Assert.Equal(full, target.Health.CurrentHealth);
    }

    [Theory]
    [InlineData(nameof(Cards.ThreeWinds), 3)]
    [InlineData(nameof(Cards.BorrowedBeehive), 6)]
    [InlineData(nameof(MonsterCards.FlapAndScratch), 3)]
    public void AFlurryHurtsOnceABlow(string name, int blows)
    {
        var template = (Card)CardProperties.First(property => property.Name == name).GetValue(null)!;
        var card = template.Object.CloneAsTemplate().Require<Card>();
        // With a certain hit for each blow, the number of blows no longer depends on luck.
        card.GetInChildren<FlurryCharge>(includeInactive: true)!.chanceToHit = 100;
        var battle = Face(
            card.MonsterCard ? Cards.HonestCut : card,
            Playing(card.MonsterCard ? card : MonsterCards.PayUp)
        );
        var (attacker, health) = card.MonsterCard
            ? (battle.Enemy(), battle.Hero().Health!)
            : (battle.Hero(), battle.Enemy().Health!);
        PlayOnUntil(battle, () => attacker.PerformingCardAction);

        HashSet<int> seen = [];
        // Adds the current health at every check. The "is var _" part is true whatever Add
        // returns, so only the end of the card action stops the wait.
        Driver.Until(() => seen.Add(health.CurrentHealth) is var _ && !attacker.PerformingCardAction);

        // Three blows leave four different values: full health and one after each blow. Two blows
        // landing together would leave fewer.
        Assert.Equal(blows + 1, seen.Count);
    }

    [Fact]
    public void AShieldIsRaisedPutAwayForAnAttackAndTakenUpAgain()
    {
        var battle = StartInOneRoom(
            [new(Roster.Aldric) { Deck = [Cards.PotLid, Cards.PotLid, Cards.HonestCut] }],
            Playing(MonsterCards.PayUp)
        );
        // The first element runs the battle up to the hero's turn before the second one reads his
        // performer.
        var (hero, body) = (battle.UntilTurnOf(battle.Hero()).Hero(), battle.Hero().Performer!);
        // The second round starts with the shield already in hand, and it must still be there
        // afterwards.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            battle.Play(hero.Hand.First(card => card.IsDefense), hero).UntilTurnOf(hero);
            Assert.True(body.HasPhysicalShield());
            Assert.False(body.ActiveShield!.IsSheathed());
        }

        var full = battle.Enemy().Health!.CurrentHealth;
        battle.Play(hero.Hand.First(card => card.IsAttack), battle.Enemy());
        // Checked at the moment of the blow, when the shield has to be away. It must be back by
        // the hero's next turn.
        Driver.Until(() => battle.Enemy().Health!.CurrentHealth < full);
        Assert.True(body.ActiveShield!.IsSheathed());
        battle.UntilTurnOf(hero);
        Assert.False(body.ActiveShield.IsSheathed());
    }

    [Fact]
    public void ADeadTargetIsSwappedForALivingOne()
    {
        var battle = Face(Cards.SlowFuse, Playing(MonsterCards.PayUp), Playing(MonsterCards.PayUp));
        var (doomed, other) = (battle.Enemy(0), battle.Enemy(1));
        // The target dies right after the card is played, before the blow can land.
        battle.UntilTurnOf(battle.Hero()).Play(battle.Hero().Hand[0], doomed).Kill(doomed);
        var full = other.Health!.CurrentHealth;

        Driver.Until(() => other.Health.CurrentHealth < full, seconds: 30);
    }

    [Fact]
    public void ALimitBreakThatIsCutShortGivesTheLightsBack()
    {
        var battle = StartInOneRoom([new(Roster.Aldric) { AbilityLevel = 0 }], Playing(MonsterCards.PayUp));
        var (hero, arena) = (battle.UntilTurnOf(battle.Hero()).Hero(), battle.Game.Arena!);
        var daylight = arena.DirectionalLight!.Intensity;
        battle.Play(hero.LimitBreakCard!, battle.Enemy());
        // Waits until the lights are almost fully overridden, so that cutting the action short has
        // something to restore.
        Driver.Until(() => arena.OverrideThemeStrength > 0.99f);

        hero.Performer!.TerminateAction(0);
        Driver.Step(2);

        Assert.Equal(0, arena.OverrideThemeStrength);
        Assert.Equal(daylight, arena.DirectionalLight.Intensity, 0.01f);
    }

    [Fact]
    public void AMonstersEntrancePlaysThroughAndHandsTheViewBack()
    {
        var battle = Face(Cards.HonestCut, Goblin);
        var body = battle.UntilTurnOf(battle.Hero()).Enemy().Performer!;
        // Ends whatever the goblin is doing, so that the entrance starts from a free body.
        body.TerminateAction(0);
        var view = GameCamera.GetPosition();

        body.DoIntro();
        Driver.Wait(1);
        Assert.False(body.IsIdle());
        // The camera has to move more than 4 units for the entrance and come back to within 2 of
        // where it was. It need not return exactly, since the battle goes on.
        Assert.True(Vector3.Distance(view, GameCamera.GetPosition()) > 4);

        Driver.Until(() => body.CurrentAction == null, seconds: 2).Wait(1);
        Assert.True(Vector3.Distance(view, GameCamera.GetPosition()) < 2);
    }

    [Fact]
    public void LintNamesAnActionThatWouldHangOrDoNothing()
    {
        var card = Cards.HonestCut.Object.CloneAsTemplate().Require<Card>();
        Assert.Empty(ActionRule.Problems(card));

        card.Require<ActionBase>().CustomEvents.Clear();
        Assert.Contains("nothing that its action hears", Assert.Single(ActionRule.Problems(card)));

        card.Require<ActionBase>().RemoveNow();
        // A bare ActionBase in place of the card's own action does not count as the one it needs.
        card.Object.Add<ActionBase>();
        Assert.Contains("exactly one action", Assert.Single(ActionRule.Problems(card)));
    }

    private static Combatant Playing(Card card)
    {
        var monster = Goblin.Object.CloneAsTemplate().Require<Combatant>();
        (monster.CardPrefabs, monster.LimitBreakCardPrefab) = ([card.Object], null);
        return monster;
    }

    private RunningFight Face(Card herosCard, params Combatant[] monsters) =>
        StartInOneRoom([Holding(Roster.Aldric, herosCard)], monsters);

    private void PlayOnUntil(RunningFight battle, Func<bool> condition) =>
        Driver.Until(
            () =>
            {
                // The hero plays whenever he can, since the battle would otherwise wait for him
                // and a monster's card might not come up. The condition is read after that play in
                // the same check, and the wait ends after 90 seconds.
                var hero = battle.Hero();
                if (
                    battle.Turns.IsCombatantReadyToPlayCard(hero, true)
                    && hero.Hand.Find(card => !card.IsDisabled()) is var card
                    && card != null
                )
                    battle.Play(
                        card,
                        card.GetPrimaryEffect()!.TargetFaction == Targeting.ETargetFaction.Enemy ? battle.Enemy() : hero
                    );
                return condition();
            },
            seconds: 90
        );
}

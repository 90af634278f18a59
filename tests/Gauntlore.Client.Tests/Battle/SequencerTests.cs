/*
 * Checks how a card's sequence of steps puts effects on fighters, ends them, passes messages to
 * them and picks whom they reach. A test builds a template out of targeting and effect parts, may
 * append steps, then casts or deals a card from it and reads what lies on the fighters. Casting
 * runs the card's own triggers, while a dealt card leaves the test to call the sequencer itself.
 * Frames pass in Step and notches in PassNotches, so an assertion right after a cast sees effects
 * that have yet to end.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Client.Tests.Battle;

public sealed class SequencerTests : CardTableTest
{
    /// <summary>
    /// Sends the notch message to the named fighters' active effects and then runs one frame, count
    /// times over. Fighters left out get no notch, which is how a test lets the copy on one enemy
    /// run down while the others stand still.
    /// </summary>
    private void PassNotches(int count, params Combatant[] fighters)
    {
        for (var notch = 0; notch < count; notch++)
        {
            foreach (var fighter in fighters)
                fighter.SendMessageToActiveEffects("AdvanceNotches");
            Step();
        }
    }

    [Fact]
    public void AOneOffEffectLivesOneFrameAndItsCardGoesWithIt()
    {
        var caster = Fighter();
        Step();
        // Without a Notches part the effect is a one-off: it is there straight after the cast and
        // gone two frames later.
        var card = Cast(caster, Template(ECardType.Buff, [Self(), Status(ECardEffect.Awaken)]));
        Assert.Equal([ECardEffect.Awaken], StatusesOn(caster));

        Step(2);
        Assert.Empty(caster.Object.Children);
        // The variable still holds the reference that Cast returned, so this comparison can be
        // true only through the card type's own equality, which counts a destroyed card as null.
        // Assert.Null would look at the bare reference.
        Assert.True(card == null);
    }

    [Fact]
    public void EveryTargetsCopyTicksByItselfAndWakesItsOwnFollowOn()
    {
        var all = Roster(0, 1, 1, 1);
        var enemies = all[1..];
        Step();
        var template = Template(ECardType.DeBuff, [Enemy(ETargetMode.Multi), Status(ECardEffect.Burn), Notches(2)]);
        // The lookup runs before AddStep puts a second targeting into the template, so the one it
        // finds is the burn's. The step names the template's part, yet it has to fire for the copy
        // on an enemy.
        var afterBurn = new CardSequenceElement
        {
            WhenToTrigger = CardSequencer.TriggerType.EffectFinished,
            SourceEffect = template.GetInChildren<Targeting>(includeInactive: true),
        };
        AddStep(template, afterBurn, Enemy(), Status(ECardEffect.Slow), Notches(1));

        var card = Cast(all[0], template);
        // The list is made now because the burn on the second enemy drops out of the active
        // effects once it ends, and its Ticks are still read afterwards.
        var burns = enemies.Select(enemy => enemy.GetActiveEffectsOfType<Marker>(false).Single()).ToList();
        Assert.All(burns, burn => Assert.True(burn.Card == card && burn.Owner == all[0]));

        // The notch during which an effect lands is not counted.
        PassNotches(3, enemies[1]);
        // A two-notch burn has had three ticks when it ends: one for the notch of its landing and
        // two that count. The other two enemies got no notch and stay at 0.
        Assert.Equal([0, 3, 0], burns.Select(burn => burn.Ticks));
        // The Slow step targets a single enemy, and it lands on the one whose burn ended.
        Assert.Equal([ECardEffect.Burn, ECardEffect.Slow, ECardEffect.Burn], enemies.SelectMany(StatusesOn));

        // Six notches are enough for the longest chain: three for a remaining burn and two for the
        // one-notch Slow after it.
        PassNotches(6, enemies);
        Assert.All(all, fighter => Assert.Empty(fighter.Object.Children));
    }

    [Fact]
    public void AStepFiresOnceAndNeverWithoutEffectsToWorkOn()
    {
        var caster = Fighter();
        var template = Template(ECardType.Buff);
        var steps = template.Require<CardSequencer>().Sequencer;
        // This step matches the trigger but has no target effects, so it must stay unfired.
        steps.Add(
            new()
            {
                WhenToTrigger = CardSequencer.TriggerType.OnCast,
                WhatToTrigger = CardSequenceElement.OutputTriggerType.Action,
                TargetActionEvent = "PerformAction",
            }
        );
        AddStep(
            template,
            new() { WhenToTrigger = CardSequencer.TriggerType.OnCast },
            Self(),
            Status(ECardEffect.Awaken)
        );
        // Dealing leaves OnCast to the two calls below. The second call finds the Awaken step
        // already fired, so one Awaken lies on the caster and not two.
        var sequencer = Deal(caster, template).Require<CardSequencer>();

        sequencer.FireCardTrigger(CardSequencer.TriggerType.OnCast);
        sequencer.FireCardTrigger(CardSequencer.TriggerType.OnCast);

        Assert.Equal([false, true], sequencer.Sequencer.Select(step => step.Fired));
        Assert.Equal([ECardEffect.Awaken], StatusesOn(caster));
    }

    /// <summary>
    /// The same step, RemoveEffects aimed at the burn, is tried with two triggers. Set off by an
    /// action event it lifts one copy, that on the first enemy, and leaves the others; set off by
    /// the end of another effect it lifts the copies on all three.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true, true })]
    [InlineData(true, new[] { false, false, false })]
    public void RemovingAnEffectTakesItsCopiesOnlyWhenAnotherEffectEnds(bool followOn, bool[] left)
    {
        var all = Roster(0, 1, 1, 1);
        var template = Template(ECardType.DeBuff, [Enemy(ETargetMode.Multi), Status(ECardEffect.Burn), Notches(9)]);
        var sequencer = template.Require<CardSequencer>();
        var lift = new CardSequenceElement
        {
            Engine = sequencer,
            WhenToTrigger = CardSequencer.TriggerType.ActionEvent,
            SourceActionEvent = "Lift",
            WhatToTrigger = CardSequenceElement.OutputTriggerType.RemoveEffects,
            targetEffects = [sequencer.Sequencer[0].targetEffects[0]],
        };
        // AddStep runs before the assignment, so the marker's step is in the template before lift
        // is appended. Lift then waits for the end of that marker, a one-off on the caster, and no
        // longer answers to the action event.
        if (followOn)
            (lift.WhenToTrigger, lift.SourceEffect) = (
                CardSequencer.TriggerType.EffectFinished,
                AddStep(template, new() { WhenToTrigger = CardSequencer.TriggerType.OnCharged }, Self(), new Marker())
            );
        sequencer.Sequencer.Add(lift);
        Step();

        // The Lift event is fired in both cases but has a step to set off only in the first. In
        // the second, the two frames below give the marker time to end.
        Cast(all[0], template).Require<CardSequencer>().FireActionTrigger("Lift");
        Step(2);

        Assert.Equal(left, all[1..].Select(enemy => enemy.HasActiveEffect<Marker>()));
    }

    /// <summary>
    /// For an attack the effect on enemies is the primary one, so fighters 2 and 3 come first
    /// although Self stands first in the template. Self then gives 0, and the ally effect gives 0
    /// and 1, of which 0 is already in the list.
    /// </summary>
    [Fact]
    public void TheTargetsOfACastComeOnceEachWithThePrimaryEffectsFirst()
    {
        var all = Roster(0, 0, 1, 1);
        var template = Template(
            ECardType.Attack,
            [Self(), new Marker()],
            [Enemy(ETargetMode.Multi), new Marker()],
            [Ally(ETargetMode.Multi), new Marker()]
        );

        var targets = Deal(all[0], template).Require<CardSequencer>().OnCardPlayed(all[0]);

        Assert.Equal([all[2].Object, all[3].Object, all[0].Object, all[1].Object], targets);
    }

    /// <summary>
    /// A step is described as its trigger, an arrow and its output. A null entry in the target
    /// list, an absent source effect and an empty target list each read as missing instead of
    /// throwing. The first case sets only targetEffects, so its text also pins the defaults: OnCast
    /// and applying effects.
    /// </summary>
    [Fact]
    public void AStepSaysWhenItFiresAndWhatItDoes()
    {
        // The quoted text is the name of the object that holds the effect, so the name is set
        // there.
        var named = Install(Self());
        named.Object.Name = "Ember";
        (CardSequenceElement Step, string Told)[] steps =
        [
            (new() { targetEffects = [named, null!] }, "Card: OnCast > Apply Effect(s): \"Ember, !!! MISSING !!!\""),
            (
                new()
                {
                    WhenToTrigger = CardSequencer.TriggerType.ActionEvent,
                    SourceActionEvent = "Hit",
                    WhatToTrigger = CardSequenceElement.OutputTriggerType.Action,
                    TargetActionEvent = "PerformAction",
                },
                "Action: \"Hit\" > Action: \"PerformAction\""
            ),
            (
                new()
                {
                    WhenToTrigger = CardSequencer.TriggerType.EffectFinished,
                    WhatToTrigger = CardSequenceElement.OutputTriggerType.RemoveEffects,
                },
                "Effect Finished: !!! MISSING !!! > Remove Effect: !!! MISSING !!!"
            ),
            (
                new()
                {
                    WhenToTrigger = CardSequencer.TriggerType.EffectFinished,
                    SourceEffect = named,
                    WhatToTrigger = CardSequenceElement.OutputTriggerType.SendMessageToEffects,
                    Message = "OnFlurry",
                },
                "Effect Finished: \"Ember\" > Send Message 'OnFlurry' To Effect(s): !!! MISSING !!!"
            ),
        ];

        Assert.All(steps, step => Assert.Equal(step.Told, step.Step.ToString()));
    }

    /// <summary>
    /// A step that sends a message can be set off again, unlike the OnCast step above, which
    /// applies its effect once.
    /// </summary>
    [Fact]
    public void AFlurryStepFiresEveryTimeAndReachesTheCopies()
    {
        var all = Roster(0, 1, 1);
        var template = Template(
            ECardType.Attack,
            [Enemy(ETargetMode.Multi), new Marker()],
            [Enemy(ETargetMode.Multi), Status(ECardEffect.Oil)]
        );
        var steps = template.Require<CardSequencer>().Sequencer;
        // The new step gets a list of its own holding the first step's template effects, and its
        // message has to reach the copies that the cast made from them on the enemies.
        steps.Add(
            new()
            {
                Engine = steps[0].Engine,
                WhenToTrigger = CardSequencer.TriggerType.ActionEvent,
                SourceActionEvent = "Hit",
                WhatToTrigger = CardSequenceElement.OutputTriggerType.SendMessageToEffects,
                Message = "OnFlurry",
                targetEffects = [.. steps[0].targetEffects],
            }
        );

        var sequencer = Cast(all[0], template).Require<CardSequencer>();
        sequencer.FireActionTrigger("Hit");
        // Event names are compared with case, so this call sets nothing off and the count stays at
        // two for the two calls spelt Hit.
        sequencer.FireActionTrigger("hit");
        sequencer.FireActionTrigger("Hit");

        // There are two numbers for each enemy, the marker's and the Oil's; the caster carries
        // neither and adds none.
        Assert.Equal(
            [2, 0, 2, 0],
            all.SelectMany(fighter => fighter.GetActiveEffectsOfType<Marker>(false)).Select(effect => effect.Messages)
        );
    }

    /// <summary>
    /// Agility of 200 makes the enemy dodge the ordinary attack, so nothing lands. A FlurryCharge
    /// on the effect or a limit break card gets past it.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void OnlyFlurriesAndLimitBreaksLandOnAPerfectDodger(bool flurry, bool limitBreak, int landed)
    {
        var all = Roster(0, 1);
        // The agility has to be in place before the cast, because whether the marker lands is
        // settled there: the assertion follows with no frame between.
        Put(all[1], new AgilityModifier { Value = 200 });
        var template = Template(
            ECardType.Attack,
            [Enemy(), new Marker(), flurry ? new FlurryCharge { EndValue = 2 } : Notches(2)]
        );
        template.LimitBreak = limitBreak;
        // This second marker lies on the caster, so it does not enter the count, which looks at
        // the enemy alone.
        AddStep(template, new() { WhenToTrigger = CardSequencer.TriggerType.OnCast }, Self(), new Marker());

        Cast(all[0], template, all[1]);

        Assert.Equal(landed, all[1].GetActiveEffectsOfType<Marker>(false).Count);
    }

    /// <summary>
    /// Burn has no Perk part and lands in both cases. Haste has one, and lands with the activator's
    /// chance at 101 but not at 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { ECardEffect.Burn })]
    [InlineData(101, new[] { ECardEffect.Burn, ECardEffect.Haste })]
    public void APerkEffectLandsOnlyFromAPerkedCard(float chance, ECardEffect[] landed)
    {
        var caster = Fighter();
        var template = Template(
            ECardType.Buff,
            [Self(), Status(ECardEffect.Burn)],
            [Self(), Status(ECardEffect.Haste), new Perk()]
        );
        // The activator sits on the card's own object rather than on an effect, because it is the
        // card that is perked or not.
        template.Object.Add(new PerkActivator { Probability = chance });

        Cast(caster, template);

        Assert.Equal(landed, StatusesOn(caster));
    }

    /// <summary>
    /// Fighters 0 and 1 are on the caster's side and 2 is the foe. A single friendly effect whose
    /// aim is the foe falls back on the caster, and reaches nobody if the caster is excluded. With
    /// the caster excluded one ally is left, so the random case has a single possible result.
    /// </summary>
    [Theory]
    [InlineData(ETargetMode.Single, false, 1, new[] { 1 })]
    [InlineData(ETargetMode.Single, false, 2, new[] { 0 })]
    [InlineData(ETargetMode.Single, true, 2, new int[0])]
    [InlineData(ETargetMode.Multi, false, 2, new[] { 0, 1 })]
    [InlineData(ETargetMode.Multi, true, 2, new[] { 1 })]
    [InlineData(ETargetMode.Random, true, 2, new[] { 1 })]
    public void AFriendlyEffectStaysOnItsSide(ETargetMode mode, bool excludeSelf, int aim, int[] reached)
    {
        var all = Roster(0, 0, 1);
        // No card is played here, so the caster is set by hand; the sides, the aim and the
        // exclusion are all worked out from it.
        var targeting = Install(Ally(mode));
        (targeting.Caster, targeting.ExcludeSelf, all[0].TargetCombatant) = (all[0], excludeSelf, all[aim]);

        Assert.Equal(reached.Select(index => all[index].Object), targeting.GetTargets());
    }

    /// <summary>
    /// Three single effects and a random one share a card. When the aimed foe goes, the three must
    /// settle on the same new foe, who also becomes the caster's target; the random effect may draw
    /// another.
    /// </summary>
    [Fact]
    public void ACardWhoseFoeHasGoneTakesOneOtherFoeForAllItsEffectsAndItsAction()
    {
        var all = Roster(0, 1, 1, 1, 1, 1);
        var card = Deal(
            all[0],
            Template(ECardType.Attack, [Enemy()], [Enemy()], [Enemy()], [Enemy(ETargetMode.Random)])
        );
        var aims = card.GetEffectsToCast<Targeting>();
        // Five foes and four rounds leave one foe standing for the last draw.
        for (var fallen = 1; fallen < 5; fallen++)
        {
            // As in a fight, one who has gone is off the roster too: otherwise the draw could land on an earlier one.
            all[0].TargetCombatant = all[fallen];
            Game.Instance.Combatants.Remove(all[fallen]);
            all[fallen].Object.DestroyNow();

            // The returned bodies are the distinct targets over the four effects, in the order of
            // the effects, and must match what the targetings have cached.
            var bodies = card.Sequencer!.ForceCardToReAcquireTargets(true);
            var single = aims[..3].SelectMany(aim => aim.GetCachedTargets()!).Distinct().ToList();
            Assert.Equal([all[0].TargetCombatant!.Object], single);
            Assert.Equal(aims.SelectMany(aim => aim.GetCachedTargets()!).Distinct(), bodies);
        }
    }

    [Fact]
    public void AHostileCardEffectSkipsPlayedCardsAndThoseAlreadyUnderOne()
    {
        var all = Roster(0, 1);
        // Of the foe's four cards, one becomes a limit break and one is used, which leaves two
        // that a curse may take.
        Card[] cards = [.. Enumerable.Range(0, 4).Select(_ => Deal(all[1], Template(ECardType.Buff)))];
        cards[0].LimitBreak = true;
        all[1].UseCard(cards[1]);
        Card Curse() =>
            Template(
                ECardType.DeBuff,
                [
                    new CardTargeting
                    {
                        TargetMode = ETargetMode.Single,
                        TargetFaction = ETargetFaction.Enemy,
                        MaxTargets = 1,
                    },
                    new Marker(),
                ]
            );

        // A curse takes at most one card, so two of the casts use up cards 2 and 3 and the last
        // finds none left. No frame passes between casts, so the one-off markers are still there
        // to be counted.
        for (var cast = 0; cast < 3; cast++)
            Cast(all[0], Curse(), all[1]);

        Assert.Equal([0, 0, 1, 1], cards.Select(card => card.GetActiveEffects().Count));
    }

    /// <summary>
    /// The response copied to an ally must be tied to the ward copied to that same ally. Ending the
    /// ward on fighter 1 therefore takes his Counter with it, while fighter 0 keeps both.
    /// </summary>
    [Fact]
    public void AnAttackResponseEndsWithTheLinkedEffectOnItsOwnTarget()
    {
        var all = Roster(0, 0);
        var (ward, retort) = (Status(ECardEffect.DefenceUp), new Marker());
        var response = new CombatantAttackResponse
        {
            TriggeredEffect = retort,
            LinkLifetimeToEffect = ward,
            StatusEffectType = ECardEffect.Counter,
        };
        var template = Template(
            ECardType.Defense,
            [Ally(ETargetMode.Multi), ward, Notches(9)],
            [Ally(ETargetMode.Multi), response, Notches(9)]
        );
        // This step gives the retort, which the response refers to, a place in the template. The
        // owner does not die here, so the step is not set off.
        AddStep(template, new() { WhenToTrigger = CardSequencer.TriggerType.OnOwnerDeath }, Enemy(), retort);
        Step();
        Cast(all[0], template);

        // The ward is the one Marker on him; the response is of another type, so Single finds
        // exactly one.
        all[1].GetActiveEffectsOfType<Marker>(false).Single().FinishAndDestroy();
        Step(2);

        Assert.Equal([ECardEffect.DefenceUp, ECardEffect.Counter], StatusesOn(all[0]));
        Assert.Empty(StatusesOn(all[1]));
    }
}

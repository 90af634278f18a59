/*
 * Tests how the computer player scores its cards and picks one. CardScore gives a card one score
 * for each possible target; CombatantAI weighs the cards' scores by its traits and chooses.
 * ComputeCardScores must run again after cards are dealt or disabled, as the choice uses the
 * scores it left. The fighter under test is fighters[0], with the other two as its enemies, and
 * the tests deal it cards by hand.
 */
using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Client.Tests.Effects;

public class ComputerPlayerTests : CardTableTest
{
    private readonly Combatant[] fighters;
    private readonly CombatantAI ai;

    public ComputerPlayerTests()
    {
        fighters = Roster(1, 0, 0);
        // Disabled, so that it plays no card by itself while a test sets up the table.
        ai = fighters[0].Object.Add(new CombatantAI { Enabled = false });
    }

    /// <summary>
    /// A hit of 40 at 4 notches scores 40 / 4 = 10, and twice that when it strikes both enemies. No
    /// notches counts as half a notch rather than dividing by zero: 40 / 0.5 = 80. A hit of 100
    /// kills, and at 2 notches scores 200 where the division alone would give 50.
    /// </summary>
    [Theory]
    [InlineData(4, 40, ETargetMode.Single, 10)]
    [InlineData(4, 40, ETargetMode.Multi, 20)]
    [InlineData(0, 40, ETargetMode.Single, 80)]
    [InlineData(2, 100, ETargetMode.Single, 200)]
    [InlineData(0, 100, ETargetMode.Single, 3200)]
    public void AnAttackScoresItsDamageForEachNotchAndFarMoreForAKill(
        int notches,
        int damage,
        ETargetMode mode,
        float score
    )
    {
        Speeds.Speeds[0].Notches = notches;

        Assert.Equal([score, score], Scores(Hit(damage, mode)));
    }

    /// <summary>
    /// Full health is 100. At 90 only 10 of the 40 are needed, so the score is 0.25; at 10 all of
    /// it is, so 1. A heal of nothing scores 0.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 0)]
    [InlineData(90, 40, 0.25f)]
    [InlineData(10, 40, 1)]
    [InlineData(10, 0, 0)]
    public void AHealScoresTheShareOfItThatIsNeeded(int health, int amount, float score)
    {
        fighters[0].Health!.SetHealth(health, immediate: true);

        Assert.Equal([score], Scores(Template(ECardType.Defense, [Ally(), new Heal { Amount = amount }])));
    }

    /// <summary>
    /// The fighter lacks 40. With 20 already on its way, only 20 of this heal's 40 are needed,
    /// hence 0.5; with 40 on its way, none.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 1)]
    [InlineData(60, 20, 0.5f)]
    [InlineData(60, 40, 0)]
    public void AHealLeavesOutWhatAFriendsCardIsAlreadyBringing(int health, int pending, float score)
    {
        var friend = Fighter(1);
        Game.Instance.Combatants.Add(friend);
        fighters[0].Health!.SetHealth(health, immediate: true);
        if (pending > 0)
        {
            // The target is set before the card is used, so that the friend's heal is bound for
            // the wounded fighter.
            friend.TargetCombatant = fighters[0];
            friend.UseCard(Deal(friend, Template(ECardType.Defense, [Ally(), new Heal { Amount = pending }])), false);
        }

        Assert.Equal(score, Scores(Template(ECardType.Defense, [Ally(), new Heal { Amount = 40 }]))[0]);
    }

    [Fact]
    public void ATieGoesToTheCardThatHasWaitedLongest()
    {
        Card[] waiting = [.. Enumerable.Range(0, 3).Select(_ => Deal(fighters[0], Hit(30)))];
        ai.ComputeCardScores();
        fighters[0].TargetCombatant = fighters[1];
        fighters[0].UseCard(waiting[0], false);
        // Scores the same as the rest but was dealt last, so it must not win over the two that
        // still wait.
        Deal(fighters[0], Hit(30));

        ai.ComputeCardScores();

        Assert.Same(waiting[1], ai.ChooseAction()!.Card);
    }

    /// <summary>
    /// Aggression below 0 weakens attacks and above 0 weakens defences, by its size: -0.25 leaves
    /// an attack 0.75. At full strength 0.01 remains, so the card can still be chosen, while a
    /// limit break that the trait forbids drops to 0.
    /// </summary>
    [Theory]
    [InlineData(ECardType.Attack, -1f, false, true, 0.01f)]
    [InlineData(ECardType.Attack, -0.25f, false, true, 0.75f)]
    [InlineData(ECardType.Attack, 1f, false, true, 1f)]
    [InlineData(ECardType.Defense, 1f, false, true, 0.01f)]
    [InlineData(ECardType.Defense, -0.5f, false, true, 1f)]
    [InlineData(ECardType.Attack, 0f, true, false, 0f)]
    [InlineData(ECardType.Attack, 0f, true, true, 1f)]
    public void TheTraitsWeakenAttacksDefencesOrTheLimitBreak(
        ECardType type,
        float aggression,
        bool limitBreak,
        bool mayBreak,
        float modified
    )
    {
        var card = Deal(
            fighters[0],
            type == ECardType.Attack ? Hit(10) : Template(type, [Self(), new Shield { Health = 9 }])
        );
        card.LimitBreak = limitBreak;
        (ai.AggressionModifier, ai.AutoUseTrait) = (aggression, mayBreak);

        // With a best score of 1, the result is the traits' factor itself.
        Assert.Equal(modified, new CardScore(ai, card) { BestScore = 1 }.GetModifiedBestScore(), 5);
    }

    [Fact]
    public void TheTargetIsDrawnWithItsScoreAsItsWeight()
    {
        // At 20 health the hit of 40 kills, which doubles this target's score.
        fighters[2].Health!.SetHealth(20, immediate: true);
        var score = new CardScore(ai, Deal(fighters[0], Hit(40)));
        score.ComputeScore();
        Assert.Equal([10, 20], score.Actions.Select(action => action.TargetScore));

        var draws = Enumerable.Range(0, 600).Select(_ => score.GetWeightedBestAction()!.Target).ToList();

        // Weights of 10 and 20 give the second target two draws in three, about 400 of 600. An
        // even draw would give about 300, outside the range, and the margin of 50 keeps chance
        // from failing the test.
        Assert.InRange(draws.Count(target => target == fighters[2]), 350, 450);
    }

    [Fact]
    public void WhenNothingScoresAnyPlayableCardIsChosen()
    {
        // The fighter has a shield already, so the shield card scores 0, and the attack is
        // disabled. ChooseAction then finds nothing, and SelectCard falls back on the one card
        // that can be played.
        Put(fighters[0], new Shield { Health = 5 });
        var shield = Deal(fighters[0], Template(ECardType.Defense, [Self(), new Shield { Health = 9 }]));
        Put(Deal(fighters[0], Hit(10)), new DisableCard());

        ai.ComputeCardScores();

        Assert.Null(ai.ChooseAction());
        Assert.Same(shield, ai.SelectCard());
    }

    [Fact]
    public void WhatATargetHasAlreadyScoresNothing()
    {
        Put(fighters[0], new Shield { Health = 5 });
        Put(fighters[1], new CombatantAttackDown());

        Assert.Equal([0], Scores(Template(ECardType.Defense, [Ally(), new Shield { Health = 9 }])));
        // The first enemy already has the effect and scores 0; the second does not and scores 1.
        Assert.Equal([0, 1], Scores(Template(ECardType.DeBuff, [Enemy(), new CombatantAttackDown()])));
    }

    [Fact]
    public void TheFirstOfTheBestCardsIsChosenAndTheTraitsTipTheBalance()
    {
        Deal(fighters[0], Hit(10));
        var strong = Deal(fighters[0], Hit(30));
        var shield = Deal(fighters[0], Template(ECardType.Defense, [Self(), new Shield { Health = 9 }]));
        ai.ComputeCardScores();
        Assert.Same(strong, ai.ChooseAction()!.Card);

        // The scores are not computed again here: the traits are weighed in when the action is
        // chosen.
        ai.AggressionModifier = -0.5f;
        Assert.Same(shield, ai.ChooseAction()!.Card);

        // Deals only 1 damage, yet wins because it is a limit break.
        var finisher = Deal(fighters[0], Hit(1));
        finisher.LimitBreak = true;
        ai.ComputeCardScores();
        Assert.Same(finisher, ai.ChooseAction()!.Card);

        // Without leave to use it, the limit break scores 0. With the shield disabled too, the
        // stronger attack wins, even though the aggression of -0.5 still halves both attacks.
        ai.AutoUseTrait = false;
        Put(shield, new DisableCard());
        ai.ComputeCardScores();
        Assert.Same(strong, ai.ChooseAction()!.Card);
    }

    private static Card Hit(int damage, ETargetMode mode = ETargetMode.Single) =>
        Template(ECardType.Attack, [Enemy(mode), new DealDamage { Damage = damage }]);

    /// <summary>
    /// Deals the card to the fighter under test, where it stays, and returns one score for each
    /// target.
    /// </summary>
    private List<float> Scores(Card template)
    {
        var score = new CardScore(ai, Deal(fighters[0], template));
        score.ComputeScore();
        return [.. score.Actions.Select(action => action.TargetScore)];
    }
}

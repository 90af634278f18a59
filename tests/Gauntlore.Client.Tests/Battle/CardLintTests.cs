/*
 * Checks the rules that look for mistakes in card content before any battle runs: the wiring of a
 * card, the shared tables, pictures and evolution, and the expansion of text patterns. The wiring
 * and table tests take shipped content that must pass, spoil a clone of it and compare the
 * problems reported. The other two feed the rules small content of their own, the LookAlikes class
 * and a JSON snippet.
 */
using System.Text.Json;

namespace Gauntlore.Client.Tests.Battle;

public sealed class CardLintTests
{
    /// <summary>
    /// Each row pairs a fragment of the message with the place it must name. The place starts with
    /// a slash and the child's name when an effect object is at fault, and with a space when the
    /// fault lies on the card's root.
    /// </summary>
    [Theory]
    [InlineData("a limit break needs a charge", " Card.LimitBreak")]
    [InlineData("needs a notch charge", "/Freeze PreventCharging")]
    [InlineData("lives for one frame", "/Slow CombatantSlowDown.permanent")]
    [InlineData("inactive direct child", "/DealDamage DealDamage")]
    [InlineData("must follow its damage", "/Leech LeechHealth.DamageEffects")]
    [InlineData("nothing completes its resurrection", " CardSequencer.Sequencer")]
    [InlineData("has no target effects", " CardSequencer.Sequencer[1].targetEffects")]
    [InlineData("has no effect, so the step places nothing", " CardSequencer.Sequencer[1].targetEffects")]
    [InlineData("waits for an effect that the card never places", " CardSequencer.Sequencer[1].SourceEffect")]
    [InlineData("names no monster", "/SwapCombatant SwapCombatant.Combatant")]
    [InlineData("only a monster", "/SummonCombatant SummonCombatant")]
    public void AMiswiredCardIsFoundWhereItLies(string problem, string where)
    {
        using var world = new TestWorld(managers: false);
        // Inactive objects have to be included, because a card's effects lie on inactive children.
        // The first match is taken.
        static T Part<T>(Card card)
            where T : Component => card.GetAllInChildren<T>(includeInactive: true)[0];
        static void Append(Card card, CardSequenceElement step) => card.Sequencer!.Sequencer.Add(step);
        (Card Sound, Action<Card> Spoil) trial = problem switch
        {
            "a limit break needs a charge" => (Cards.HonestCut, card => card.LimitBreak = true),
            "needs a notch charge" => (Cards.ColdShoulder, card => Part<NotchCharge>(card).RemoveNow()),
            "lives for one frame" => (Cards.CatchOfTheDay, card => Part<NotchCharge>(card).RemoveNow()),
            "inactive direct child" => (Cards.HonestCut, card => Part<DealDamage>(card).Object.SetActive(true)),
            "must follow its damage" => (
                Cards.BorrowedTime,
                card => card.Sequencer!.Sequencer[0].targetEffects.Reverse()
            ),
            "nothing completes its resurrection" => (
                AbilityCards.NotYet,
                card => card.Sequencer!.Sequencer.RemoveAt(1)
            ),
            "has no effect, so the step places nothing" => (
                Cards.HonestCut,
                card =>
                    Append(
                        card,
                        new() { targetEffects = [new SceneObject("Empty", card.Object).Add<CombatantTargeting>()] }
                    )
            ),
            "waits for an effect that the card never places" => (
                Cards.HonestCut,
                card =>
                    Append(
                        card,
                        new()
                        {
                            WhenToTrigger = CardSequencer.TriggerType.EffectFinished,
                            targetEffects = [.. card.Sequencer!.Sequencer[0].targetEffects],
                        }
                    )
            ),
            "names no monster" => (MonsterCards.Hatch, card => Part<SwapCombatant>(card).Combatant = null),
            "only a monster" => (MonsterCards.Spawn, card => card.MonsterCard = false),
            _ => (Cards.HonestCut, card => Append(card, new())),
        };
        // The cards are shared, so the damage is done to a clone. Checking the sound card after
        // the spoiling also shows that nothing leaked back into it.
        var spoilt = trial.Sound.Object.CloneAsTemplate().Require<Card>();

        trial.Spoil(spoilt);

        Assert.Empty(CardWiringRule.ProblemsOf(trial.Sound));
        // Other problems may be reported beside the expected one, but just one message may contain
        // the fragment.
        var found = Assert.Single(CardWiringRule.ProblemsOf(spoilt), found => found.Contains(problem));
        Assert.StartsWith(where + ":", found);
    }

    [Fact]
    public void SharedTablesThatWouldBreakEveryFightAreFound()
    {
        using var world = new TestWorld(managers: false);
        var shipped = Declare.FirstScene.GetAllInChildren<CardManager>(includeInactive: true).Single();
        var tables = shipped.Object.CloneAsTemplate().Require<CardManager>();
        Assert.Empty(CardTableRule.ProblemsOf(tables));

        // Three independent faults: None is no longer listed, Wet gets a second row beside the one
        // already shipped, and the last of three card type graphics is cut off. The messages are
        // compared in the order in which the rule reports them.
        tables.DontTerminateSelf.Remove(Card.ECardEffect.None);
        tables.StatusEffectImmunities =
        [
            .. tables.StatusEffectImmunities,
            new() { ActiveEffect = Card.ECardEffect.Wet },
        ];
        tables.CardTypeGraphics = tables.CardTypeGraphics[..2];

        Assert.Equal(
            [
                "DontTerminateSelf: must list None, or every plain hit destroys shields and weaknesses",
                "StatusEffectImmunities: WET has 2 pairs instead of one",
                "CardTypeGraphics: has 2 entries instead of 3",
            ],
            CardTableRule.ProblemsOf(tables)
        );
    }

    [Fact]
    public void ACardThatLooksLikeAnotherOrEvolvesNothingIsFound()
    {
        var content = ContentSet.Build(typeof(LookAlikes));
        var problems = CardArtRule.ProblemsOf(content.Parts<Card>().Select(found => (found.Entry.Key, found.Part)));

        // The picture is reported only for the later card, while the missing improvement is
        // reported for both. Cousin stays clean: it shares the word "fireball" but has another
        // element, and its effect differs. Ordinal sorting puts upper case first, so
        // OnDemandIconImage comes before evolutionLevels.
        Assert.Equal(
            [
                "Cards.Original.evolutionLevels: a step improves nothing, so evolving the card only costs",
                "Cards.Twin.OnDemandIconImage: has the picture of Cards.Original",
                "Cards.Twin.evolutionLevels: a step improves nothing, so evolving the card only costs",
            ],
            problems.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void ATextPatternStandsForEveryCombinationOfItsWords()
    {
        using var file = JsonDocument.Parse(
            """
            {
              "size": { "": "", "BIG_": "big " },
              "beast": { "OWL": ["owl", "owls"], "FOX": ["fox", "foxes"] },
              "[size][beast]_COUNT": "{0} [size][beast:2] [sic]",
              "NOT_TEXT": null
            }
            """
        );

        // Two sizes times two beasts give four entries, with the first word of the key varying
        // slowest. The key takes a table's names and the text takes its values, where [beast:2]
        // picks the second form, "owls". [sic] names no table and stays as written, as does {0},
        // and a null text is passed on.
        Assert.Equal(
            [
                ("OWL_COUNT", "{0} owls [sic]"),
                ("FOX_COUNT", "{0} foxes [sic]"),
                ("BIG_OWL_COUNT", "{0} big owls [sic]"),
                ("BIG_FOX_COUNT", "{0} big foxes [sic]"),
                ("NOT_TEXT", null),
            ],
            TextPatterns.Expand(file.RootElement)
        );
    }

    /// <summary>
    /// Read by ContentSet.Build through its type. The property names become part of the keys in the
    /// expected messages, so renaming one changes them.
    /// </summary>
    private static class LookAlikes
    {
        public static Card Original =>
            CardKinds.Magic(Card.ECardElement.Fire, Card.ECardRarity.Common, Pace.Fast, "fireball", Boast);
        public static Card Twin =>
            CardKinds.Magic(Card.ECardElement.Fire, Card.ECardRarity.Common, Pace.Fast, "fireball", Boast);
        public static Card Cousin =>
            CardKinds.Magic(
                Card.ECardElement.Water,
                Card.ECardRarity.Common,
                Pace.Fast,
                "fireball",
                card => card.Does(EffectRecipes.Hit(10))
            );

        private static void Boast(CardBuilder card) => card.Does(EffectRecipes.Might(10).For(3));
    }
}

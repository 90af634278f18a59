/*
 * Feeds the authoring rules shipped assets, which must give no problems, and then spoilt ones,
 * which must give the expected message. A spoilt asset is a clone of a shipped template, so the
 * change stays out of the assets that other tests read. The rules are plain calls that return
 * lines of text, so no battle is started and the worlds are opened without managers.
 */
namespace Gauntlore.Client.Tests.Battle;

/// <summary>The checks on heroes, monsters and card tables that a broken asset must fail, and the shipped ones pass.</summary>
public sealed class AuthoringRuleTests
{
    /// <summary>
    /// The fixed end of a message; the tests put the name of the effect, ability or play condition
    /// before it.
    /// </summary>
    private const string Unmet = ": is on nothing that a player meets";

    [Fact]
    public void AKindIsMetOnlyOnAHeroForHireOrAMonsterOfADungeon()
    {
        using var world = new TestWorld(managers: false);
        // Monsters count only if a dungeon of some location holds them, so one that is merely
        // declared would not make its effects met.
        var shipped = Locations.All.SelectMany(location => location.dungeons).SelectMany(d => d.GetCombatantPrefabs());
        Assert.Empty(EffectCoverageRule.Unmet(Roster.All, shipped));

        // Aldric and one goblin meet damage and the limit break but no summoning, totem or
        // OnAllyDead. Adding Corvin and Mother Tallow below must clear the first two of those
        // gaps.
        var few = EffectCoverageRule.Unmet([Roster.Aldric], [Monsters.GoblinScrapper]).ToList();
        Assert.Contains($"{nameof(SummonCombatant)}{Unmet}", few);
        Assert.Contains($"{nameof(ArchetypeAbilityCreateTotem)}{Unmet}", few);
        Assert.DoesNotContain($"{nameof(DealDamage)}{Unmet}", few);
        Assert.DoesNotContain($"{nameof(ArchetypeAbilityLimitBreak)}{Unmet}", few);
        Assert.Contains($"The play condition OnAllyDead{Unmet}", few);

        var more = EffectCoverageRule.Unmet([Roster.Aldric, Roster.Corvin], [Monsters.MotherTallow]).ToList();
        Assert.DoesNotContain($"{nameof(SummonCombatant)}{Unmet}", more);
        Assert.DoesNotContain($"{nameof(ArchetypeAbilityCreateTotem)}{Unmet}", more);
    }

    [Theory]
    [InlineData("needs exactly one targeting")]
    [InlineData("is in no step")]
    [InlineData("must be permanent")]
    [InlineData("has no modifier tags")]
    public void AnEffectOutOfItsPlaceIsNamed(string problem)
    {
        using var world = new TestWorld(managers: false);
        // Only a card that resurrects can break the rule on permanence. The other cases use Honest
        // Cut, whose first effect has to be a DealDamage for the cast in the default case.
        var sound = problem == "must be permanent" ? AbilityCards.NotYet : Cards.HonestCut;
        var card = sound.Object.CloneAsTemplate().Require<Card>();
        var effect = card.GetAllInChildren<CardEffectBase>(includeInactive: true)[0];
        switch (problem)
        {
            case "needs exactly one targeting":
                // The effect has a targeting already, so this makes two.
                effect.Object.Add(new CombatantTargeting());
                break;
            case "is in no step":
                // The stray effect gets its own targeting and modifier tag, so that its place
                // outside the steps is what is wrong with it.
                var stray = new SceneObject("Stray", card.Object);
                stray.SetActive(false);
                stray.Add(new CombatantTargeting());
                stray.Add(new Heal { ModifierTypes = ["HEAL"] });
                break;
            case "must be permanent":
                // The null-forgiving mark relies on the choice of card above: Honest Cut need not
                // have a Resurrect.
                card.GetInChildren<Resurrect>(includeInactive: true)!.permanent = false;
                break;
            default:
                ((DealDamage)effect).ModifierTypes = [];
                break;
        }

        // Checked after the clone was changed, so it also shows that the source kept its own
        // values.
        Assert.Empty(CardWiringRule.ProblemsOf(sound));
        Assert.Contains(CardWiringRule.ProblemsOf(card), found => found.Contains(problem));
    }

    [Fact]
    public void AHeroNeedsALimitBreakADeckItCanEquipAndAbilitiesThatCanAct()
    {
        using var world = new TestWorld(managers: false);
        Assert.Empty(Roster.All.SelectMany(RosterRule.ProblemsOf));

        // Wraps a performer in a minimal ability, for the rule reaches performers through
        // performerPrefab.
        static ArchetypeAbility Performing(ArchetypeAbilityPerformer performer) =>
            SceneObject
                .Template("Ability")
                .Add(new ArchetypeAbility { performerPrefab = SceneObject.Template("Performer").Add(performer) });
        var spoilt = Roster.Aldric.Object.CloneAsTemplate().Require<Archetype>();
        spoilt.combatantPrefab = null;
        spoilt.initialCards.Add(Cards.Cantrip);
        // Removed at once, so that the check that follows in the same step no longer finds the
        // component.
        spoilt.Require<HealthData>().RemoveNow();
        spoilt.abilities = [Performing(new ArchetypeAbilityPassiveBuff()), Performing(new ArchetypeAbilityPlayCard())];

        // The whole list is compared in order, so an extra message fails the test as well. Each
        // line answers one change above; the two abilities are told apart by their index.
        Assert.Equal(
            [
                "combatantPrefab.LimitBreakCardPrefab: is not set, so the hero's hand is one card too large",
                "initialCards: cannot equip Cantrip",
                "has no HealthData beside it, so it has no health",
                "abilities[0].performerPrefab: a passive buff needs a targeting to find whom it helps",
                "abilities[1].performerPrefab: Card: is not set",
            ],
            RosterRule.ProblemsOf(spoilt)
        );
        // Done after the exact comparison, since it adds another message. The earlier ones are
        // still there, hence Contains.
        spoilt.elements = [];
        Assert.Contains("elements: is empty, and its screens show the first", RosterRule.ProblemsOf(spoilt));
    }

    // Stats evolve to between 110 and 130 percent of their top value; 10 to 30 would take most of it away.
    [Theory]
    [InlineData(110, 130, CardRules.StatEvolution, false)]
    [InlineData(10, 30, CardRules.StatEvolution, true)]
    [InlineData(110, 130, "Damage", true)]
    public void DamageHealsAndShieldsEvolveByAPercentageOfTheirTopValue(int min, int max, string named, bool faulty)
    {
        using var world = new TestWorld(managers: false);
        // The table has a single category, StatEvolution. A target that names "Damage" finds no
        // entry, so it is faulty even with the good range of 110 to 130.
        var tables = new SceneObject("Tables").Add(
            new CardManager
            {
                evolutionStatIncreaseValues =
                [
                    new()
                    {
                        evolutionStatIncreaseCategory = CardRules.StatEvolution,
                        minStatIncrease = min,
                        maxStatIncrease = max,
                    },
                ],
            }
        );
        var card = Cards.EmberCleave.Object.CloneAsTemplate().Require<Card>();
        card.evolutionLevels[0].targets[0].evolutionStatIncreaseCategory = named;

        var problems = CardTableRule.EvolutionProblemsOf(tables, card).ToList();

        Assert.Equal(faulty, problems.Count > 0);
        // Passes on an empty list, so the sound row relies on the comparison of counts above.
        Assert.All(problems, problem => Assert.StartsWith("evolutionLevels[0].targets[0].", problem));
        // A new CardManager has not filled this list, which is a problem by itself; an entry of
        // None is enough to settle it.
        Assert.Contains(CardTableRule.ProblemsOf(tables), problem => problem.StartsWith("DontTerminateSelf:"));
        tables.DontTerminateSelf = [Card.ECardEffect.None];
        Assert.DoesNotContain(CardTableRule.ProblemsOf(tables), problem => problem.StartsWith("DontTerminateSelf:"));
    }

    [Fact]
    public void EveryAbilityDescribesItselfInTextsThatExist()
    {
        // A text that is missing comes back as its tag.
        using var world = new TestWorld(managers: false);
        var known = Texts.Of("en");
        var performers = Roster
            .All.SelectMany(hero => hero.abilities)
            .Select(ability => ability.performerPrefab!)
            .ToList();
        // Without this, a performer with no lines would pass the next check with nothing examined.
        Assert.All(performers, performer => Assert.NotEmpty(DescriptionRule.LinesOf(performer)));
        Assert.Empty(
            performers.SelectMany(performer => DescriptionRule.ProblemsOf(DescriptionRule.LinesOf(performer), known))
        );

        var spoilt = Roster.Aldric.abilities[0].performerPrefab!.Object.CloneAsTemplate();
        spoilt.GetAllInChildren<CardEffectBase>(includeInactive: true)[0].title = "BOON_OF_NOTHING";
        // Distinct, because the same tag can be asked for by more than one line.
        Assert.Equal(
            ["its description needs the tag BOON_OF_NOTHING"],
            DescriptionRule
                .ProblemsOf(DescriptionRule.LinesOf(spoilt.Require<ArchetypeAbilityPerformer>()), known)
                .Distinct()
        );
    }
}

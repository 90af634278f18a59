/*
 * Runs ProgressionRule over cards assembled by hand and compares the problem texts it returns,
 * mostly by their opening words. Kind makes the cards, and each test then spoils one, sets it
 * beside a list of rows or pairs two of them. The TestWorld lives for one test and supplies the
 * CardManager that one rule call takes.
 */
using Gauntlore.Content.Progression;
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Progression;

public sealed class ProgressionLintTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    private static Card Kind(
        Card.ECardRarity rarity,
        Card.ECardElement element = Card.ECardElement.Fire,
        int evolutions = 0
    )
    {
        var card = new SceneObject("Card").Add(
            new Card
            {
                CardRarity = rarity,
                CardElement = element,
                heroDeckCard = true,
            }
        );
        // Each step is an empty evolution level, since the row and link rules tested here turn on
        // how many steps a card has.
        for (var step = 0; step < evolutions; step++)
            card.evolutionLevels.Add(new());
        return card;
    }

    [Fact]
    public void ACardThatCannotGrowOrAnEmptyRangeIsNamed()
    {
        var card = Kind(Card.ECardRarity.Common);
        card.experienceLevels = new(0);
        card.goldFeedingCostLevels = new(10);
        card.evolutionLevels.Add(new() { targets = [new() { materialRequirements = [new() { min = 3, max = 3 }] }] });

        var problems = ProgressionRule.ProblemsOf(card, CardManager.Instance).ToList();
        Assert.Contains(problems, problem => problem.StartsWith("experienceLevels: level 0"));
        Assert.DoesNotContain(problems, problem => problem.StartsWith("goldFeedingCostLevels"));
        Assert.Contains(
            problems,
            problem => problem.StartsWith("evolutionLevels[0].targets[0].materialRequirements[0]")
        );
        // With no CardManager passed in, the rarity itself becomes a named problem instead of an
        // exception.
        Assert.Contains(ProgressionRule.ProblemsOf(card, null), problem => problem.StartsWith("CardRarity:"));
    }

    [Fact]
    public void EveryEvolutionStepOfARarityNeedsItsRowAndALegendaryItsEpic()
    {
        var rows = new[]
        {
            new EvoDupesRequirement.DupesRequirement { rarity = Card.ECardRarity.Rare, evoLevel = 0 },
        };
        // Two evolutions are steps 0 and 1. Only step 0 has a row, so step 1 alone is reported.
        Assert.Equal(
            ["no row for Rare cards at evolution 1"],
            ProgressionRule.StepsWithoutRow([Kind(Card.ECardRarity.Rare, evolutions: 2)], rows)
        );

        var legendary = Kind(Card.ECardRarity.SSRare, Card.ECardElement.Neutral, evolutions: 2);
        var epic = Kind(Card.ECardRarity.SuperRare, evolutions: 4);
        // This legendary differs from the epic in element and has 2 steps to its 4. The Fire one
        // below, with 3 steps to 4, passes.
        Assert.Equal(2, ProgressionRule.LinkProblemsOf(legendary, epic).Count());
        Assert.Equal(["names no super-rare card"], ProgressionRule.LinkProblemsOf(legendary, legendary));
        Assert.Empty(ProgressionRule.LinkProblemsOf(Kind(Card.ECardRarity.SSRare, evolutions: 3), epic));
    }
}

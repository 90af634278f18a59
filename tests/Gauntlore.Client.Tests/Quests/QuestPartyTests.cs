namespace Gauntlore.Client.Tests.Quests;

/// <summary>Whose party a quest's events count for, when no run has yet been played since the game started.</summary>
public sealed class QuestPartyTests : ClientTest
{
    /// <summary>
    /// A quest that asks for no one counts what the player collects outside a run too (a quest's gold after a
    /// restart); one that asks for a hero, a class or an element has no party to judge until the first run.
    /// </summary>
    [Theory]
    [InlineData(Quest.PartyRequirement.None, true)]
    [InlineData(Quest.PartyRequirement.ArchetypeClass, false)]
    [InlineData(Quest.PartyRequirement.ArchetypeElement, false)]
    [InlineData(Quest.PartyRequirement.SpecificArchetype, false)]
    public void BeforeTheFirstRunOnlyAQuestWithoutARequirementCounts(Quest.PartyRequirement requirement, bool counts)
    {
        var quest = new SceneObject("Quest").Add<Quest>();
        quest.partyRequirement = requirement;

        Assert.Equal(counts, quest.IsPartyCorrect());
    }

    /// <summary>
    /// Outside a run, a quest that asks for a class still reads the purse for its objective to have gold, as the count
    /// of nothing needs no party; gold collected there does not count for it.
    /// </summary>
    [Fact]
    public void APurseIsReadWithoutAPartyButGoldCollectedNeedsOne()
    {
        using var game = new Gauntlore.Journeys.TestWorld();
        game.Player.Gold = 700;
        var quest = new SceneObject("Quest").Add<Quest>();
        quest.partyRequirement = Quest.PartyRequirement.ArchetypeClass;
        var having = quest.Object.Add(new ObjectiveHaveGold { quantity = 3000 });
        var collecting = quest.Object.Add(new ObjectiveCollectGold { quantity = 3000 });

        // As the quest comes live, it reads the purse.
        quest.OnActivate();
        quest.OnCollectGold(100);

        Assert.Equal((700, 0), (having.Progress, collecting.Progress));
    }
}

/*
 * Checks what the quest log shows by filling row components with bare labels, images and buttons,
 * assigning a quest or objective, and reading the widgets back. QuestOf builds the quests from
 * pairs of progress and quantity. The widgets have to be in place before the assignment, because
 * that is when the row writes to them. The chapter test works on a QuestManager directly, from a
 * list of completed quests.
 */
namespace Gauntlore.Client.Tests.Quests;

/// <summary>What the log's rows and its chapter header say of a quest's and a chapter's progress.</summary>
public sealed class QuestLogRowTests : ClientTest
{
    /// <summary>
    /// Progress is written directly, so a pair such as 7 of 5 stays above its quantity. No pairs at
    /// all give a quest without objectives.
    /// </summary>
    private static Quest QuestOf(params (int Progress, int Quantity)[] objectives)
    {
        var quest = new SceneObject("Quest").Add<Quest>();
        foreach (var (progress, quantity) in objectives)
            quest.Object.Add(new ObjectiveKill { quantity = quantity, Progress = progress });
        return quest;
    }

    /// <summary>The share of all the objectives' counts, to the nearest whole per cent, halves to the even one.</summary>
    [Theory]
    [InlineData("67%", 2, 3)]
    [InlineData("12%", 1, 8)]
    [InlineData("38%", 3, 8)]
    [InlineData("0%", 0, 5)]
    [InlineData("100%", 5, 5)]
    [InlineData("50%", 1, 2, 3, 6)]
    [InlineData("0%")]
    public void AnAchievementsRowShowsItsShareOfTheWay(string shown, params int[] counts)
    {
        // Only the widgets are supplied; the text and the fill are written when Quest is assigned
        // below.
        var row = new SceneObject("Row").Add(
            new AchievementButton
            {
                title = new SceneObject("Title").Add<Label>(),
                rewardAmount = new SceneObject("Amount").Add<Label>(),
                rewardIcon = new SceneObject("Icon").Add<Image>(),
                progressFill = new SceneObject("Fill").Add<Image>(),
                progressPercent = new SceneObject("Percent").Add<Label>(),
                collectButton = new SceneObject("Collect").Add<Button>(),
            }
        );
        // The counts are read in twos, so a row must hold an even number of them; an odd one would
        // throw at pair[1]. For 1, 2, 3, 6 the sums are 4 of 8, shown as 50%.
        var objectives = counts.Chunk(2).Select(pair => (pair[0], pair[1])).ToArray();
        row.Quest = QuestOf(objectives);

        var needed = objectives.Sum(o => o.Item2);
        // With no objectives the division would be 0f / 0, which is NaN, so the expected fill is
        // set to 0 outright. The cast applies to the sum before dividing and keeps the fraction.
        var fill = needed == 0 ? 0 : (float)objectives.Sum(o => o.Item1) / needed;
        // The text is rounded but the fill is not: 1 of 8 shows 12% over a fill of 0.125.
        Assert.Equal((shown, fill), (row.progressPercent.Text, row.progressFill.FillAmount));
    }

    /// <summary>An objective's row counts up to its quantity and no further, and is done from there.</summary>
    [Theory]
    [InlineData(3, 5, "3/5", false)]
    [InlineData(0, 1, "0/1", false)]
    [InlineData(5, 5, "5/5", true)]
    [InlineData(7, 5, "5/5", true)]
    [InlineData(1500, 3000, "1,500/3,000", false)]
    public void AnObjectivesRowCountsUpToItsQuantity(int progress, int quantity, string shown, bool done)
    {
        var row = new SceneObject("Row").Add(
            new ObjectiveButton
            {
                description = new SceneObject("Words").Add<Label>(),
                progressFill = new SceneObject("Fill").Add<Image>(),
                progressText = new SceneObject("Count").Add<Label>(),
                progress = new SceneObject("Progress"),
                complete = new SceneObject("Done"),
                goButton = new SceneObject("Go").Add<Button>(),
            }
        );
        // The helper puts the objective on the quest's own object, so it is fetched from there.
        var objective = QuestOf((progress, quantity)).Object.Require<ObjectiveBase>();
        row.Objective = objective;
        Assert.Equal(objective.Description, row.description.Text);
        // An override is a text key, not finished words, and it has to be localised by the row.
        objective.OverrideDescription = "QS_COLLECT";
        // Assigning the same objective again must refresh the row, so the setter cannot skip a
        // value it already holds.
        row.Objective = objective;
        Assert.Equal("QS_COLLECT".Localise(), row.description.Text);

        // The done mark and the progress bar with its go button exclude each other, hence one flag
        // and its negation twice.
        Assert.Equal(
            (shown, done, !done, !done),
            (row.progressText.Text, row.complete.IsActive, row.progress.IsActive, row.goButton.Object.IsActive)
        );
        // 7 of 5 would be 1.4, so the fill is held to 1.
        Assert.Equal(Math.Min(1, (float)progress / quantity), row.progressFill.FillAmount);
    }

    /// <summary>
    /// Chapters of four and three quests: the count of completed chapter quests places the player in one and says how
    /// far through it; past the last there is none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 0, 0.75f)]
    [InlineData(4, 1, 0f)]
    [InlineData(6, 1, 2f / 3)]
    [InlineData(7, 2, 0f)]
    public void TheCompletedChapterQuestsPlaceThePlayerInAChapter(int completed, int chapter, float progress)
    {
        // The chapter number is read statically below, so it has to find this manager without
        // being handed it.
        var manager = new SceneObject("Quests").Add<QuestManager>();
        manager.chapters =
        [
            new SceneObject("First").Add(new Chapter { index = 0, quests = 4 }),
            new SceneObject("Second").Add(new Chapter { index = 1, quests = 3 }),
        ];
        // The ids match no real quest, as it is their number that places the player.
        manager.CompletedChapterQuests = [.. Enumerable.Range(0, completed).Select(i => $"quest {i}")];

        // 6 completed are the 4 of the first chapter and 2 of the 3 in the second, so chapter 1 at
        // 2/3. 7 use up both, giving number 2 and progress 0.
        Assert.Equal((chapter, progress), (QuestManager.CurrentChapterNumber, manager.CurrentChapterProgress));
        // Number 2 lies past the end of the two chapters, where the manager must return null
        // instead of indexing.
        Assert.Equal(chapter < 2 ? manager.chapters[chapter] : null, manager.CurrentChapter);
    }
}

namespace Gauntlore.Client.Quests;

// The chapters do not list their quests: the count of completed chapter quests says where the player stands.
public sealed partial class QuestManager
{
    public Chapter? CurrentChapter => Position().Chapter;

    public float CurrentChapterProgress =>
        Position() is { Chapter: { } chapter } at
            ? (float)(CompletedChapterQuests.Count - at.Before) / chapter.quests
            : 0;

    /// <summary>Counted from 0; the number of chapters once the last is done.</summary>
    public static int CurrentChapterNumber => HasInstance ? Instance.Position().Number : 0;

    private (Chapter? Chapter, int Number, int Before) Position()
    {
        var (done, sum) = (CompletedChapterQuests.Count, 0);
        for (var i = 0; i < chapters.Count; i++)
        {
            if (done < sum + chapters[i].quests)
                return (chapters[i], i, sum);
            sum += chapters[i].quests;
        }
        return (null, chapters.Count, sum);
    }
}

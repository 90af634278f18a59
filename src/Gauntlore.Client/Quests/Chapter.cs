namespace Gauntlore.Client.Quests;

/// <summary>
/// A stretch of the quest line, as many completed quests long as <see cref="quests"/> says. Its rewards lie beside it
/// on its object, and are paid when a collection carries the player past its end.
/// </summary>
public sealed class Chapter : ConfigComponent<Chapter.ChapterConfig>
{
    public sealed class ChapterConfig : ConfigBase
    {
        public int index;
        public int quests;
        public string chapterName = "";
    }

    public int index;
    public int quests;
    public string chapterName = "";

    /// <summary>The texts of the introduction, one box each, shown when the chapter begins.</summary>
    public List<string> conversationItems = [];

    public void OnComplete()
    {
        List<string> ids = [];
        foreach (var reward in Reward.GetSortedRewards(this))
        {
            ids.Add(reward.Id);
            reward.GiveReward("chapter", isPurchase: false, analytics: true);
        }
        foreach (var card in Object.GetAll<PreviewableCardReward>())
            card.GiveReward("chapter");
        foreach (var feeder in Object.GetAll<PreviewableFeederCardReward>())
            feeder.GiveReward("chapter");
        foreach (var table in Object.GetAll<CraftingMaterialReward>())
            table.GiveReward("chapter");
        foreach (var rolled in Object.GetAll<PreviewableCraftingMaterialReward>())
            rolled.GiveReward("chapter");

        Backend.Command("give_rewards", new { rewards = ids });
        Analytics.OnChapterComplete(this);
    }

    /// <summary>Tells the story of the chapter, and then lets the tutorial go on.</summary>
    public void ShowIntro() => ShowIntro(0);

    private void ShowIntro(int line)
    {
        if (line >= conversationItems.Count)
        {
            if (line > 0)
                OnboardingManager.SendEvent("ChapterComplete");
            return;
        }
        if (line == 0 && QuestUI.SM != null && !QuestUI.IsInactive)
            QuestUI.SM.SendEvent("Quit");
        MessageBoxManager.Tell(conversationItems[line].Localise(), () => ShowIntro(line + 1));
    }
}

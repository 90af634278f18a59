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

    /// <summary>The lines of the introduction, told as the chapter begins.</summary>
    public List<ConversationUI.Item> conversationItems = [];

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

    /// <summary>Tells the story of the chapter over the map, and then lets the tutorial go on.</summary>
    public void ShowIntro()
    {
        if (conversationItems.Count == 0)
            return;
        if (QuestUI.SM != null && !QuestUI.IsInactive)
            QuestUI.SM.SendEvent("Quit");
        if (
            !FrontEnd.HasInstance
            || FrontEnd.Instance.OnboardingUILayer == null
            || !OnboardingManager.HasInstance
            || OnboardingManager.Instance.conversationTemplate == null
        )
            return;

        var view = OnboardingManager.GetPooledUI(
            OnboardingManager.Instance.conversationTemplate,
            FrontEnd.Instance.OnboardingUILayer
        );
        if (!view.TryGet<ConversationUI>(out var conversation))
            return;

        OnboardingManager.ActiveConversation = conversation;
        conversation.Init(
            conversationItems,
            explicitClose: false,
            () =>
            {
                if (OnboardingManager.ActiveConversation == conversation)
                    OnboardingManager.ActiveConversation = null;
                OnboardingManager.ReturnPooledUI(view);
                OnboardingManager.SendEvent("ChapterComplete");
            },
            null
        );
    }
}

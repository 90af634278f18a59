namespace Gauntlore.Content.Quests;

/// <summary>The quests' button at the top of the left edge.</summary>
public static class QuestsButton
{
    private static FrontEnd Hub => SideButtons.Hub;

    [Declares]
    private static void Quests()
    {
        var quests = SideButtons.Side(Align.TopLeft, 0, "HUB_QUESTS", "scroll-unfurled", Palette.Violet, order: 5);
        quests.Button.Sends(QuestLogScreen.Log.Machine, "Activate");
        quests.DrivenBy<QuestsSideButton>(badge: quests.Alert().Holder);
    }
}

namespace Gauntlore.Journeys;

public static class ToastJourneys
{
    [Journey]
    public static void ShowsAToastWithoutTakingThePointer(GameDriver game)
    {
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        notifier.AddToast("SETTINGS_GUEST_ACCOUNT");
        game.See("SETTINGS_GUEST_ACCOUNT").Shot("toast");

        var panel = notifier.Messages[0].Content.Object;
        Assert.DoesNotContain(panel.GetAllInChildren<Graphic>(), graphic => graphic.BlocksPointer);
        Assert.True(Canvas.ScreenRectOf(panel).X >= 0);
        game.Until(() => notifier.Messages.Count == 0);
    }
}

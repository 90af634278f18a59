namespace Gauntlore.Client.Progression;

[Pending]
public static class GoldConversion
{
    public static int Transactions => 0;
    public static int maxTransactions => 0;

    public static void Pull(Action? onPulled) => onPulled?.Invoke();

    public static void Open()
    {
        if (FrontEnd.HasInstance)
            FrontEnd.Instance.ExplainClosed("HUB_CLOSED_GOLD");
    }

    public static bool IsOpen => false;

    public static void Close() { }
}

namespace Gauntlore.Client.Progression;

[Pending]
public static class GoldConversion
{
    public static int Transactions => 0;
    public static int maxTransactions => 0;

    public static void Pull(Action? onPulled) => onPulled?.Invoke();

    public static void Open() { }

    public static bool IsOpen => false;
}

namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class CardOpeningUI : Component
{
    public static bool IsActive => false;
}

namespace Gauntlore.Client.Shops;

[Pending]
public static class SpecialOfferController
{
    public static bool IsActive => false;

    public static void Deactivate() { }
}

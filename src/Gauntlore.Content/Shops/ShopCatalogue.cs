namespace Gauntlore.Content.Shops;

[Pending]
public static class ShopCatalogue
{
    /// <summary>It keeps the server's time, without which no hero is for hire.</summary>
    public static Shop Shop => Manager<Shop>();
}

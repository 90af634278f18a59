namespace Gauntlore.Client.Foundation;

/// <summary>An item as the publisher's web bridge lists it.</summary>
public sealed class ItemsData
{
    public string? itemId;
    public string? price;
}

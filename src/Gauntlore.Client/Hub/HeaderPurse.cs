namespace Gauntlore.Client.Hub;

/// <summary>
/// What the shop shows in the map's header and offers from it, said from its own folder: the fame badge's look while
/// premium time runs, and the gems offered to a refill that the purse cannot pay. With no shop, the badge is plain and
/// the refill is simply turned down.
/// </summary>
public abstract class HeaderPurse
{
    public static HeaderPurse? Current => TheOne.Of<HeaderPurse>();

    public abstract bool IsPremiumTimeOn { get; }

    /// <summary>Offers gems, telling the shop where the offer was made.</summary>
    /// <returns>The box that says so.</returns>
    public abstract SceneObject OfferGems(string origin);
}

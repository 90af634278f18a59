namespace Gauntlore.Client.Hub;

/// <summary>
/// A feature's pop-up over the map that the back key closes in its own way. Each is a class of this in its feature's
/// folder; the first that is up, by order, has the key. Those before <see cref="UnderScreens"/> are asked once the
/// tutorial's panels and the message boxes have had their turn, and before any screen; the others only once no screen
/// and no back button took the key, before the map's views.
/// </summary>
public abstract class BackKeyPopUp : GameFeatures.IOrdered
{
    /// <summary>The first of those that stand under the hub's screens and their back buttons.</summary>
    public const int UnderScreens = 100;

    public abstract int Order { get; }

    public abstract bool IsUp { get; }

    /// <summary>Closes the pop-up or steps through it, as a tap on it would; or does nothing, where that is out of use.</summary>
    public abstract void GoBack();

    /// <summary>Hands the key to the first pop-up, of those whose order lies in the range, that is up.</summary>
    /// <returns>Whether one took it.</returns>
    internal static bool LeaveFirstUp(int from, int until)
    {
        foreach (var popUp in GameFeatures.All<BackKeyPopUp>())
            if (popUp.Order >= from && popUp.Order < until && popUp.IsUp)
            {
                popUp.GoBack();
                return true;
            }
        return false;
    }
}

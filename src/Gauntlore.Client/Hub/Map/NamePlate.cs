namespace Gauntlore.Client.Hub;

/// <summary>
/// A name plate that writes its own title and shows its own locks, as a campaign location's does beside its stars. A
/// plate without one shows the text of its location's tag, and its pictures named "Lock" while the place is locked.
/// </summary>
public abstract class NamePlate : Component
{
    /// <summary>As the place's plate is put up: its title in the player's language, and whether it is open.</summary>
    public abstract void Init(string title, bool unlocked);
}

namespace Gauntlore.Client.BossLairs;

[Pending]
public sealed class BossLairUI : Singleton<BossLairUI>
{
    /// <summary>The event of the pop-up that was last asked for, and whom it would place where.</summary>
    public (string Event, int Slot, Archetype Hero)? Offer { get; private set; }

    public void OpenNotEnoughKeysUI(int slot, Archetype hero) => Offer = ("NotEnoughKeys", slot, hero);

    public void OnBackPressed() { }

    public void OpenPushHeroUI(Archetype hero, int slot) => Offer = ("Refresh", slot, hero);
}

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// A lair pop-up that holds back a hero dropped on a slot until something is bought, and then lets it in. Each kind of
/// pop-up keeps its own waiting hero.
/// </summary>
public abstract class BossLairPlacementPopup<TSelf> : BossLairUIElement
    where TSelf : BossLairPlacementPopup<TSelf>
{
    // The hero waits in the game that dropped it, not in the process.
    private static readonly WorldLocal<int> waitingSlot = new(() => -1);
    private static readonly WorldLocal<Archetype?> waitingHero = new();

    public static int slotIdx
    {
        get => waitingSlot.Value;
        set => waitingSlot.Value = value;
    }

    protected static Archetype? WaitingHero
    {
        get => waitingHero.Value;
        set => waitingHero.Value = value;
    }

    public static void ClearCachedArch() => (slotIdx, WaitingHero) = (-1, null);
}

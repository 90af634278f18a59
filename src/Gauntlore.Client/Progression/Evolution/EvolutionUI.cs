namespace Gauntlore.Client.Progression;

[Pending]
public sealed partial class EvolutionUI : Singleton<EvolutionUI>
{
    protected override bool Persistent => false;

    public static bool IsBuilt => false;

    /// <summary>The card's perk chance and last-level value before it evolved, for its before-and-after.</summary>
    public static float PreviousPerkTriggerChance { get; set; }

    public static int PreviousMaxValue { get; set; }

    public void Open(Card? card) { }
}

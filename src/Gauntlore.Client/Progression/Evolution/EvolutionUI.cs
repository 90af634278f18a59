namespace Gauntlore.Client.Progression;

[Pending]
public sealed partial class EvolutionUI : Singleton<EvolutionUI>
{
    protected override bool Persistent => false;

    public static bool IsBuilt => false;

    public void Open(Card? card) { }
}

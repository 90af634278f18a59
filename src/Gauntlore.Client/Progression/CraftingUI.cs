namespace Gauntlore.Client.Progression;

/// <summary>Wildcard crafting: choose the wildcard, see its price, pick the cards and wildcards it takes, craft.</summary>
public sealed partial class CraftingUI : Singleton<CraftingUI>
{
    protected override bool Persistent => false;

    public StateMachine SM => Require<StateMachine>();

    public void Activate() => SM.SendEvent("Activate");

    public bool IsActive() =>
        Object.TryGet<StateMachine>(out var machine) && machine.CurrentState is not ("Inactive" or "");
}

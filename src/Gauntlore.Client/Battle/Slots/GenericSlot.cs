namespace Gauntlore.Client.Battle;

/// <summary>A place on the field where one combatant can stand.</summary>
public class GenericSlot : Component
{
    public Combatant? Occupant { get; set; }

    public virtual bool IsFree() => Occupant == null;
}

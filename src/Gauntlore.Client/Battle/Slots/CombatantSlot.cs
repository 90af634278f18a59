namespace Gauntlore.Client.Battle;

/// <summary>A place in one side's row.</summary>
public sealed class CombatantSlot : GenericSlot
{
    private const float TotemDistance = 1.5f;
    private const float TotemSpreadDegrees = 90;

    /// <summary>Who holds the slot for a summon that is still being cast.</summary>
    public Combatant? CombatantCastingInto { get; set; }

    public List<TotemSlot> TotemSlots { get; private set; } = [];

    public override bool IsFree() => base.IsFree() && CombatantCastingInto == null;

    /// <summary>Fans the totem slots out in front of this one.</summary>
    public void InitialiseTotemSlots(int num)
    {
        TotemSlots = [];
        for (var i = 0; i < num; i++)
        {
            var fromMiddle = num > 1 ? (float)i / (num - 1) - 0.5f : 0;
            var (sin, cos) = MathF.SinCos(fromMiddle * TotemSpreadDegrees * Maths.DegreesToRadians);
            var place = new SceneObject($"Totem{i}", Object)
            {
                LocalPosition = new Vector3(sin, 0, cos) * TotemDistance,
            };
            TotemSlots.Add(place.Add<TotemSlot>());
        }
    }

    public TotemSlot? GetFreeTotemSlot() => TotemSlots.Find(slot => slot.IsFree());
}

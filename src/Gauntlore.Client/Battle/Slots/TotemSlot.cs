namespace Gauntlore.Client.Battle;

/// <summary>A place beside a hero for one of its totems.</summary>
public sealed class TotemSlot : GenericSlot;

/*
 * Pairs a targeting mode with the faction it picks from and names common pairings; as a record it
 * compares by value, so CardBuilder's test for Aim.Self also holds for an equal aim made
 * elsewhere.
 */
using Faction = Gauntlore.Client.Battle.Targeting.ETargetFaction;
using Mode = Gauntlore.Client.Battle.Targeting.ETargetMode;

namespace Gauntlore.Content.Battle;

/// <summary>Whom an effect reaches, seen from whoever plays the card.</summary>
public sealed record Aim(Mode Mode, Faction Faction)
{
    public static readonly Aim Foe = new(Mode.Single, Faction.Enemy);
    public static readonly Aim AllFoes = new(Mode.Multi, Faction.Enemy);
    public static readonly Aim RandomFoe = new(Mode.Random, Faction.Enemy);
    public static readonly Aim FoesBeside = new(Mode.Splash, Faction.Enemy);
    public static readonly Aim Self = new(Mode.Self, Faction.Ally);
    public static readonly Aim Ally = new(Mode.Single, Faction.Ally);
    public static readonly Aim AllAllies = new(Mode.Multi, Faction.Ally);
    public static readonly Aim AlliesBeside = new(Mode.Splash, Faction.Ally);

    /// <summary>
    /// Decides between debuff and buff in CardBuilder when the lead neither strikes nor defends.
    /// </summary>
    public bool IsHostile => Faction == Faction.Enemy;
}

/*
 * Pairs a score with its target, which is null when the effect is not aimed at combatants.
 */
namespace Gauntlore.Client.Effects;

public sealed record CombatantScore(Combatant? Combatant, float Score)
{
    public string GetInfo() =>
        Combatant != null ? $"{Combatant.Title.Localise().FirstOrDefault()}:{Score:#.##}" : $"{Score:#.##}";
}

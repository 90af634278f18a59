namespace Gauntlore.Client.Effects;

/// <summary>A play that the computer considers. A card that is aimed at cards has no target.</summary>
public sealed record AIAction(Card Card, Combatant? Target, float CardScore, float TargetScore)
{
    public float FinalScore => CardScore * TargetScore;
}

namespace Gauntlore.Client.BossLairs;

[Pending]
public sealed class Boss : Component
{
    public float bossCombatCamHeightMultiplier = 1.4f;
}

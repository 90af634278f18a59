namespace Gauntlore.Client.GuildWars;

/// <summary>The team's health must stay at a share or above; a heal back over it mends the brag.</summary>
public sealed class PercentHealthBrag : BragBase
{
    public int PercentHealth;

    public override string Description => "BRAG_OBJECTIVE_HEALTH".LocaliseFormat(PercentHealth);

    public override string BattleLogText => "BRAG_HEALTH".LocaliseFormat("{0}", "{1}", PercentHealth);

    public override void OnCheckArchetypeHealth()
    {
        if (Run != null)
            Failed = Run.PlayerTeam.GetTeamHealthPercent() < PercentHealth;
    }
}

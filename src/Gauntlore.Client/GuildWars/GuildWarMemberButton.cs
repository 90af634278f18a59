namespace Gauntlore.Client.GuildWars;

/// <summary>A member in the war standing of a guild: the war record and the reward wheel's spins earned.</summary>
public sealed class GuildWarMemberButton : GuildWarBattleMemberButton
{
    public Label spinsText;

    public override void SetUpScores(GuildWar.GuildWarGuildMemberScore score)
    {
        base.SetUpScores(score);
        spinsText.Text = score.totalSpins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

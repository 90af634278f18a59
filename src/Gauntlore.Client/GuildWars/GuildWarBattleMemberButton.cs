namespace Gauntlore.Client.GuildWars;

/// <summary>A member of the guild at war with the player's: the member's details, war record and strikes; a tap attacks.</summary>
public class GuildWarBattleMemberButton : GuildMemberInfoBase
{
    /// <summary>The marks of the strikes against the member, of which at most three show.</summary>
    public const int MostStrikesShown = 3;

    public Label wldwText;
    public Label scoreText;
    public List<Image>? Strikes = [];

    public virtual void SetUpScores(GuildWar.GuildWarGuildMemberScore score)
    {
        wldwText.Text = "GW_WINS_LOSSES_DEFENCES_COLOURS".LocaliseFormat(score.wins, score.losses, score.defensiveWins);
        scoreText.Text = LocalisationManager.FormatCount(score.score);
        if (Strikes == null || Strikes.Count == 0)
            return;
        foreach (var mark in Strikes)
            mark.Object.SetActive(false);
        for (var i = 0; i < Math.Min(Math.Min(score.strikes, MostStrikesShown), Strikes.Count); i++)
            Strikes[i].Object.SetActive(true);
    }

    public void OnTapMember()
    {
        if (GuildMember is { } member)
            GuildController.Instance.OpenDuelTeamSelection(member, EGameMode.GuildWarBattle);
    }
}

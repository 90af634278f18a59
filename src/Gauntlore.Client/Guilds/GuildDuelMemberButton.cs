/*
 * Tapping the row opens the duel's team selection for its member through GuildController; a row
 * with no member ignores the tap.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>A mate to challenge to a duel.</summary>
public sealed class GuildDuelMemberButton : GuildMemberInfoBase
{
    public Button button;

    protected override void Start() => button.Clicked.Set(OnTapMember);

    public void OnTapMember()
    {
        if (GuildMember is { } member)
            GuildController.Instance.OpenDuelTeamSelection(member, EGameMode.GuildDuel);
    }
}

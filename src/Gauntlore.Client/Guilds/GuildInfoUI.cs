namespace Gauntlore.Client.Guilds;

[Pending]
public sealed class GuildInfoUI : GuildInfoBase
{
    public StateMachine? SM;

    public void RebuildChatHistory() { }

    public void RefreshChatHistory() { }

    public void AddChatItem(GuildController.ChatItemMessage item) { }

    public void AddChatBoosterRequest(GuildController.ChatItemBoosterRequest item) { }

    public void AwardBoosterDonations() { }

    public void RebuildMemberList() { }

    public void ActivateChatHistoryItems(bool active) { }

    public void JumpToBottomOfChat() { }
}

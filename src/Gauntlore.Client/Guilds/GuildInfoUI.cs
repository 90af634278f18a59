namespace Gauntlore.Client.Guilds;

[Pending]
public sealed class GuildInfoUI : Component
{
    public StateMachine SM;

    public void RebuildChatHistory() { }

    public void ActivateChatHistoryItems(bool active) { }

    public void JumpToBottomOfChat() { }
}

using System.Text.Json.Nodes;

namespace Gauntlore.Client.Daily;

// The three sources of the table, each merged as its answer comes.
public sealed partial class MailBoxUI
{
    private const string Platform = "android";

    /// <summary>Whether the guild reads are on: switched off, a guild pull never answers, so it counts as done.</summary>
    private static bool GuildsAnswer => GuildController.HasInstance && !GuildController.Instance.disableGuilds;

    /// <summary>
    /// Reads the inbox again. Only opening the screen reads the guild as well: the hub reads it on every arrival and
    /// hands its letters over (<see cref="AddGuildMessages"/>), so other pulls keep the guild's letters they hold.
    /// </summary>
    public void Pull()
    {
        var readsGuild = opening && GuildsAnswer;
        foreach (
            var id in messages
                .Where(entry => readsGuild || !entry.Value.isGuildMessage)
                .Select(entry => entry.Key)
                .ToList()
        )
            messages.Remove(id);
        Backend.Pull("v1/inbox/get", OnInbox);
        if (readsGuild)
            GuildController.Instance.Pull(OnGuildPulled);
        else
            pulledGuild = true;
    }

    public void AddGuildMessages(List<GuildMessage> guildMessages)
    {
        var known = messages.Values.Where(message => message.isGuildMessage).Select(message => message.id).ToHashSet();
        var added = false;
        foreach (var letter in guildMessages.Where(letter => !known.Contains(letter.id)))
        {
            AddGuildMessage(letter);
            added = true;
        }
        if (added)
            Refresh();
    }

    private void OnInbox(JsonNode reply)
    {
        if (!EngineObject.Exists(this))
            return;
        if (MailMan.HasInstance)
            foreach (
                var local in MailMan.Instance.messages.Where(local => local != null && local.ArePrerequisitesMet())
            )
                messages[local.Id] = new Message
                {
                    id = local.Id,
                    title = local.titleTag,
                    text = local.textTag,
                    messageType = local.messageType,
                    isLocal = true,
                    read = Session.Instance.Player.HasStoredID(local.Id),
                };
        foreach (var letter in reply.As<List<Message?>>() ?? [])
        {
            if (letter == null || letter.id == "")
                continue;
            if (letter.platforms.Count > 0 && !letter.platforms.Contains(Platform))
                continue;
            if (letter.rewards.Count > 0)
                letter.messageType = MessageScroll.EMessageType.Gift;
            (letter.isLocal, letter.isGuildMessage) = (false, false);
            messages[letter.id] = letter;
        }
        if (pulledGuild)
            Refresh();
        pulledInbox = true;
    }

    private void OnGuildPulled()
    {
        if (!EngineObject.Exists(this))
            return;
        pulledGuild = true;
        if (GuildController.Instance.PlayerGuild is { } guild)
            guild.messages.ForEach(AddGuildMessage);
        if (pulledInbox)
            Refresh();
    }

    private void AddGuildMessage(GuildMessage letter) =>
        messages[letter.id] = new Message
        {
            id = letter.id,
            title = "GUILD_MESSAGE_ALL_TITLE",
            text = letter.content,
            messageType = MessageScroll.EMessageType.Generic,
            isGuildMessage = true,
            read = Session.Instance.Player.HasStoredID(letter.id),
            timeStamp = letter.timeStamp,
        };
}

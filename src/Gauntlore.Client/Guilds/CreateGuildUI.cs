namespace Gauntlore.Client.Guilds;

/// <summary>The summary shown while a guild is founded.</summary>
public sealed class CreateGuildUI : GuildInfoBase;

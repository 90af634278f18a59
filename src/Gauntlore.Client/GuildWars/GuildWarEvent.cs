namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarEvent : TimedResource { }

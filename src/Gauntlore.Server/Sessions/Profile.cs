namespace Gauntlore.Server.Sessions;

/// <summary>The members of the profile record that are stored just as the client reads them.</summary>
public sealed partial class Profile
{
    public string? name;
    public int fameLevel;
    public string? playerGuild;
    public string? language;
    public string? firstPlayedVersion;
    public string? lastPlayedVersion;
}

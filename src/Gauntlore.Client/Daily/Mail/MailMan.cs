namespace Gauntlore.Client.Daily;

/// <summary>The game's own letters, in the order they were written.</summary>
public sealed class MailMan : ConfigSingleton<MailMan, MailMan.MailManConfig>
{
    public sealed class MailManConfig : ConfigBase
    {
        public List<string> messages = [];
    }

    public List<MailMessage> messages = [];
}

namespace Gauntlore.Client.Daily;

/// <summary>The inbox asks for new mail each time the map comes up.</summary>
public sealed class MailArrival : MapArrival
{
    public override int Order => WithPlayer + 10;

    public override void Arrived()
    {
        if (MailBoxUI.HasInstance)
            MailBoxUI.Instance.Pull();
    }
}

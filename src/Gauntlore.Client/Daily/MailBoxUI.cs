/*
 * Offers an inbox that is valid to show and pulls nothing.
 */
namespace Gauntlore.Client.Daily;

[Pending]
public sealed class MailBoxUI : Singleton<MailBoxUI>
{
    protected override bool Persistent => false;

    public bool IsValidToShow => true;

    public void Pull() { }
}

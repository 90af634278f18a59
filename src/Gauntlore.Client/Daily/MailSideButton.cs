/*
 * Ties the hub's mail button to the inbox, wanted only while one exists and is showable.
 */
namespace Gauntlore.Client.Daily;

public sealed class MailSideButton : SideButton
{
    public override int Order => 10;

    public override bool IsWanted => MailBoxUI.HasInstance && MailBoxUI.Instance.IsValidToShow;

    public override SceneObject Button(FrontEnd hub) => hub.mailBoxSideButton;
}

namespace Gauntlore.Client.Daily;

/// <summary>The inbox, with a badge while a letter is unread.</summary>
public sealed class MailSideButton : SideButton
{
    public override int Order => 10;

    public override bool IsWanted => MailBoxUI.HasInstance && MailBoxUI.Instance.IsValidToShow;

    public override SceneObject Button(FrontEnd hub) => hub.mailBoxSideButton;

    public override Action Tap =>
        () =>
        {
            if (MailBoxUI.HasInstance)
                MailBoxUI.Instance.Open();
        };
}

namespace Gauntlore.Client.Daily;

/// <summary>The inbox, with a badge while a letter is unread.</summary>
public sealed class MailSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<MailSideButton>().Object;

    public override int Order => 10;

    public override bool IsWanted => MailBoxUI.HasInstance && MailBoxUI.Instance.IsValidToShow;

    public override Action Tap =>
        () =>
        {
            if (MailBoxUI.HasInstance)
                MailBoxUI.Instance.Open();
        };
}

/*
 * Shows one letter and opens it on a scroll. The inbox sets Message and wires the row's click to
 * OpenMail; closing the scroll then calls Read or Collect on the inbox, by the letter's type. The
 * marks are worked out again in each LateUpdate from the shared Message.
 */
namespace Gauntlore.Client.Daily;

/// <summary>A letter's row: its title, an unread mark, and the time left on a letter that expires.</summary>
public sealed class MailButton : Component
{
    public Image BG;
    public Image alert;
    public SceneObject expiry;
    public Label expiryTime;
    public Label TitleText;

    private readonly ActivationController activation = new();

    public MailBoxUI.Message? Message
    {
        get;
        set
        {
            field = value;
            // A null letter leaves the old title standing, while the conditions below hide the
            // unread mark and the expiry.
            if (value == null)
                return;
            TitleText.Text = value.title.Localise();
            TitleText.Object.GetOrAdd<TextTag>().Tag = value.title;
        }
    }

    protected override void OnCreate()
    {
        activation.Add(alert.Object, () => Message != null && !Message.read);
        activation.Add(expiry, () => Message != null && Message.secondsLeft > 0);
    }

    protected override void LateUpdate()
    {
        activation.Update();
        if (Message != null && Message.secondsLeft > 0)
            expiryTime.Text = TimeLeft.Expiry(Message.secondsLeft);
    }

    public void OpenMail()
    {
        if (Message == null)
            return;
        // Copied now because the row may be given another letter before the scroll closes, and the
        // action must still name the one that was opened.
        var (id, mailbox) = (Message.id, MailBoxUI.Instance);
        switch (Message.messageType)
        {
            case MessageScroll.EMessageType.Generic:
            case MessageScroll.EMessageType.Evil:
                MessageScroll.Show("MB_CLOSE".Localise(), Message, () => mailbox.Read(id), Message.messageType);
                break;
            case MessageScroll.EMessageType.Gift:
                MessageScroll.Show(
                    "MB_COLLECT".Localise(),
                    Message,
                    () =>
                    {
                        mailbox.Collect(id);
                        // A refill may have destroyed the row while the scroll was open. The row
                        // goes without waiting for the server, and the pull after a successful
                        // collect lists the letters afresh.
                        if (EngineObject.Exists(this))
                            Object.Destroy();
                    },
                    Message.messageType
                );
                break;
        }
    }
}

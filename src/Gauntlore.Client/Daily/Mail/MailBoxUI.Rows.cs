namespace Gauntlore.Client.Daily;

// The screen's rows: unread first, then the server's, the guild's newest first, and the game's own. Every read
// refills them, so they are kept from one to the next rather than copied afresh.
public sealed partial class MailBoxUI
{
    private readonly List<MailButton> rows = [];

    public void Refresh()
    {
        var sorted = messages
            .Values.OrderBy(message => message.read)
            .ThenBy(message =>
                message.isLocal ? 2
                : message.isGuildMessage ? 1
                : 0
            )
            .ThenByDescending(message => message.isGuildMessage ? message.timeStamp : 0);
        mailList.Refill(sorted, mailButtonPrefab, LayOut, rows);
    }

    private void LayOut(MailButton row, Message message)
    {
        row.Message = message;
        row.BG.Grey = 0;
        switch (message.messageType)
        {
            case MessageScroll.EMessageType.Evil:
                Show(row, evilMessageImage);
                if (message.read)
                    row.BG.Grey = 1;
                break;
            case MessageScroll.EMessageType.Gift:
                Show(row, giftMessageImage);
                break;
            default:
                Show(row, message.read ? readMessageImage : normalMessageImage);
                break;
        }
        if (row.Object.TryGet<Button>(out var button))
            button.Clicked.Set(row.OpenMail);
    }

    private static void Show(MailButton row, Sprite? sprite)
    {
        if (sprite != null)
            row.BG.Sprite = sprite;
    }
}

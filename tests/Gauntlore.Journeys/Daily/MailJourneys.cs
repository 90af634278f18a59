/*
 * Plays the mailbox through its screen and checks the outcome in the player's gold and the
 * mailbox's own messages. Each journey puts the calendar away, opens the mail, taps a title and
 * waits for the scroll to stop moving before it goes on. The first then restarts the game to show
 * that the read mark and the gift's removal last.
 */
using Gauntlore.Content.Daily;

namespace Gauntlore.Journeys;

public static class MailJourneys
{
    /// <summary>A new player's gift unrolls on its scroll and pays on closing; a letter read stays read.</summary>
    [Journey]
    public static void TheWelcomeGiftIsCollectedAndALetterStaysRead(GameDriver game)
    {
        var mail = MailBoxUI.Instance;
        game.PutAwayTheCalendar().Until(() => mail.alertPip!.IsActiveInTree);
        game.Tap("HUB_MAIL").See("MAIL_TITLE").See("MAIL_WELCOME_GIFT_TITLE").See("MAIL_WELCOME_TITLE").Shot("mail");
        Assert.Equal(MessageScroll.EMessageType.Gift, Row("MAIL_WELCOME_GIFT_TITLE").Message!.messageType);

        var gold = game.Player.Gold;
        game.Tap("MAIL_WELCOME_GIFT_TITLE").See("MAIL_WELCOME_GIFT_TEXT").See("MB_COLLECT");
        var reader = game.Find<MessageScroll>();
        game.Until(() => !reader.Transitioning).Shot("mail-gift");
        // Nothing reassigns the variable here, so the comparison turns true only once the scroll
        // itself has been destroyed.
        game.Tap("MB_COLLECT").Until(() => reader == null);
        // The gold is compared only after no request is left and the connecting display is gone;
        // sooner, the 500 might not be counted yet.
        game.Until(() => HTTPRequestManager.Instance.Requests.Count == 0 && !ConnectingUI.Instance.IsShowing());
        Assert.Equal(gold + 500, game.Player.Gold);
        game.Until(() => mail.mailList.GetAllInChildren<MailButton>().All(row => row.Message!.id != "welcome-gift"));

        game.Tap("MAIL_WELCOME_TITLE").See("MAIL_WELCOME_TEXT");
        reader = game.Find<MessageScroll>();
        game.Until(() => !reader.Transitioning).Shot("mail-letter");
        // The back key rolls the scroll up, as its button does.
        game.Back().Until(() => reader == null);
        // The read mark must be saved before the restart below, which checks it again.
        game.UntilSaved();
        Assert.True(mail.messages[MailScreen.Welcome.Id].read);
        Assert.False(mail.HasUnreadMail());
        game.Back().Until(() => !mail.ui.IsActiveInTree);

        game.Restart().PutAwayTheCalendar().Step(5);
        // The mailbox is fetched anew, as the earlier reference dates from before the restart.
        mail = MailBoxUI.Instance;
        Assert.True(mail.messages[MailScreen.Welcome.Id].read);
        Assert.False(mail.alertPip!.IsActiveInTree);
        Assert.DoesNotContain("welcome-gift", mail.messages.Keys);

        static MailButton Row(string title) =>
            MailBoxUI.Instance.mailList.GetAllInChildren<MailButton>().First(row => row.Message!.title == title);
    }

    /// <summary>Once the fen is open, the enemy's threat comes on its dark scroll, and is read like any letter.</summary>
    [Journey]
    public static void TheEnemysThreatComesOnceTheFenIsOpen(GameDriver game)
    {
        // Winning all of Mossgate's dungeons is the condition set up for the threat to arrive.
        game.HavingWon([.. Locations.Mossgate.dungeons]).PutAwayTheCalendar();
        game.Tap("HUB_MAIL").See("MAIL_THREAT_TITLE").Tap("MAIL_THREAT_TITLE").See("MAIL_THREAT_TEXT");
        var reader = game.Find<MessageScroll>();
        game.Until(() => !reader.Transitioning).Shot("mail-threat");
        game.Tap("MB_CLOSE").Until(() => reader == null);
        game.UntilSaved();
        Assert.True(MailBoxUI.Instance.messages[MailScreen.Threat.Id].read);
    }
}

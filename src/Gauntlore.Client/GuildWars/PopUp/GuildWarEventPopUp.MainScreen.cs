/*
 * Builds the main screen and signs the guild up for the event. On entering MainScreen, the state
 * handler runs SetUpCards if this opening has no cards yet, then SetUpMainScreen, which binds the
 * buttons and picks the visible ones from InGuild, Leading, SignedUp and Running. ShowTiming and
 * ShowRole choose the messages from the same four properties. These are read afresh from the
 * controllers, but the screen follows a change in them only when it is filled again.
 */
using System.Collections;

namespace Gauntlore.Client.GuildWars;

public sealed partial class GuildWarEventPopUp
{
    private static bool InGuild => GuildController.HasInstance && GuildController.Instance.PlayerGuild != null;

    private static bool Leading
    {
        get
        {
            var guild = GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;
            var member = guild?.GetMember(Session.Instance.PlayerId);
            // The pattern covers both positions, so the null check guards the two alike; a player
            // without a guild or member record is not leading.
            return member != null && member.position is EGuildPosition.Leader or EGuildPosition.CoLeader;
        }
    }

    private static bool SignedUp => Controller.SignedUp;

    private static bool Running => Controller.ThereIsAnActiveGuildWarEvent();

    /// <summary>The featured card, whose tap leads to the war box, and the best reward of the event.</summary>
    public void SetUpCards() => ConnectingUI.Instance.HoldWhile(this, MakeCards());

    // Made under the connecting overlay, which is let go however the making ends.
    private IEnumerator MakeCards()
    {
        var shown = Event;
        // Closing does not remove the card, so the slot is emptied before a new opening fills it
        // again.
        helpCardPosition.Empty();
        var card = shown != null ? shown.bragCard : null;
        if (card != null)
        {
            var view = RewardCollection.CreateCardGO(card, card.CardRarity, large: true, showValues: true, quantity: 1);
            view.SetParent(helpCardPosition, keepWorld: false);
            view.LocalPosition = Vector3.Zero;
            var button = view.GetInChildren<Button>(includeInactive: true);
            if (button != null)
                button.Clicked.Set(OpenGuildWarGachaBox);
            var face = view.GetInChildren<CardButton>(includeInactive: true);
            if (face != null)
                face.Desaturate = UnderFamed;
        }

        bestRewardPosition.Empty();
        var best = shown != null ? shown.GetBestReward() : null;
        var prize = best != null ? best.CreateRewardGO(disableOnClick: false, large: true) : null;
        if (prize != null)
        {
            prize.SetParent(bestRewardPosition, keepWorld: false);
            prize.LocalPosition = Vector3.Zero;
        }
        // Set even when there is no card or prize, because the main screen's activation rule keeps
        // it hidden until Ready is true.
        Ready = true;
        // There is no other yield, so all the work is done in the routine's first step.
        yield break;
    }

    public void SetUpMainScreen()
    {
        var shown = Event;
        if (shown == null)
            return;

        Bind(backButton, () => SM.SendEvent("Back"));
        Bind(infoButton, ShowInfoBox);
        Bind(rewardsButton, OpenRewardTiers);
        Bind(helpButton, OpenGuildWarGachaBox);
        Grey(helpButton, UnderFamed);
        Bind(warButton, () => Leave(Controller.ShowBattlelog));
        Bind(joinGuildButton, () => Leave(GuildController.Instance.ShowUI));
        Bind(signUpButton, SignUp);
        Bind(goToGuildButton, () => Leave(GuildController.Instance.ShowUI));
        // Exactly one of these four buttons shows. Without a guild it is join; a signed-up guild
        // gets war while the event runs and go-to-guild before; otherwise a leader gets sign-up
        // and other members go-to-guild.
        Show(warButton, InGuild && SignedUp && Running);
        Show(joinGuildButton, !InGuild);
        Show(signUpButton, InGuild && Leading && !SignedUp);
        Show(goToGuildButton, InGuild && (SignedUp ? !Running : !Leading));

        noteDescriptionText.Text =
            "GW_LEAVING_NOTIFY".Localise() + " " + "GW_GUILD_SIZE_NOTIFY".LocaliseFormat(shown.GetMinPlayersGuild());
        ShowTiming(shown);
        eventNameText.Text = shown.eventName.Localise();
        if (shown.eventBrag != null)
            bragObjectiveText.Text = shown.eventBrag.Description;
        // The enum's name completes the localisation key, so a value named Fire would give
        // GW_BATTLEGROUND_FIRE. Invariant casing keeps the key the same in every culture, as
        // Turkish would turn i into a dotted capital.
        var element = shown.eventElement.ToString().ToUpperInvariant();
        battlegroundEffectText.Text = ("GW_BATTLEGROUND_" + element).LocaliseFormat(shown.elementBuff);
        battlegroundEffectIcon.Sprite = CardManager.Instance.GetElementIcon(shown.eventElement);
    }

    private void ShowTiming(GuildWarEvent shown)
    {
        if (Running)
        {
            eventStartedText.Object.SetActive(true);
            startBox.SetActive(false);
            endBox.SetActive(false);
            // A guild that is in needs no advice. Others go on to ShowRole, since SignUp still
            // accepts a declaration while the war runs.
            if (SignedUp)
            {
                eventStartedText.Text = "GW_EVENT_STARTED".Localise();
                importantInfoContainer.SetActive(false);
                return;
            }
            eventStartedText.Text = "GW_LATE_TO_PARTY".Localise();
            ShowRole();
            return;
        }

        eventStartedText.Object.SetActive(false);
        startBox.SetActive(true);
        endBox.SetActive(true);
        var (start, end) = Window(shown);
        startText.Text = "GW_START_TIME".LocaliseFormat(Date(start), Time(start));
        endText.Text = "GW_ENDS_TIME".LocaliseFormat(Date(end), Time(end));
        if (SignedUp)
        {
            extraInfoText.Object.SetActive(false);
            Inform("GW_GUILD_DECLARED");
        }
        else
            ShowRole();
    }

    /// <summary>
    /// Reached only when the guild is not signed up. Each branch sets both the extra text and the
    /// info box, so nothing stays from an earlier filling. Leaders see neither, as they have the
    /// sign-up button.
    /// </summary>
    private void ShowRole()
    {
        if (!InGuild)
        {
            extraInfoText.Object.SetActive(false);
            Inform("GW_BE_IN_GUILD");
        }
        else if (Leading)
        {
            importantInfoContainer.SetActive(false);
            extraInfoText.Object.SetActive(false);
        }
        else
        {
            extraInfoText.Object.SetActive(true);
            extraInfoText.Text = "GW_TELL_TO_DECLARE".Localise();
            Inform("GW_CANNOT_DECLARE");
        }
    }

    private void Inform(string tag)
    {
        importantInfoContainer.SetActive(true);
        importantInfoText.Text = tag.Localise();
    }

    /// <summary>
    /// When the coming season starts and ends. The server runs an event's season again and again, so its times come
    /// from the countdown to its start; the event's own dates are those of its first season.
    /// </summary>
    private static (DateTime Start, DateTime End) Window(GuildWarEvent shown)
    {
        var length = TimeSpan.FromSeconds(Math.Round(shown.EventDurationSeconds));
        // A negative countdown is a timer that is off, which leaves only the event's own dates to
        // show.
        if (Controller.SecondsToEventStart < 0)
            return (shown.startDate, shown.startDate + length);
        // The countdown lags its read by a part of a second; seasons begin on the minute.
        var start = Clock.UtcNow.UtcDateTime + TimeSpan.FromSeconds(Controller.SecondsToEventStart);
        // Adding half a minute before the whole-number division rounds to the nearest minute:
        // 11:59:59.4 and 12:00:00.6 both become 12:00:00. Plain division would turn the first into
        // 11:59:00.
        start = new DateTime(
            (start.Ticks + TimeSpan.TicksPerMinute / 2) / TimeSpan.TicksPerMinute * TimeSpan.TicksPerMinute,
            DateTimeKind.Utc
        );
        return (start, start + length);
    }

    /// <summary>
    /// In a custom format the slash stands for the culture's date separator; the invariant culture
    /// keeps it a slash on every device.
    /// </summary>
    private static string Date(DateTime utc) =>
        utc.ToLocalTime().ToString("dd/MM/yy", System.Globalization.CultureInfo.InvariantCulture);

    private static string Time(DateTime utc) =>
        utc.ToLocalTime().ToString("H:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    private void SignUp()
    {
        // Checked before asking the server, so a guild that is too small gets the warning at once.
        if (!Controller.GuildHasNumberOfPlayersRequired())
        {
            ShowRecruitPlayersBox();
            return;
        }

        if (Running)
        {
            // A late declaration goes to the war as soon as the server has it.
            Controller.EventSignUp(Controller.ShowBattlelog);
            // Sent without waiting for the reply; the battle log opens later, from the callback.
            SM.SendEvent("Back");
            return;
        }

        // The box says the guild is in, so it waits for the server to say so.
        Controller.EventSignUp(
            () =>
            {
                // The player may have closed the pop-up or moved to another panel before the
                // reply, and the box must not open over that.
                if (this != null && State == "MainScreen")
                    ShowDeclaredBox();
            },
            refused: () =>
            {
                // The count is taken again because it passed before the request; the warning fits
                // only if it has fallen short since.
                if (this != null && State == "MainScreen" && !Controller.GuildHasNumberOfPlayersRequired())
                    ShowRecruitPlayersBox();
            }
        );
    }

    private void Leave(Action then)
    {
        then();
        SM.SendEvent("Back");
    }

    private static void OpenRewardTiers()
    {
        var controller = Controller;
        if (controller.rewardsUIPrefab.IsSet)
            controller.RewardsUIInstance = controller.InstantiateUI(controller.rewardsUIPrefab.Template);
    }

    /// <summary>The shop on its war box, for a player who may have cards downloaded.</summary>
    public void OpenGuildWarGachaBox()
    {
        if (!UnderFamed)
        {
            Shop.Instance.OpenShop(ShopUI.ShopContentFilter.WarBox, "guild_war");
            return;
        }

        // UnderFamed compares the stored levels, while the message shows one more: a requirement
        // of 4 reads as level 5.
        var fame = Shop.HasInstance ? Shop.Instance.requiredFameLevelForCardsDownload : 0;
        MessageBoxManager.Tell("BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(fame + 1));
    }
}

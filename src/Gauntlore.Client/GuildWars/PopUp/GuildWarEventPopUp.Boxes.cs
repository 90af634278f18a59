/*
 * Fills the pop-up's secondary panels: info, declaration, recruiting, end of event and winners.
 * The Show methods for the first three write texts and bind buttons, then send the state machine
 * an event, and the activation rules reveal the panel of the state reached. The Setup methods work
 * the other way round, filling a panel whose state has already been entered. SetupEndOfEvent runs
 * on the state change itself, while SetupWinnersAnnounced is the callback of a request to the
 * controller.
 */
namespace Gauntlore.Client.GuildWars;

public sealed partial class GuildWarEventPopUp
{
    public void ShowInfoBox()
    {
        var shown = Event;
        if (shown == null)
            return;

        infoBragText.Text = "GW_INFO_DETAIL_BRAG".LocaliseFormat(shown.maximumBragBattleKeysAwardable);
        infoSpecialCardText.Text = "GW_INFO_DETAIL_BRAG_CARD".LocaliseFormat(shown.bragCardBonusPointsPercentage);
        Bind(infoCloseButton, () => SM.SendEvent("Back"));
        SM.SendEvent("ShowInfoPopUp");
    }

    public void ShowDeclaredBox()
    {
        var shown = Event;
        if (shown == null)
            return;

        var guild = GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;
        guildmasterText.Text = "GW_PARTICIPATING".LocaliseFormat(guild?.name ?? "", shown.eventName.Localise());
        pointsMultiplierText.Text = "GW_BRAG_CARD_QUICK_SELL".LocaliseFormat(shown.bragCardBonusPointsPercentage);
        // The box may be filled more than once, and without emptying the slot a second card would
        // be laid over the first.
        bragCardPosition.Empty();
        var card = shown.bragCard;
        if (card != null)
        {
            var view = RewardCollection.CreateCardGO(card, card.CardRarity, large: true, showValues: true, quantity: 1);
            view.SetParent(bragCardPosition, keepWorld: false);
            view.LocalPosition = Vector3.Zero;
        }
        // Written here so that the box opens with a current time; ShowCountdowns refreshes it only
        // once the state is DeclaredPopUp.
        eventStartCountdownText.Text = StartsIn();
        Bind(declaredCloseButton, () => SM.SendEvent("Back"));
        tellGuildButton.Object.SetActive(true);
        Bind(
            tellGuildButton,
            () =>
            {
                GuildController.Instance.ShowUI();
                SM.SendEvent("Inactivate");
            }
        );
        Bind(warBoxButton, OpenGuildWarGachaBox);
        // Greying changes only the look. The button still takes taps, and OpenGuildWarGachaBox
        // then names the fame level needed instead of opening the shop.
        Grey(warBoxButton, UnderFamed);
        SM.SendEvent("ShowDeclaredPopUp");
    }

    /// <summary>
    /// SignUp comes here when its own count falls short, and again when the server refuses and the
    /// count is short by then. Without an event or a guild the matching number reads 0, and the
    /// warning still opens.
    /// </summary>
    public void ShowRecruitPlayersBox()
    {
        var shown = Event;
        var guild = GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;
        warningMinPlayersText.Text = "GW_MINIMUM_REQUIREMENTS_NOT_MET".LocaliseFormat(
            shown != null ? shown.GetMinPlayersGuild() : 0,
            guild?.GetMemberCount() ?? 0
        );
        Bind(warningCloseButton, () => SM.SendEvent("Back"));
        recruitButton.Object.SetActive(true);
        Bind(recruitButton, Recruit);
        SM.SendEvent("ShowWarningPopUp");
    }

    private void Recruit()
    {
        GuildController.Instance.ShowUI();
        // The guild screen's info panel may not exist right after ShowUI, in which case the screen
        // opens without going on to invitations.
        if (GuildUI.HasInstance && GuildUI.Instance.guildInfo != null && GuildUI.Instance.guildInfo.SM != null)
            GuildUI.Instance.guildInfo.SM.SendEvent("InvitePlayers");
        SM.SendEvent("Inactivate");
    }

    public void SetupEndOfEvent()
    {
        var shown = Event;
        Bind(endCloseButton, () => SM.SendEvent("Back"));
        Bind(endRewardsButton, OpenRewardTiers);
        var name = shown != null ? shown.eventName.Localise() : "";
        endGuildmasterText.Text = string.Join(
            " ",
            "GW_EVENT_ENDED".LocaliseFormat(name),
            "GW_WINNER_ANNOUNCED_SOON".Localise(),
            "GW_PEACETIME".Localise()
        );
    }

    /// <summary>
    /// Fills the winners' panel from the winners' reply: the guild's tier, and the top three guilds. A reply that comes
    /// once the pop-up has left the winners is dropped, as the crests were let go as it closed; its next opening asks
    /// again.
    /// </summary>
    public void SetupWinnersAnnounced()
    {
        if (this == null || State != "WinnersAnnounced")
            return;

        Bind(winnersCloseButton, () => SM.SendEvent("Back"));
        Bind(winnersRewardsButton, ShowRewardsWheel);
        var controller = Controller;
        var shown = Event;
        var text = "GW_WINNERS_ANNOUNCED".LocaliseFormat(shown != null ? shown.eventName.Localise() : "") + "\n";
        // Rank counts from zero and -1 means none, so rank 0 is announced as place 1. If either
        // rank is -1, the text says there is no reward and the wheel button is greyed and
        // disabled.
        var ranked = controller.Rank != -1 && controller.RankWithinGuild != -1;
        if (!ranked)
            text += "GW_NOT_IN_GUILD_REWARD".Localise();
        else if (controller.GetGuildRewardsTier() is var tier && tier != null)
            text += tier.isPercentage
                ? "GW_ACHIEVED_REWARD_TIER".LocaliseFormat(tier.maxPercentage, tier.GetTierTitle())
                : "GW_ACHIEVED_RANKED_TIER".LocaliseFormat(controller.Rank + 1, tier.GetTierTitle());
        Grey(winnersRewardsButton, !ranked);
        if (winnersRewardsButton != null)
            winnersRewardsButton.Interactable = ranked;
        winnersCongratsText.Text = text;

        topWinnersEntries.Fill(
            (controller.EventWinners ?? []).Take(3),
            topWinnerPrefab,
            (row, entry) => row.LeaderboardEntry = entry
        );
        // Set last, as it both reveals the panel through its activation rule and stops Update from
        // asking for the winners again.
        AlreadySet = true;
    }

    /// <summary>The wheel of the guild's own tier, over the winners.</summary>
    public void ShowRewardsWheel()
    {
        var controller = Controller;
        if (!controller.rewardWheelUIPrefab.IsSet)
            return;

        // Kept on the controller because WheelIsOpen reads it there to hide the winners' panel
        // under the wheel.
        controller.RewardWheelUIInstance = controller.InstantiateUI(controller.rewardWheelUIPrefab.Template);
        var opened = controller.RewardWheelUIInstance;
        if (opened == null || !opened.TryGet(out GuildWarRewardWheelUI? wheel))
            return;

        wheel.RewardsTier = controller.GetGuildRewardsTier();
        wheel.Populate();
    }
}

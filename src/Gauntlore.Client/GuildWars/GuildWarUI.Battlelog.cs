using System.Collections;
using System.Globalization;

namespace Gauntlore.Client.GuildWars;

// The battle-log tab: both guilds at war, the brag, the keys and the way into a battle; and the rewards tab.
public sealed partial class GuildWarUI
{
    /// <summary>Builds the tab from the controller's war; the controller calls it after every read while it shows.</summary>
    public void SetupBattlelog()
    {
        var underFamed = UnderFamed;
        warBoxButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(underFamed ? 1 : 0);
        ShowBragCard(underFamed);
        var relevant = War.GetRelevantEvent();
        if (relevant != null && relevant.eventBrag != null)
            bragObjectiveText.Text = relevant.eventBrag.Description;
        BattleKeysText.Text = Player.BattleKeys.ToString(CultureInfo.InvariantCulture);

        GetParticipantGuilds(out var own, out var opponent);
        if (own != null && opponent != null)
            ShowHeader(own, opponent);
        // A guild that declared once the war was under way, or that sits this war out, has no war of its own yet.
        if (War.IsWarTime() && own != null && opponent != null)
            SetupCurrentlyOnWar(own, opponent);
        else
            SetupCooldown(own, opponent);

        if (CrestIconsLoaded)
        {
            AlreadySet = true;
            activation.Update();
        }
    }

    private void ShowBragCard(bool underFamed)
    {
        helpCardPosition.Empty();
        var relevant = War.GetRelevantEvent();
        var card = relevant != null ? relevant.bragCard : null;
        if (card == null)
            return;
        var tile = RewardCollection.CreateCardGO(card, card.CardRarity, large: true, showValues: true, 1);
        tile.SetParent(helpCardPosition, keepWorld: false);
        tile.LocalPosition = Vector3.Zero;
        // The card opens the war box, not its details.
        var button = tile.GetInChildren<Button>();
        if (button != null)
            button.Clicked.Set(OpenGuildWarGachaBox);
        var widget = tile.GetInChildren<CardButton>();
        if (widget != null)
            widget.Desaturate = underFamed;
    }

    /// <summary>The player's guild and the other of the war; a war whose guilds did not come has neither.</summary>
    public void GetParticipantGuilds(out GuildWar.GuildWarParticipant? own, out GuildWar.GuildWarParticipant? opponent)
    {
        (own, opponent) = (null, null);
        if (AttachedWar is not { } war)
            return;
        foreach (var participant in war.participants)
        {
            if (PlayerGuild != null && participant.guildId == PlayerGuild.id)
                own = participant;
            else
                opponent = participant;
            if (own != null && opponent != null)
                return;
        }
    }

    private void ShowHeader(GuildWar.GuildWarParticipant own, GuildWar.GuildWarParticipant opponent)
    {
        guild1Name.Text = own.guild!.name;
        guild2Name.Text = opponent.guild!.name;
        guild1Score.Text = LocalisationManager.FormatCount(own.score);
        guild2Score.Text = LocalisationManager.FormatCount(opponent.score);
        guild1Crest.Set(own.guild.crestBG, own.guild.crestBGColor, own.guild.crestIcon);
        guild2Crest.Set(opponent.guild.crestBG, opponent.guild.crestBGColor, opponent.guild.crestIcon);
        (guild1Score.Color, guild2Score.Color) =
            own.score > opponent.score ? (winningColor, losingColor)
            : own.score < opponent.score ? (losingColor, winningColor)
            : (drawColor, drawColor);
    }

    public void SetupCurrentlyOnWar(GuildWar.GuildWarParticipant? own, GuildWar.GuildWarParticipant? opponent)
    {
        if (own == null || opponent == null)
        {
            Log.Error("There isn't an active guild war!");
            return;
        }
        if (battleUI != null && !battleUI.IsActive)
        {
            battleUI.Object.Destroy();
            battleUI = null;
        }
        if (battleUI == null)
            MakeBattleUI(own);
        SetupLog();
        battleUI!.RebuildDuelMemberList(opponent.guild!.members, opponent.scores);
    }

    private void MakeBattleUI(GuildWar.GuildWarParticipant own)
    {
        var screen = battleUI = battleUIPrefab.Clone(Object);
        screen.Object.SetActive(true);
        screen.SetUpDungeon(EGameMode.GuildWarBattle, War.dungeon, War.sceneName, War.partySize);
        attackButton.Clicked.Set(
            own.guild!.lateDeclarer ? () => MessageBoxManager.Tell("GUILD_WARS_LATE_DECLARER".Localise())
            : War.JoinedGuildDuringEvent ? () => MessageBoxManager.Tell("GUILD_WARS_JOINED_DURING_EVENT".Localise())
            : CheckAndEnterBattle
        );
    }

    public void SetupCooldown(GuildWar.GuildWarParticipant? own, GuildWar.GuildWarParticipant? opponent)
    {
        if (own != null && opponent != null)
            SetupLog();
        else
            Log.Info("The guild just joined the event");
    }

    /// <summary>Opens the war's team screen on the other guild's members, or offers keys when they are short.</summary>
    public void CheckAndEnterBattle()
    {
        if (!War.CanAttack(withBorrowedHero: false))
            HandleBuyingBattleKeys();
        else if (battleUI != null)
            battleUI.Activate();
    }

    /// <summary>Offers battle keys while the war may still sell them, or says why not.</summary>
    public void HandleBuyingBattleKeys()
    {
        var active = War.ActiveGuildWarEvent;
        if (active != null && War.CanBuyBattleKeys)
        {
            if (Player.BattleKeysPurchasedDuringCurrentWar < active.maximumPurchasableBattleKeys)
                War.OfferBattleKeys();
            else
                MessageBoxManager.Tell("GUILD_WARS_KEYS_EXHAUSTED".Localise());
        }
        else if (!War.IsWarTime())
            Log.Error("Trying to buy keys during cooldown");
        else
            MessageBoxManager.Tell("GW_WAR_KEYS_TIMEOUT".LocaliseFormat(KeysTimeoutMinutes));
    }

    private static int KeysTimeoutMinutes =>
        (int)MathF.Round(War.secondsBeforeWarEndPurchasingNotPermitted / 60f, MidpointRounding.AwayFromZero);

    /// <summary>The keys just bought pulse on their count; at the war's cap the log's line of keys says so.</summary>
    public IEnumerator OnKeysPurchased()
    {
        BattleKeysText.Text = Player.BattleKeys.ToString(CultureInfo.InvariantCulture);
        var pulse = BattleKeysText.Object.Add<UIPulse>();
        pulse.MaxScale = 2;
        yield return Wait.Seconds(0.7f);
        pulse.Remove();
        var active = War.ActiveGuildWarEvent;
        if (active != null && Player.BattleKeysPurchasedDuringCurrentWar >= active.maximumPurchasableBattleKeys)
            SetupLog();
    }

    public void OpenGuildWarGachaBox()
    {
        if (!UnderFamed)
            Shop.Instance.OpenShop(ShopUI.ShopContentFilter.WarBox, "guild_war");
        else
        {
            MessageBoxManager.Tell(
                "BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(Shop.Instance.requiredFameLevelForCardsDownload + 1)
            );
        }
    }

    public void SetupRewards()
    {
        var tier = War.GetGuildRewardsTier();
        if (tier != null)
            currentRewardText.Text = "GW_CURRENT_REWARD_TIER".LocaliseFormat(tier.tierName.Localise());
        if (guildStandingButton != null)
            guildStandingButton.Clicked.Set(() => SM.SendEvent("ShowGuild"));
    }

    /// <summary>The war is over: an open team screen closes.</summary>
    public void OnWarEnded()
    {
        if (battleUI != null && battleUI.IsActive)
            battleUI.Deactivate();
    }
}

/*
 * Fills the guild war pages of the shared results screen, which is passed in and holds all the
 * widgets. ShowScore builds the score page from the controller's scores for the battle just fought
 * and sets up the buttons for upgrades and the war box. ShowBrag writes the brag page from the
 * active event and from BragManager. Nothing is kept here between calls, so both pages show the
 * state of those managers at the time of the call.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>A guild war battle's pages of the results screen: the score with its bonuses, and the brag.</summary>
public static class GuildWarResults
{
    private static GuildWarController War => GuildWarController.Instance;
    private static Player Player => Session.Instance.Player;
    private static Guild? PlayerGuild => GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;

    public static bool IsBragCompleted => BragManager.IsBragCompleted(War.EventBragId);

    public static void ShowScore(DungeonCompletionUI results)
    {
        results.AddHeroTiles(borrowedHaveNoBar: false);
        // Without an active event the card and its multiplier are left untouched, while the scores
        // below are still shown.
        if (War.ActiveGuildWarEvent is var war && war != null)
        {
            if (war.bragCard != null)
                DungeonCompletionUI.InstantiateCard(war.bragCard.Object, results.bragCardPosition, Vector3.Zero);
            results.bragCardMultiplier.Text =
                $"({"GW_BRAG_CARD_QUICK_SELL".LocaliseFormat(war.bragCardBonusPointsPercentage)})";
        }

        // Upgrades are offered only after a defeat.
        results.upgradeButtons.SetActive(!DungeonCompletionUI.Won);
        results.upgradeHeroButton.Clicked.Set(results.OnClickUpgradeTeam);
        results.upgradeCardsButton.Clicked.Set(results.OnClickUpgradeCards);
        ShowScores(results, War.currentBattlePlayerScore, War.currentBattleBragScore, War.currentBattleBragCardScore);
        OfferWarBox(results, Shop.Instance.requiredFameLevelForCardsDownload);
    }

    public static void ShowBrag(DungeonCompletionUI results)
    {
        // The var pattern matches null too, so the test in brackets does the work: no event, or an
        // event without a brag, leaves the page as it was.
        if (War.ActiveGuildWarEvent is var war && (war == null || war.eventBrag == null))
            return;

        var opponent = DungeonCompletionUI.Run.OpponentTeam.player;
        results.bragDetails.Text = string.Format(
            war.eventBrag.BattleLogText,
            DungeonCompletionUI.NameOf(Player),
            DungeonCompletionUI.NameOf(opponent)
        );
        results.battleKeysContainer.SetActive(BragManager.WasAwardedBattleKey);
        results.battleKeysEarned.Text = "GW_BRAG_BONUS_WAR_KEY".Localise();
        results.remainingKeys.Text = "GW_BRAG_BONUS_WAR_KEY_TALLY".LocaliseFormat(
            BragManager.TotalBattleKeysAwarded,
            war.maximumBragBattleKeysAwardable
        );
    }

    private static void ShowScores(DungeonCompletionUI results, int total, int brag, int card)
    {
        foreach (var line in new[] { results.scoreBreakdown, results.bragBonus, results.cardBonus })
            line.SetActive(true);
        // The total already holds both bonuses, so they are taken off to show the plain battle
        // score: a total of 1200 with 200 for the brag and 100 for the card reads 900, +200, +100
        // and 1200.
        results.battleScore.Text = LocalisationManager.FormatCount(total - brag - card);
        results.bragBonusScore.Text = $"+{LocalisationManager.FormatCount(brag)}";
        results.cardBonusScore.Text = $"+{LocalisationManager.FormatCount(card)}";
        results.totalBattleScore.Text = LocalisationManager.FormatCount(total);
        // Null when no war is cached or the player's guild is not among its participants; the
        // label then stays blank instead of showing a false zero.
        var guildScore = War.CachedGuildWar?.participants.Find(p => p.guildId == PlayerGuild?.id)?.score;
        results.totalGuildScore.Text = guildScore is { } known ? LocalisationManager.FormatCount(known) : "";
    }

    private static void OfferWarBox(DungeonCompletionUI results, int fameLevelRequired)
    {
        // The message names one level more than the value compared: with 9 required, a FameLevel
        // of 8 is locked and the player is told 10.
        var locked = Player.FameLevel < fameLevelRequired;
        DungeonCompletionUI.Grey(results.wellOfWarButton, locked ? 1 : 0);
        // A locked button still answers a click, to tell the player which level opens it.
        results.wellOfWarButton.Clicked.Set(
            locked
                ? () => MessageBoxManager.Tell("BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(fameLevelRequired + 1))
                : results.OnClickOpenGuildWarsGacha
        );
    }
}

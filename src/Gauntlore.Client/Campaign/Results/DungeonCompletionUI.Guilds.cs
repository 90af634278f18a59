namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonCompletionUI
{
    public SceneObject duelElements;
    public SceneObject duelHeroContainer1;
    public SceneObject duelHeroContainer2;
    public Image duelPlayerRank1;
    public Image duelPlayerRank2;
    public Label duelPlayerName1;
    public Label duelPlayerName2;
    public Label duelPlayerWinLoss1;
    public Label duelPlayerWinLoss2;
    public Color winColor;
    public Color loseColor;

    public SceneObject guildWarsLayout;
    public SceneObject scoreBreakdown;
    public SceneObject upgradeButtons;
    public Button upgradeHeroButton;
    public Button upgradeCardsButton;
    public Label battleScore;
    public SceneObject bragBonus;
    public Label bragBonusScore;
    public SceneObject cardBonus;
    public Label cardBonusScore;
    public Label totalBattleScore;
    public Label totalGuildScore;
    public SceneObject bragCardPosition;
    public Button wellOfWarButton;
    public Label bragCardMultiplier;

    public SceneObject bragLayout;
    public Label bragDetails;
    public SceneObject battleKeysContainer;
    public Label battleKeysEarned;
    public Label remainingKeys;

    private static GuildWarController War => GuildWarController.Instance;
    private static Guild? PlayerGuild => GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;
    private static bool IsBragCompleted => BragManager.IsBragCompleted(War.EventBragId);

    /// <summary>Shows a copy of a card at its very best.</summary>
    public static SceneObject InstantiateCard(SceneObject reference, SceneObject parent, Vector3 localPosition)
    {
        var frame = Globals.Instance.cardPrefab.Clone(parent);
        frame.LocalPosition = localPosition;
        if (!frame.TryGet(out CardButton? button))
            return frame;

        var card = RewardCollection.InertCopy(reference.Require<Card>(), frame);
        card.SetAllMaxedOut();
        button.SetCard(card);
        return frame;
    }

    public void ShowCardDetails(Card card) => RewardCollection.ShowCardDetails(card, Object);

    private void ShowDuel()
    {
        var opponent = GuildController.Instance.opponentPlayer;
        ShowDuellist(Run.PlayerTeam, duelHeroContainer1, duelPlayerWinLoss1, Won);
        ShowDuellist(Run.OpponentTeam, duelHeroContainer2, duelPlayerWinLoss2, !Won);
        ShowRank(duelPlayerRank1, Session.Instance.PlayerId);
        ShowRank(duelPlayerRank2, opponent?.playerId);
        duelPlayerName1.Text = Player.PlayerName ?? "";
        duelPlayerName2.Text = NameOf(opponent?.player);
    }

    private void ShowDuellist(CombatTeam team, SceneObject tiles, Label verdict, bool won)
    {
        foreach (var hero in team.Members.Select(member => member.Archetype).OfType<Archetype>())
            AddHeroTile(hero, tiles);
        verdict.Text = (won ? "GUILD_DUEL_WINNER" : "GUILD_DUEL_LOSER").Localise();
        verdict.Color = won ? winColor : loseColor;
    }

    private static void ShowRank(Image rank, string? playerId)
    {
        if (playerId != null && PlayerGuild?.GetMember(playerId) is { } member)
            rank.Sprite = GuildController.Instance.memberStars[member.position];
    }

    private static string NameOf(Player? player) => player != null ? player.PlayerName ?? "" : "";

    private void ShowGuildWarScore()
    {
        AddHeroTiles(borrowedHaveNoBar: false);
        if (War.ActiveGuildWarEvent is var war && war != null)
        {
            if (war.bragCard != null)
                InstantiateCard(war.bragCard.Object, bragCardPosition, Vector3.Zero);
            bragCardMultiplier.Text =
                $"({"GW_BRAG_CARD_QUICK_SELL".LocaliseFormat(war.bragCardBonusPointsPercentage)})";
        }

        upgradeButtons.SetActive(!Won);
        upgradeHeroButton.Clicked.Set(OnClickUpgradeTeam);
        upgradeCardsButton.Clicked.Set(OnClickUpgradeCards);
        ShowScores(War.currentBattlePlayerScore, War.currentBattleBragScore, War.currentBattleBragCardScore);
        OfferWarBox(Shop.Instance.requiredFameLevelForCardsDownload);
    }

    private void ShowScores(int total, int brag, int card)
    {
        foreach (var line in new[] { scoreBreakdown, bragBonus, cardBonus })
            line.SetActive(true);
        battleScore.Text = $"{total - brag - card}";
        bragBonusScore.Text = $"+{brag}";
        cardBonusScore.Text = $"+{card}";
        totalBattleScore.Text = $"{total}";
        totalGuildScore.Text = $"{War.CachedGuildWar?.participants.Find(p => p.guildId == PlayerGuild?.id)?.score}";
    }

    private void OfferWarBox(int fameLevelRequired)
    {
        var locked = Player.FameLevel < fameLevelRequired;
        Grey(wellOfWarButton, locked ? 1 : 0);
        wellOfWarButton.Clicked.Set(
            locked
                ? () => MessageBoxManager.Tell("BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(fameLevelRequired + 1))
                : OnClickOpenGuildWarsGacha
        );
    }

    private void ShowBrag()
    {
        if (War.ActiveGuildWarEvent is var war && (war == null || war.brag == null))
            return;

        bragDetails.Text = string.Format(war.brag.BattleLogText, NameOf(Player), NameOf(Run.OpponentTeam.player));
        battleKeysContainer.SetActive(BragManager.WasAwardedBattleKey);
        battleKeysEarned.Text = "GW_BRAG_BONUS_WAR_KEY".Localise();
        remainingKeys.Text = "GW_BRAG_BONUS_WAR_KEY_TALLY".LocaliseFormat(
            BragManager.TotalBattleKeysAwarded,
            war.maximumBragBattleKeysAwardable
        );
    }
}

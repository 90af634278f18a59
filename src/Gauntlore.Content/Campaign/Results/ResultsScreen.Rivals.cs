/*
 * Builds the parts of the results screen that belong to duels, guild wars, brags and the Pit.
 * Results calls the four Add methods once ui.content exists; each hangs one hidden Block on it and
 * stores the labels, buttons and containers in the fields of the DungeonCompletionUI, to be filled
 * and shown later. Score supplies the lines of points for both the guild war and the Pit.
 */
using Gauntlore.Content.Modes;

namespace Gauntlore.Content.Campaign;

// The blocks for fights against other players.
public static partial class ResultsScreen
{
    // A player that the server plays is marked, as on the Pit's own board.
    private static ArenaLeaderboardEntryUI RankRow =>
        Template(o => LeaderboardRow.Begin(o, 76, 960).Rank(120).Name().Computer(hidden: true).Change(56).Score(180));

    private static void AddDuel(DungeonCompletionUI ui)
    {
        (ui.winColor, ui.loseColor) = (Palette.Good, Palette.Bad);
        // Must be set before Duellist is called, because the local function adds its column to
        // ui.duelElements. The order of the calls is the order in the row: first player, swords,
        // second player.
        ui.duelElements = Block(ui.content.Row(), "Duel", 1950, 580, UpperBlock);
        (ui.duelPlayerRank1, ui.duelPlayerName1, ui.duelPlayerWinLoss1, ui.duelHeroContainer1) = Duellist();
        ui.duelElements.Icon("crossed-swords", 160);
        (ui.duelPlayerRank2, ui.duelPlayerName2, ui.duelPlayerWinLoss2, ui.duelHeroContainer2) = Duellist();

        (Image, Label, Label, SceneObject) Duellist()
        {
            // Both columns grow alike, which keeps the swords in the middle.
            var side = ui.duelElements.Column(20, Align.Center).Grow();
            var line = side.Row();
            return (line.Icon(Icons.Star, 64), line.Text().Verbatim().Wrapping(false), line.Heading(), side.Row(48));
        }
    }

    /// <summary>
    /// Returns the line as well as its value, so that a bonus that may not apply can be hidden
    /// together with its caption. Callers whose line always stays take only the Value.
    /// </summary>
    private static (SceneObject Line, Label Value) Score(SceneObject list, string tag)
    {
        var line = list.Row(align: Align.Left).High(62);
        line.Text(tag).Wrapping(false).Grow();
        return (line, line.Caption().Aligned(Align.Right).Wide(220));
    }

    private static void AddGuildWar(DungeonCompletionUI ui)
    {
        // The padding of 48 and two gaps of 48 leave 1708 of the 1900 width; the fixed columns of
        // 340 and 600 take 940, so the scores grow into 768.
        ui.guildWarsLayout = Block(ui.content.Panel(), "GuildWar", 1900, 500, LowerBlock - 20)
            .AsRow(48, padding: new(48, 32));
        var card = ui.guildWarsLayout.Column(4, Align.Center).Wide(340);
        // The scale shrinks the 240 by 340 card to 192 by 272 as drawn.
        ui.bragCardPosition = card.Group("BragCard").Size(240, 340).With(place => place.LocalScale = new(0.8f));
        ui.bragCardMultiplier = card.Note();

        var scores = ui.scoreBreakdown = ui.guildWarsLayout.Column(8, Align.Center).Grow();
        ui.battleScore = Score(scores, "RS_BATTLE_SCORE").Value;
        (ui.bragBonus, ui.bragBonusScore) = Score(scores, "RS_BRAG_BONUS");
        (ui.cardBonus, ui.cardBonusScore) = Score(scores, "RS_CARD_BONUS");
        scores.Divider();
        ui.totalBattleScore = Score(scores, "RS_TOTAL_SCORE").Value;
        ui.totalGuildScore = Score(scores, "RS_GUILD_SCORE").Value;

        var buttons = ui.guildWarsLayout.Column(16, Align.Center).Wide(600);
        ui.wellOfWarButton = buttons.Button("RS_WELL_OF_WAR", Palette.Danger, "well").Wide(600);
        ui.wellOfWarButton.Object.Add<UIDesaturate>();
        // A column of their own lets the two upgrade buttons be shown or hidden together, apart
        // from the well button.
        ui.upgradeButtons = buttons.Column(16);
        (ui.upgradeHeroButton, ui.upgradeCardsButton) = UpgradeButtons(ui.upgradeButtons);
    }

    private static void AddBrag(DungeonCompletionUI ui)
    {
        // Stands at height 0, across both the upper and the lower place, so it cannot share the
        // screen with blocks there.
        ui.bragLayout = Block(ui.content.Parchment(), "Brag", 1400, 620, 0).AsColumn(28, Align.Center, new(72));
        ui.bragLayout.Icon(Art.Medallion("trumpet-flag", Palette.Crimson, 192), 160);
        ui.bragDetails = ui.bragLayout.Text().Verbatim().FontSized(54);
        (ui.battleKeysContainer, _, ui.battleKeysEarned) = ui.bragLayout.Amount(Icons.Key, 80);
        ui.remainingKeys = ui.bragLayout.Note();
    }

    private static void AddPit(DungeonCompletionUI ui)
    {
        (ui.rankChangeIconUp, ui.rankChangeIconDown) = (Art.Icon("up", Palette.Go), Art.Icon("down", Palette.Danger));
        ui.pitResults = Block(ui.content.Panel(), "Pit", 1800, 480, LowerBlock - 20).AsRow(64, padding: new(64, 32));
        var points = ui.pitResults.Column(16, Align.Center).Grow();
        ui.basePointsEarned = Score(points, "RS_POINTS").Value;
        (ui.winStreakPointsEntry, ui.winStreakPointsEarned) = Score(points, "RS_WIN_STREAK");
        // The height is the panel's 480 less 32 of padding above and below. Five rows of 76 with
        // four gaps of 8 take 412 of the 416; anything beyond is clipped.
        ui.rankInfo = ui.pitResults.Group("Ranks").Size(960, 416).Clipped();
        (ui.leaderboardContainer, ui.leaderboardEntryPrefab) = (ui.rankInfo.Column(8, Align.Center), RankRow);
    }
}

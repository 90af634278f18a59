/*
 * Gives the results screen its duel, guild war and brag elements, with a few helpers for cards and
 * names. InstantiateCard builds a card display under a given parent, and ShowCardDetails passes a
 * card on to RewardCollection together with this screen's object. Whether the brag is completed is
 * asked of GuildWarResults on each read, so no second value has to be kept in step.
 */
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

    private static bool IsBragCompleted => GuildWarResults.IsBragCompleted;

    /// <summary>Shows a copy of a card at its very best.</summary>
    public static SceneObject InstantiateCard(SceneObject reference, SceneObject parent, Vector3 localPosition)
    {
        var frame = Globals.Instance.cardPrefab.Clone(parent);
        frame.LocalPosition = localPosition;
        // A prefab without a CardButton gives back the bare frame, with no card in it.
        if (!frame.TryGet(out CardButton? button))
            return frame;

        // The maxing out is done on the copy, not on the reference, and before the button receives
        // it.
        var card = RewardCollection.InertCopy(reference.Require<Card>(), frame);
        card.SetAllMaxedOut();
        button.SetCard(card);
        return frame;
    }

    public void ShowCardDetails(Card card) => RewardCollection.ShowCardDetails(card, Object);

    /// <summary>
    /// A missing player and a player without a name both give an empty string.
    /// </summary>
    internal static string NameOf(Player? player) => player != null ? player.PlayerName ?? "" : "";
}

/*
 * Builds the merge screen's objects and hands them to the fields of a MergeLegendaryUI. Screen's
 * callback makes two windows, one for the merge and one for the list of copies, and embeds a
 * reward pop-up; all three start out of view. The state machine from Graph sits on the same object
 * and names the triggers that move between the states. Share carries the Declares mark and reads
 * Screen for its effect alone, discarding the result.
 */
using Gauntlore.Content.Hud;
using Gauntlore.Content.Rewards;

namespace Gauntlore.Content.Progression;

/// <summary>
/// The legendary merge: the legendary as the merge would make it on the left, the copy of its linked card that it
/// takes on the right, and over them the list of copies to choose from and the legendary that came of it.
/// </summary>
public static class MergeScreen
{
    public static MergeLegendaryUI Screen =>
        Piece<MergeLegendaryUI>(
            FrontEndScene.Screens,
            merge =>
            {
                merge.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var window = merge.Group("Merge").AsWindow("MERGE_TITLE", 1880, 1240);
                merge.ui = window.Root.Hidden();
                merge.backButton = window.Close;
                merge.cardPrefab = CardFace.Widget;

                merge.loreText = window.Body.Text().Aligned(Align.Center);
                var row = window.Body.Row(48).Grow();
                // Room under each heading for the badges that stand out over a card's top.
                var legendary = row.Column(48).Wide(560);
                legendary.Heading("MERGE_LEGENDARY");
                merge.cardButtonPosition = legendary
                    .Group("Legendary")
                    .Size(CardFace.Width * 1.15f, CardFace.Height * 1.15f);
                row.Icon(Art.Icon("left", Palette.Go), 120);
                var copy = row.Column(48).Wide(420);
                copy.Heading("MERGE_COPY");
                merge.selectedCardPosition = copy.Group("Copy").Size(CardFace.Width, CardFace.Height);
                var effects = row.Column(12).Grow();
                merge.perkEffect = effects.Row(12).High(90).Named("Perk");
                merge.perkEffectText = merge.perkEffect.Text().Wrapping();
                merge.bonusEffect = effects.Row(12).High(90).Named("Bonus");
                merge.bonusEffectText = merge.bonusEffect.Text().Wrapping();
                var buttons = window.Body.Row(32).High(130);
                merge.shopButton = buttons.Button("CM_SHOP", icon: "shopping-cart").Named("MergeShop").Wide(360);
                merge.mergeButton = buttons
                    .Button("MERGE_BUTTON", Palette.Go, "card-joker")
                    .Named("MergeConfirm")
                    .Wide(480);

                // A sibling of the merge window, not a child of it, so each root can be shown or
                // hidden without the other.
                var list = merge.Group("Copies").AsWindow("MERGE_CHOOSE", 1700, 820);
                merge.cardsSelection = list.Root.Hidden();
                merge.closeButton = list.Close;
                // The ! states that ScrollRow has made a Content; the name goes on that inner
                // object, not on the well around it.
                merge.cardsList = list.Body.Well().Grow().ScrollRow(24).Fill(12).Content!.Named("CopyList");

                merge.rewardPopUp = Embed(RewardTiles.PopUp, merge.Object);
                merge.rewardPopUp.Object.SetActive(false);
            }
        );

    [Declares]
    private static void Share() => _ = Screen;

    /// <summary>
    /// Triggers are matched by name, so a renamed one must change wherever it is sent. From
    /// MergeOverview, OpenCardsSelection leads to CardsSelection and Back returns. ShowResult is
    /// taken from MergeOverview alone, so the selection has to be left before a result can follow.
    /// Result has one way out, Deactivate, which the last group gives to all three open states.
    /// </summary>
    private static StateGraph Graph() =>
        new StateGraph("Merge")
            .In("Inactive")
            .On("Activate", "MergeOverview")
            .In("MergeOverview")
            .On("OpenCardsSelection", "CardsSelection")
            .On("ShowResult", "Result")
            .In("CardsSelection")
            .On("Back", "MergeOverview")
            .In("MergeOverview", "CardsSelection", "Result")
            .On("Deactivate", "Inactive");
}

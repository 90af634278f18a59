/*
 * Journeys that drive the game's screens to check how rewards are shown: one opens a dungeon's
 * possible loot and reads a tile's explanation, the other fills the shared reward tally by hand
 * and opens the pop-up on it. The tally must be filled before the pop-up generates its tiles.
 */
using Gauntlore.Content.Battle;
using Gauntlore.Content.Rewards;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Journeys;

public static class RewardJourneys
{
    private static ReceivedRewardsManager Tally => ReceivedRewardsManager.Instance;

    [Journey]
    public static void ASmallRewardTileExplainsWhatItIs(GameDriver game)
    {
        var mossgate = Locations.Mossgate;
        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]);
        game.Tap("ChosenDungeon").See("DC_POSSIBLE_LOOT");
        // The tile is found by its localised title, so the match follows the language in use.
        var fame = game.Find<PreviewableRewardUI>(tile => tile.Title == "INVENTORY_FAME".Localise());

        game.Tap(fame.Object).See("INVENTORY_FAME_USE").Shot("reward-explained");
        game.Tap("FE_OK").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
    }

    /// <summary>The quests, offers and calendars that open this pop-up come later; their grants are tallied here by hand.</summary>
    [Journey]
    public static void TheRewardsPopUpSumsItsGiversAndClosesOnATap(GameDriver game)
    {
        // Two givers grant gold, 200 and 50, so the pop-up must show one sum, x250.
        Tally.AddReward("quest", RewardType.Gold, 200);
        Tally.AddReward("chapter", RewardType.Gold, 50);
        Tally.AddReward("quest", RewardType.ArchetypeExperience, 40);
        Tally.AddReward("chapter", RewardType.Gems, 12);
        Tally.AddReward("quest", RewardType.DungeonKey, 5);
        Tally.AddCraftingMaterialReward("quest", HeroMaterials.Crystal, 1);
        var pepper = FeederCards.Of(Card.ECardElement.Fire, Card.ECardRarity.Rare);
        Tally.AddFeederCardReward("chapter", pepper, 2);
        Tally.AddCardReward("quest", Cards.PotLid);
        var popUp = RewardTiles.PopUp.Clone(FrontEnd.Instance.FrontEndCanvas.Object);
        // These names must match the givers used in the tally above.
        popUp.GenerateUI(["quest", "chapter"]);
        popUp.SetupDismissButtons(() => popUp.Object.Destroy());

        game.See("x250").See(pepper.cardName).Shot("rewards-received", 2);
        Assert.Equal(6, popUp.ownRewardCollection!.ShownTiles.Count);
        // The variable is never reassigned; it compares equal to null only once the dismiss
        // callback has destroyed the pop-up.
        game.Tap("RS_CONTINUE").Until(() => popUp == null);
    }
}

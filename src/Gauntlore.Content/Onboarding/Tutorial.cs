/*
 * Assembles the onboarding manager from pieces defined elsewhere: the narrators, two panel
 * templates, the dungeon tied to the rating request and two lists of steps. The callback given to
 * Manager fills these fields in, and reading the properties of TownSteps for the lists is what
 * builds those steps. A step that its class defines but neither list names is not handed to the
 * manager here.
 */
namespace Gauntlore.Content.Onboarding;

/// <summary>The tutorial's steps in their order, and the tables that every message and conversation uses.</summary>
public static class Tutorial
{
    public static OnboardingManager Manager =>
        Manager<OnboardingManager>(manager =>
        {
            // Fill gets the manager itself, as it writes the narrators into it and hands nothing
            // back to assign.
            Narrators.Fill(manager);
            manager.conversationTemplate = Panels.Conversation.Object;
            manager.highlightTemplate = Panels.Ring;
            // Asked for a rating once past the fen, the first place that the tutorial no longer leads through.
            manager.dungeonToAllowRating = Campaign.Locations.Grumbledeep.dungeons[0];
            // Lessons of several parts are split over the two lists: NewEvoOnboarding1 and
            // FragmentsIntro1 stand here, while their parts 2 and 3 stand in unlockedSteps. In the
            // same way PackGemsWren is here and BuyCardsWren is there, so look at both lists
            // before moving a part.
            manager.steps =
            [
                FirstBattle.Step,
                MapSteps.SkipDungeonList,
                MapSteps.ReplayDungeonLocked,
                MossgateBattles.AutoBattle,
                HeroLessons.HireWren,
                CardLessons.ArtisansFeeders,
                CardLessons.UpgradeCardAldric,
                HeroLessons.AldricsRunes,
                ShopLessons.PackGemsWren,
                ShopLessons.PackGemsCorvin,
                ShopLessons.PackGemsHald,
                ShopLessons.ShopRewards,
                TownSteps.BountyIntro,
                TownSteps.VideoRewardIntro,
                TownSteps.FameIntro,
                TownSteps.WrenToFirstWood,
                TownSteps.FenIntro,
                TownSteps.OnboardingElite,
                TownSteps.GrubWaits,
                Introductions.GuildIntro,
                Introductions.ArenaIntro,
                Introductions.GauntletIntro,
                Introductions.BossLairIntro,
                ProgressionLessons.LegendaryIntro,
                DeckLessons.CardUpgradeWarnings,
                DeckLessons.SellCardsLocked,
                ProgressionLessons.NewEvoOnboarding1,
                ProgressionLessons.FragmentsIntro1,
            ];
            // No step stands in both lists. Of the eight in TownSteps, only CollectQuestRewards is
            // here.
            manager.unlockedSteps =
            [
                MapSteps.MapIntro,
                MapSteps.CampaignIntro,
                FeatureSteps.CalendarIntro,
                TownSteps.CollectQuestRewards,
                MossgateBattles.TollRoad,
                MossgateBattles.CutpurseCorner,
                MossgateBattles.TheLongQueue,
                HeroLessons.UnlockTrait,
                CardLessons.UpgradeCardWren,
                DeckLessons.EquipCardsAldric,
                DeckLessons.EquipCardsWren,
                DeckLessons.CardManagementIntro,
                ProgressionLessons.NewEvoOnboarding2,
                ProgressionLessons.NewEvoOnboarding3,
                ProgressionLessons.FragmentsIntro2,
                ProgressionLessons.FragmentsIntro3,
                ShopLessons.BuyCardsWren,
                ShopLessons.BuyCardsCorvin,
                ShopLessons.BuyCardsHald,
                LimitBreakFight.UseLimitBreak,
                HeroLessons.HireHald,
                HeroLessons.UnlockArchetypes,
            ];
        });
}

/*
 * Leads the player from the first arrival on the map to the opening of a dungeon, through a chain
 * of follow-on steps: the first battle names MapIntro, MapIntro names CampaignIntro, and that
 * names the calendar's lesson. The two dungeon steps stand outside the chain; their graphs hold
 * only Waiting, with no transitions, and each carries just a Mossgate dungeon as data.
 * GodRayTemplate is shared with the lesson that hires Wren.
 */
using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>The first sight of the map, the way to the first fight, and the campaign's features held back until then.</summary>
public static class MapSteps
{
    public static MapIntro MapIntro =>
        Step<MapIntro>(
            "MapIntro",
            new StateGraph("MapIntro")
                .In("Waiting")
                .On("Map", "PreIntro")
                .In("PreIntro")
                .On("OK", "Intro")
                .In("Intro")
                .On("OK", "PromptQuest")
                .In("PromptQuest")
                .On("QuestScreen", "QuestScreen")
                .In("QuestScreen")
                .On("CloseQuestScreen", "Finished")
                .In("Finished"),
            step =>
            {
                // CampaignIntro's graph leaves Inactive on CloseQuestScreen as well as on the map
                // events, and that same event finishes this graph, so its name must stay alike in
                // both.
                step.FollowOnSteps = [CampaignIntro];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("map", "map_intro");
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.WatchCaptain, ESide.Right),
                        Line(ENarrator.WatchCaptain, ESide.Right, "ONBOARDING_MAP_INTRO_1"),
                        Enter(ENarrator.Oswin, ESide.Left),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_MAP_INTRO_2")
                    ),
                ];
                step.Messages =
                [
                    // Above the town's buttons along the foot of the screen, so that none is half hidden.
                    Say(ENarrator.Oswin, "ONBOARDING_MAP_INTRO_3", ok: false, y: 270),
                    Say(ENarrator.Oswin, "ONBOARDING_MAP_INTRO_4", ok: false, y: 20),
                ];
            }
        );

    /// <summary>
    /// Closing the campaign goes back to WorldMap rather than ending the step, so opening, closing,
    /// opening again and then picking a dungeon runs WorldMap, CampaignMap, WorldMap, CampaignMap,
    /// Finished.
    /// </summary>
    public static CampaignIntro CampaignIntro =>
        Step<CampaignIntro>(
            "CampaignIntro",
            new StateGraph("CampaignIntro")
                .In("Inactive")
                .On("Map", "WorldMap")
                .On("MapFromLoad", "WorldMap")
                .On("CloseQuestScreen", "WorldMap")
                .In("WorldMap")
                .On("OpenCampaign", "CampaignMap")
                .In("CampaignMap")
                .On("OpenDungeonScreen", "Finished")
                .On("CloseCampaign", "WorldMap")
                .In("Finished"),
            step =>
            {
                step.godRayTemplate = GodRayTemplate;
                step.FollowOnSteps = [FeatureSteps.CalendarIntro];
                step.QuestCompletesStep = Quests.QuestLine.TollRoad;
            }
        );

    /// <summary>
    /// Index 1 is Mossgate's second dungeon, while ReplayDungeonLocked takes index 0, the first, so
    /// reordering that list changes both steps.
    /// </summary>
    public static SkipDungeonList SkipDungeonList =>
        Step<SkipDungeonList>(
            "SkipDungeonList",
            new StateGraph("SkipDungeonList").In("Waiting"),
            step => step.dungeonsThatWillCompleteThis = [(Dungeon)Locations.Mossgate.dungeons[1]]
        );

    public static ReplayDungeonLocked ReplayDungeonLocked =>
        Step<ReplayDungeonLocked>(
            "ReplayDungeonLocked",
            new StateGraph("ReplayDungeonLocked").In("Waiting"),
            step => step.needToCompleteDungeon = Locations.Mossgate.dungeons[0]
        );

    /// <summary>A shaft of warm light from the sky onto a building.</summary>
    public static SceneObject GodRayTemplate =>
        Template(root =>
        {
            var beam = new Model();
            beam.Cylinder(2.2f, 1.4f, 9, Palette.Amber.Light.WithAlpha(0.3f)).Sides(20).NoOutline();
            // Half the first two measures of the beam above, 1.1 and 0.7 against 2.2 and 1.4, with
            // the same 9 and a higher alpha, so the shaft has a denser core.
            beam.Cylinder(1.1f, 0.7f, 9, Palette.Ivory.Light.WithAlpha(0.45f)).Sides(20).NoOutline();
            beam.ShowUnder(root, "Beam", new Material { Shading = Shading.Alpha });
        });
}

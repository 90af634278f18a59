/*
 * Builds the evolution lesson's panel among the front end's screens, hidden at first, and gives it
 * its steps and rewards. Share reads Panel, which runs the building code, and Graph supplies the
 * states that the panel's machine moves through. State and event names are plain strings, so
 * whatever sends the events must spell them exactly alike.
 */
namespace Gauntlore.Content.Onboarding;

/// <summary>The evolution lesson's panel over the map: what the lesson gives to start with, and a button to take it.</summary>
public static class EvolutionPanel
{
    public static EvoOnboardingUI Panel =>
        Piece<EvoOnboardingUI>(
            FrontEndScene.Screens,
            panel =>
            {
                panel.Fill().Object.Add(new StateMachine { FSM = Graph() });
                panel.ui = panel.Group("UI").Fill();
                // Only this child is switched off; the state machine sits on the panel's own
                // object, which stays out of it.
                panel.ui.SetActive(false);
                var window = panel.ui.Group("Lesson").AsWindow("ONBOARDING_EVO_TITLE", 1500);
                window.Close.Object.SetActive(false);
                panel.onboardingPanel = window.Root;
                var body = window.Body;
                body.Require<ColumnLayout>().Spacing = 30;
                panel.text1 = body.Text("ONBOARDING_EVO_PANEL").FontSized(48).Wrapping().Object;
                panel.text2 = body.Text().FontSized(44).Wrapping();
                var row = body.Group("Rewards").Size(1300, RewardTiles.Height * 1.2f);
                RewardTiles.Collection(row);
                panel.rewardsPreview = row;
                panel.collectRewardsButton = body.Button("ONBOARDING_EVO_COLLECT", Palette.Go, "open-treasure-chest")
                    .Named("EvoCollect")
                    .Wide(520);
                panel.rewardsPopUpTemplate = RewardTiles.PopUp;
                // The same step also heads evoSteps below, so change both together.
                panel.firstRewards = ProgressionLessons.NewEvoOnboarding1.Object;
                panel.evoSteps =
                [
                    ProgressionLessons.NewEvoOnboarding1,
                    ProgressionLessons.NewEvoOnboarding2,
                    ProgressionLessons.NewEvoOnboarding3,
                ];
            },
            order: 50
        );

    [Declares]
    private static void Share() => _ = Panel;

    /// <summary>
    /// "ShowRewardPopUp" is taken from "Inactive" as well as "Onboarding", but "Deactivate" only
    /// from "RewardPopUp": Activate, ShowRewardPopUp, Deactivate leads back to "Inactive".
    /// </summary>
    private static StateGraph Graph() =>
        new StateGraph("EvoOnboarding")
            .In("Inactive")
            .On("Activate", "Onboarding")
            .In("Inactive", "Onboarding")
            .On("ShowRewardPopUp", "RewardPopUp")
            .In("RewardPopUp")
            .On("Deactivate", "Inactive");
}

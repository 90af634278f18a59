/*
 * Offers another run of the same dungeon from the finished results screen. CanPlayAgain is the
 * shared condition: AddPlayAgainRules ties the controls to it, and UpdatePlayAgainTexts writes the
 * labels only while it holds. PlayAgain pulls the stamina first, and in the callback checks again,
 * pays, sends Restart and starts the dungeon.
 */
namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonCompletionUI
{
    public SceneObject BackToMapButton;
    public SceneObject PlayAgainButton;
    public Label PlayAgainKeys;
    public SceneObject Stamina;
    public Label StaminaValue;
    public Label moreLootUntil;

    /// <summary>
    /// An upgrade prompt that is due must already be showing, and stamina equal to the cost is
    /// enough.
    /// </summary>
    public bool CanPlayAgain() =>
        currentScreen == EScreen.FINISHED
        && (ShowingUpgradePrompt || !ShouldShowUpgradePrompt)
        && DungeonFlow.HasInstance
        && Run.DungeonSequence != null
        && Run.IsCampaign
        && OnboardingManager.HasCompleted("CanReplayDungeons")
        && Player.Stamina >= Run.StaminaCost;

    public void PlayAgain() =>
        Player.PullStamina(() =>
        {
            // A second tap can get in before the first has taken the screen away.
            if (DungeonCompletion.Instance.SM.CurrentState != "ShowUI" || Player.Stamina < Run.StaminaCost)
                return;

            // The server takes it on entering; taken here too, a quit at once leaves both sides agreeing.
            Player.Stamina -= Run.StaminaCost;
            DungeonCompletion.Instance.SM.SendEvent("Restart");
            Run.PlayerTeam.ResetQueue();
            Run.StartDungeon();
            OnboardingManager.SendEvent("StartDungeonCrawl");
        });

    private void AddPlayAgainRules()
    {
        foreach (var control in new[] { PlayAgainButton, BackToMapButton, Stamina })
            activation.Add(control, CanPlayAgain);
        // The rule is put on the label's parent, so the whole row follows it; without a parent no
        // rule is added.
        if (moreLootUntil.Object.Parent is var row && row != null)
            activation.Add(
                row,
                () =>
                    CanPlayAgain()
                    && OnboardingManager.HasCompleted("UnlockMoreLootButton")
                    && Player.SecondsToIncentivisedVideo > 0
            );
    }

    private void UpdatePlayAgainTexts()
    {
        if (!CanPlayAgain())
            return;

        // The maximum is coloured only when it exceeds the base: 30 stamina with base 50 and
        // maximum 60 reads 30/60 with the 60 in green.
        var most = Player.BaseMaxStamina < Player.MaxStamina ? $"<color=#00ff00>{Player.MaxStamina}</color>" : null;
        StaminaValue.Text = $"{Player.Stamina}/{most ?? $"{Player.MaxStamina}"}";
        PlayAgainKeys.Text = $"{Run.StaminaCost}";
        moreLootUntil.Text = TimeLeft.In("DC_MORE_LOOT_UNTIL", Player.SecondsToIncentivisedVideo);
    }
}

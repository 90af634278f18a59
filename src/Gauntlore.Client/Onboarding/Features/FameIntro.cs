/*
 * Watches every frame for a fame-level pop-up, puts the first message's text into its mentor line
 * and finishes; events sent to it are answered with false.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>Writes a line of the tutorial's into the first fame-level pop-up.</summary>
public sealed class FameIntro : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;

    public void OnClickOk()
    {
        DestroyUIElement();
        Finish();
    }

    protected override void Update()
    {
        base.Update();
        var shown = ProgressEvents.CurrentEventUI;
        // Level 0 is the starting level, so nothing is written before a level is gained.
        if (!HasProfile || Player.FameLevel <= 0 || shown == null || Messages.Count == 0)
            return;
        if (
            shown.TryGet<ProgressEventUI>(out var popUp)
            && popUp.ProgressEvent is { type: ProgressEvents.EventType.FameLevel }
            && popUp.mentorText != null
        )
        {
            popUp.mentorText.Text = Messages[0].BodyText.Localise();
            Finish();
        }
    }
}

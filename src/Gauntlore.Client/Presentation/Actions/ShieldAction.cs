/*
 * Draws a shield when the action starts performing, after a sheathing animation if the performer
 * already has a physical shield. OnStateChanged picks the path: with a shield up it sets
 * SheathingShield and waits, and OnAnimationStateChanged calls DrawShield when the body goes from
 * the sheathe state to idle; otherwise DrawShield runs at once. The action can't finish while
 * SheathingShield is set.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Raises a shield, after putting away the one that was up.</summary>
public sealed class ShieldAction : ActionBase
{
    public bool SheathingShield { get; private set; }

    public override void OnAnimationStateChanged(int prevState, int newState)
    {
        base.OnAnimationStateChanged(prevState, newState);
        var hasSheathed =
            prevState == PerformerAnims.HASH_STATE_COMBAT_SHEATHE_SHIELD
            && newState == PerformerAnims.HASH_STATE_COMBAT_IDLE;
        if (!SheathingShield || !hasSheathed)
            return;

        SheathingShield = false;
        DrawShield();
    }

    /// <summary>The body is idle for a moment between the two shields, and that is not the end.</summary>
    public override bool IsReadyToFinishPerformingAction() =>
        !SheathingShield && base.IsReadyToFinishPerformingAction();

    public void DrawShield()
    {
        if (Performer != null)
            Performer.SetTrigger("DrawShield");
        // A "PerformAction" entry in CustomEvents holds the effect back here; without one it lands
        // as the draw begins.
        if (!CustomEvents.ContainsKey("PerformAction"))
            ApplyEffect();
        CountAgain();
    }

    protected override void OnStateChanged(State oldState, State newState)
    {
        base.OnStateChanged(oldState, newState);
        switch (newState)
        {
            case State.Charging
                when Performer != null && !Performer.HasPhysicalShield() && Performer.IsPlayingPhysicalShield():
                Performer.SetTrigger("ChargeShield");
                break;
            // A null performer, or one without a physical shield, fails this guard and falls to
            // the next case, which draws at once.
            case State.PerformingAction when Performer != null && Performer.HasPhysicalShield():
                Performer.SetTrigger("SheatheShield");
                SheathingShield = true;
                break;
            case State.PerformingAction:
                DrawShield();
                break;
            case State.CleaningUp:
                CleanUp();
                break;
        }
    }
}

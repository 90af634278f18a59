/*
 * Turns the battle camera towards one object, or back to the middle of the field. LookAt and
 * FollowChoiceOf choose the target, the LookAtTarget setter picks the turning time, and
 * SetLookAtTarget stores the target and moves the camera. A target that is already set is left
 * alone, so setting it again does not restart the turn.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class SynchronizedGame
{
    private SceneObject? _LookAtTarget;

    /// <summary>What the camera turns to; none for the middle of the field.</summary>
    public SceneObject? LookAtTarget
    {
        get => _LookAtTarget;
        set
        {
            var camera = BattleCamera;
            // The zero is only a filler: without a camera SetLookAtTarget makes no use of the
            // time.
            var time =
                camera == null ? 0
                : value != null ? camera.TimeToLookAtCharacter
                : camera.TimeToLookAtNeutral;
            SetLookAtTarget(value, time);
        }
    }

    private static GameCamera? BattleCamera => Game.HasInstance ? Game.Instance.BattleCamera : null;

    public void SetLookAtTarget(SceneObject? t, float time)
    {
        if (t == _LookAtTarget)
            return;

        _LookAtTarget = t;
        if (BattleCamera != null)
            BattleCamera.LookAt(t, time);
    }

    private void LookAt(Combatant? combatant)
    {
        // Without a performer the camera keeps its present target.
        if (combatant != null && combatant.Performer != null)
            LookAtTarget = combatant.Performer.GetAttachment(AttachmentPoint.ProjectileTarget);
    }

    /// <summary>A player who drags a card needs to see the whole field.</summary>
    private void FollowChoiceOf(Combatant chooser)
    {
        if (chooser.CardUI == null || chooser.CardUI.DraggedCard == null)
            LookAt(chooser);
        else if (BattleCamera != null)
            SetLookAtTarget(null, BattleCamera.TimeToLookAtNeutralWhenDragging);
    }
}

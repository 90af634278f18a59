/*
 * Runs the life of a performer's current action, together with the animator values, weapon, arena
 * theme and cameras that go with it. BeginChargingAction takes an action and initialises it,
 * PerformCurrentAction moves its state on, and CleanUpCurrentAction undoes the setup, either
 * through TerminateAction or once FollowCurrentAction finds the action inactive or destroyed.
 * CurrentAction is the shared state, and events for the action are passed on only while it is set.
 * Cameras are queued first and built later by BuildQueuedCameras.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class Performer
{
    private readonly List<CustomCameraBundle> BlendInCameras = [];

    /// <summary>The card action being played. It belongs to its card.</summary>
    public ActionBase? CurrentAction { get; private set; }

    public bool IsPerformingAction() => CurrentAction != null;

    /// <summary>
    /// With null this asks whether the body has no action.
    /// </summary>
    public bool IsPerformingAction(ActionBase? action) => CurrentAction == action;

    /// <summary>
    /// Relies on the order of ActionBase.State: whatever comes before PerformingAction counts as
    /// preparing.
    /// </summary>
    public bool IsPreparingToPerformAction() =>
        CurrentAction != null && CurrentAction.CurrentState < ActionBase.State.PerformingAction;

    /// <summary>
    /// An ended action isn't enough: the body must have returned to idle as well.
    /// </summary>
    public bool HasFinishedCurrentAction() =>
        (CurrentAction == null || CurrentAction.CurrentState == ActionBase.State.Inactive) && IsIdle();

    public bool IsCurrentActionPerked() => CurrentAction != null && CurrentAction.Perked;

    public void BeginChargingAction(ActionBase? action, List<Performer> targets)
    {
        if (CurrentAction != null)
        {
            Log.Error("Trying to perform two actions at once.");
            return;
        }

        // A destroyed action may still be referenced here, with its weapon and charging pose in
        // place, so it is cleaned up before the new one is set.
        ReleaseDestroyedAction();
        RotationBlendOutPoint = 1;
        CurrentAction = action;
        // Passing null just leaves the body without an action; no charging pose is started.
        if (action == null)
            return;

        SetFloat("Charging", 1);
        if (HasDirectionalBuffs)
            SetFloat("CastDir", CastDirection(action.Card, targets));
        ChooseWeapon(action.Card);
        // Init comes after CurrentAction and the weapon are set, so the action finds the body
        // ready.
        action.Init(this, targets);
        if (Arena != null)
            Arena.SetThemeOverride(action.EnvironmentTheme);
    }

    public void TerminateAction(float transitionToIdleTime)
    {
        if (CurrentAction != null)
        {
            // Terminate needs the action, and the clean-up lets go of it, so the order matters.
            CurrentAction.Terminate();
            CleanUpCurrentAction();
            ResetToIdle(transitionToIdleTime);
        }
        ReleaseDestroyedAction();
        CurrentAction = null;
        RotationBlendOutPoint = 1;
    }

    public void CleanUpCurrentAction()
    {
        SetFloat("Charging", 0);
        if (HasDirectionalBuffs)
            SetFloat("CastDir", 0);
        // DoIntro switched these particles off. The check has to come before CurrentAction is
        // cleared, or they would stay off.
        if (CurrentAction != null && CurrentAction is IntroAction)
            SetIntroParticlesActive(true);

        SetActiveWeapon(null);
        RotationBlendOutPoint = 1;
        CurrentAction = null;
        if (Combatant != null)
            Combatant.TargetCombatant = null;
    }

    public void PerformCurrentAction()
    {
        if (CurrentAction != null)
            CurrentAction.CurrentState = ActionBase.State.WaitForParticipants;
    }

    public void SetTargetForAction(Combatant? target)
    {
        // No target, or one without a body, gives the action an empty list rather than leaving its
        // earlier targets.
        if (CurrentAction != null)
            CurrentAction.SetTargets(target == null || target.Performer == null ? [] : [target.Performer]);
    }

    public void OnCombatantsAdded()
    {
        if (CurrentAction != null)
            CurrentAction.OnCombatantsAdded();
    }

    public void OnTauntStateChange()
    {
        if (CurrentAction != null)
            CurrentAction.OnTauntStateChanged();
    }

    public void OnAnimationStateChanged(int prevState, int newState)
    {
        if (CurrentAction != null)
            CurrentAction.OnAnimationStateChanged(prevState, newState);
    }

    /// <summary>The camera is built in the next frame.</summary>
    public void CustomCameraBlendIn(CustomCameraBundle bundle) => BlendInCameras.Add(bundle);

    public void CustomCameraBlendOut() => GameCamera.BlendOutCustomCameras();

    public void PlayCameraAnim(string animName)
    {
        if (Game.HasInstance && Game.Instance.CameraAnimator != null)
            Game.Instance.CameraAnimator.Play(animName);
    }

    private static BattleArena? Arena => Game.HasInstance ? Game.Instance.Arena : null;

    /// <summary>An action goes with its card, which can be destroyed before this body has seen the action end.</summary>
    private void ReleaseDestroyedAction()
    {
        // Compares the bare reference, so the test doesn't depend on how a destroyed action
        // compares with null.
        if (!ReferenceEquals(CurrentAction, null) && CurrentAction.IsDestroyed)
            CleanUpCurrentAction();
    }

    /// <summary>Lets go of an action that has ended, as this body's update would; its card's owner may play again.</summary>
    public void ReleaseEndedAction()
    {
        ReleaseDestroyedAction();
        if (CurrentAction != null && CurrentAction.CurrentState == ActionBase.State.Inactive)
            CleanUpCurrentAction();
    }

    private void FollowCurrentAction()
    {
        // Releasing comes first, so that an ended action no longer drives the arena in this call.
        ReleaseEndedAction();
        var action = CurrentAction;
        if (action == null)
            return;

        if (action.CurrentState == ActionBase.State.PerformingAction && action.EnvironmentTheme != null)
            DriveArena(action);
    }

    private void DriveArena(ActionBase action)
    {
        var arena = Arena;
        if (animator == null || arena == null)
            return;

        arena.SetThemeOverride(action.EnvironmentTheme);
        // Theme strength and house lights are chosen separately: each comes from the action if it
        // controls it, otherwise from the animator. The animator's value is a dimming, so 0.3
        // there leaves the lights at 0.7, while LightsFade is used as it is.
        arena.SetThemeOverrideStrength(
            action.ControlEnvTheme ? action.EnvThemeFade : animator.GetFloat(PerformerAnims.HASH_THEME_INTENSITY)
        );
        arena.SetHouseLightsIntensity(
            action.ControlLights ? action.LightsFade : 1 - animator.GetFloat(PerformerAnims.HASH_DIM_LIGHTS)
        );
    }

    /// <summary>Which way along the team a friendly card goes: -1 to a later ally, 1 to an earlier one.</summary>
    private int CastDirection(Card? card, List<Performer> targets)
    {
        var isFriendly = card != null && card.CardType is Card.ECardType.Buff or Card.ECardType.Defense;
        if (!isFriendly || targets.Count == 0 || targets[0] == null || !Game.HasInstance)
            return 0;

        var allies = Game.Instance.GetAllies(Faction);
        // Only the first target counts. A caster at index 2 who aims at index 0 gets 1, the
        // reverse gives -1, and aiming at itself gives 0.
        return Math.Sign(IndexOf(Combatant) - IndexOf(targets[0].Combatant));

        // An ally who isn't in the list is treated as the first one.
        int IndexOf(Combatant? ally) => Math.Max(allies.FindLastIndex(other => other == ally), 0);
    }

    private void BuildQueuedCameras()
    {
        // Counts by index, so a camera queued while another is being built is reached in the same
        // pass, where a foreach would throw.
        for (var i = 0; i < BlendInCameras.Count; i++)
            Log.Guard(static queued => queued.Body.BuildCamera(queued.Bundle), (Body: this, Bundle: BlendInCameras[i]));
        BlendInCameras.Clear();
    }

    private void BuildCamera(CustomCameraBundle bundle)
    {
        var cameraObject = GameCamera.GetCameraFromPool(bundle.CameraPrefab);
        if (cameraObject == null)
            return;

        var marker = new SceneObject("CameraCharacterMarker");
        var camera = cameraObject.Get<GameCamera>();
        if (camera != null)
            camera.Root = marker;
        // The camera keeps its local offset under the marker, so placing the marker below places
        // the whole shot. The marker copies the anchor's position and rotation once and doesn't
        // follow it afterwards.
        cameraObject.SetParent(marker, keepWorld: false);

        var anchor = GetAttachment(
            bundle.AttachTo switch
            {
                CustomCameraBundle.EAttachTo.AllyTeam => AttachmentPoint.FriendlyTeamCentre,
                CustomCameraBundle.EAttachTo.EnemyTeam => AttachmentPoint.EnemyTeamCentre,
                _ => AttachmentPoint.Root,
            }
        );
        // Without an anchor the marker stays where it was created.
        if (anchor != null)
            (marker.Position, marker.Rotation) = (anchor.Position, anchor.Rotation);

        if (cameraObject.TryGet(out Animator? cameraAnimator))
        {
            cameraAnimator.SetFloat("Blend", bundle.AnimSelector);
            cameraAnimator.Play(bundle.AnimState);
            cameraAnimator.Speed = AnimationSpeed;
        }

        if (camera == null)
        {
            Log.Error("Custom camera doesnt have a GameCamera component");
            return;
        }
        camera.SetPerformersToHide(PerformersHiddenBy(bundle));
        camera.SetBlendValues(bundle.BlendIn, bundle.BlendOut, Combatant);
    }

    private List<Performer> PerformersHiddenBy(CustomCameraBundle bundle)
    {
        if (!bundle.HideTeam || !Game.HasInstance)
            return [];

        // Ally and enemy are meant as seen from this body; a value other than Ally hides the
        // enemies.
        var team =
            bundle.TeamToHide == Targeting.ETargetFaction.Ally
                ? Game.Instance.GetAllies(Faction)
                : Game.Instance.GetEnemies(Faction);
        // The performer itself stays visible even when its own team is hidden.
        return [.. team.Select(member => member.Performer).Present().Where(body => body != this)];
    }
}

/*
 * Runs a map place from creation to tap. OnCreate settles the lock state, and assigning UI then
 * pins, words and locks the name plate to match it. Update watches for a change of lock state and
 * keeps the floating labels in scale with the building. A press and its release are judged
 * together before OnClick is called, which each kind of place defines for itself. Animation states
 * and triggers also carry the particles and the dashed path along.
 */
namespace Gauntlore.Client.Hub;

/// <summary>A place on the map that can be tapped, with its name plate, badge, lock and comings and goings.</summary>
public abstract partial class LocationBase : Component, IColliderPress
{
    public enum ELockState
    {
        Unlocked,
        Locked,
        OnboardingLocked,
        LockedNextToUnlock,
    }

    /// <summary>As the animation graphs spell it.</summary>
    private const string DisappearTrigger = "Dissapear";

    /// <summary>How far, in canvas units, the pointer may slip during a tap.</summary>
    private const float TapSlack = 48;

    public SceneObject? AlertPosition;

    private SceneObject? _UI;
    /// <summary>
    /// Where the last press began, in screen pixels; the release measures its slip from here.
    /// </summary>
    private Vector2 pressedAt;

    public Animator? animationController { get; private set; }
    public SceneObject? AlertUI { get; private set; }

    /// <summary>The name plate.</summary>
    public SceneObject? UI
    {
        get => _UI;
        // Assigning null only forgets the plate, while a new one is fitted out at once from the
        // current LockState.
        set
        {
            _UI = value;
            if (value != null)
                TakeLabel(value);
        }
    }

    private static TouchCamera? MapCamera => WorldMap.HasInstance ? WorldMap.Instance.TouchCamera : null;

    protected override void OnCreate()
    {
        animationController = GetInParent<Animator>();
        // Taken over directly, so a place that starts out unlocked plays no unlock sound.
        LockState = GetLockState();
        if (LockState != ELockState.Unlocked)
            SetLocked();
    }

    protected override void Update()
    {
        // Waits while map news is showing, then a quarter of a second more. The news is not asked
        // about again when the delayed call runs.
        if (LockState != GetLockState() && CanShowUnlock())
            CallLater(0.25f, UpdateLockAppearance);

        // The pins take the animator's scale, so plate and alert grow and shrink with the
        // building; with no animator they stay at full size.
        var scale = animationController != null ? animationController.Object.LocalScale.XY : Vector2.One;
        foreach (var floating in (ReadOnlySpan<SceneObject?>)[_UI, AlertUI])
        {
            if (floating != null && floating.TryGet<MapPin>(out var pin))
                pin.Scale = scale;
        }
    }

    public abstract void OnClick(bool zoom_in);

    public void OnClickFromCode(bool zoom_in) => OnClick(zoom_in);

    public abstract string GetTextTag();

    public abstract void ZoomIn();

    /// <param name="force_in">Whether to start from the zoomed-in pose, wherever the camera is.</param>
    public abstract void ZoomOut(bool force_in);

    public void OnColliderPressed()
    {
        pressedAt = Input.MousePosition;
        // Only unlocked places are tinted, as the release sets white, which would wipe out the
        // grey of a locked one.
        if (LockState == ELockState.Unlocked)
            SetColor(Grey);
    }

    public void OnColliderReleased()
    {
        // Comes before the checks below, so that a press which turns into a drag does not leave
        // the building grey.
        if (LockState == ELockState.Unlocked)
            SetColor(Color.White);

        var camera = MapCamera;
        // The slack is scaled from canvas units to pixels: at 2 pixels per unit the pointer may
        // slip 96 pixels. A tap on the GUI, before the map tutorial is completed or during a
        // camera zoom is dropped as well.
        if (
            Vector2.Distance(pressedAt, Input.MousePosition) > TapSlack * Canvas.PixelsPerUnit
            || TouchCamera.IsTouchOverGUI(0)
            || !TutorialLink.HasCompleted("InteractWithMap")
            || (camera != null && (camera.Zooming || camera.PreventSelection))
        )
            return;

        SoundManager.Play(SoundManager.ESound.BUTTON_GENERIC);
        OnClick(true);
    }

    public void CreateLocationAlert(SceneObject layer, SceneObject template)
    {
        // A place without an alert position gets no alert, and AlertUI stays null.
        if (AlertPosition == null)
            return;

        AlertUI = template.Clone(layer);
        AlertUI.GetOrAdd<MapPin>().anchor = AlertPosition;
    }

    /// <summary>Has the name plate show another text.</summary>
    public void SetLabel(string tag)
    {
        if (_UI != null && _UI.GetInChildren<TextTag>(includeInactive: true) is var text && text != null)
            text.Tag = tag;
    }

    public virtual void SetAnimState(string state)
    {
        if (animationController == null)
            return;

        animationController.Play(state, 0);
        // Playing a state skips the triggers, so what goes with them is done here: emitters and
        // path are cleared for "Hidden", and the path is shown with a time of 0 for "Showing".
        if (state == "Hidden")
            Vanish(animationController);
        else if (state == "Showing" && this is IPathedLocation pathed)
            pathed.ShowPath(0);
    }

    public virtual void SetTrigger(string trigger)
    {
        if (animationController == null)
            return;

        // Callers pass the ordinary spelling and the graph gets its own; other triggers go through
        // unchanged.
        animationController.SetTrigger(trigger == "Disappear" ? DisappearTrigger : trigger);
        if (trigger == "Appear")
        {
            // An opposite trigger still pending could otherwise send the place straight back, so
            // each direction clears the other.
            animationController.ResetTrigger(DisappearTrigger);
            animationController.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());
        }
        else if (trigger == "Disappear")
        {
            animationController.ResetTrigger("Appear");
            Vanish(animationController);
        }
    }

    public void ZoomIn(string cam_override) => Zoom("Select", cam_override);

    public void ZoomOut(string cam_override) => Zoom("Unselect", cam_override);

    public void ZoomOut(string cam_override_out, string cam_override_in)
    {
        // The pose for zooming in is set first, so that it is in place when the zoom out is
        // applied.
        if (MapCamera != null)
            MapCamera.SetOverridePosition(cam_override_in, Object);
        ZoomOut(cam_override_out);
    }

    private void Zoom(string trigger, string pose)
    {
        // With no map camera the trigger is not set either, so building and camera stay in step.
        if (MapCamera == null)
            return;

        SetTrigger(trigger);
        MapCamera.ApplyOverride(pose, Object, Ease.OutCubic);
    }

    private void Vanish(Animator animator)
    {
        foreach (var emitter in animator.GetAllInChildren<ParticleEmitter>())
        {
            // Stop ends the emission, and Clear removes the particles already in the air.
            emitter.Stop();
            emitter.Clear();
        }
        (this as IPathedLocation)?.HidePath();
    }

    private void TakeLabel(SceneObject label)
    {
        // Takes the last sibling named "LocationCanvas" as the anchor, or the location itself
        // where there is none.
        var anchor =
            Object.Parent != null ? Object.Parent.Children.LastOrDefault(o => o.Name == "LocationCanvas") : null;
        label.GetOrAdd<MapPin>().anchor = anchor != null ? anchor : Object;
        label.GetOrAdd<MapPlate>().location = this;
        SetLabel(GetTextTag());

        // A NamePlate is handed its localised text and lock state together; a plainer label has
        // its "Lock" images and desaturation set instead.
        var unlocked = LockState == ELockState.Unlocked;
        if (label.TryGet<NamePlate>(out var plate))
            plate.Init(GetTextTag().Localise(), unlocked);
        else
            ShowLocks(label, !unlocked);
    }
}

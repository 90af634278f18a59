namespace Gauntlore.Engine.UI;

public sealed class Toggle : Control, IPointerClick
{
    /// <summary>Shown only while the toggle is on, with everything below it.</summary>
    public Graphic? Mark;
    public ToggleGroup? Group;

    [Authored]
    private bool isOn;

    /// <summary>Raised by changes from code too.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            isOn = value;
            if (Group != null && IsRunning)
                isOn = Group.Settle(this);

            // Choosing the chosen one of a group again leaves it on, and says so.
            if (Object != null)
                Announce(Changed, isOn);
        }
    }

    protected override void OnEnable() => World.Get<UISystem>().Toggles.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Get<UISystem>().Toggles.Remove(this);
    }

    public void SetSilently(bool on) => isOn = on;

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
            return;

        Pointer.ControlUsed.Raise(this);
        IsOn = !IsOn;
    }

    internal override void Decorate(ref DrawState state)
    {
        base.Decorate(ref state);
        if (Mark != null && !isOn)
            state.Hidden = Mark.Object;
    }
}

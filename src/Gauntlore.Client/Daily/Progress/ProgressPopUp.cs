namespace Gauntlore.Client.Daily;

/// <summary>
/// What every progress pop-up does: it opens itself once it has its news, stays above everything on its UI root,
/// and removes itself when it closes, which lets the next news show.
/// </summary>
public abstract class ProgressPopUp : Component
{
    private bool opened;

    public ProgressEvents.ProgressEvent? ProgressEvent { get; protected set; }

    protected StateMachine SM => Require<StateMachine>();

    public virtual void SetProgressEvent(ProgressEvents.ProgressEvent p) => ProgressEvent = p;

    protected override void Start()
    {
        if (opened)
            return;

        opened = true;
        SM.SendEvent("Activate");
    }

    protected override void LateUpdate() => Object.MoveToLastSibling();

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (change.To == "Active")
            Opened();
        else if (change.From == "Active" && change.To == "Inactive")
        {
            Closed();
            Object.Destroy();
        }
    }

    /// <summary>Closes the pop-up, as its own button and the back key do.</summary>
    public void Close() => SM.SendEvent("Deactivate");

    protected abstract void Opened();

    protected virtual void Closed() { }

    /// <summary>Gives the player a hero that the news offered, and closes.</summary>
    protected static void Give(Archetype hero) =>
        Session.Instance.Player.AddArchetype(hero, deserializing: false, "add_archetype", action: null);
}

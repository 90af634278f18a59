/*
 * Records a visibility state: Show and Hide jump straight to Showing or Hidden, without passing
 * through the states between.
 */
namespace Gauntlore.Client.Foundation;

[Pending]
public sealed class UIShowHide : Component
{
    public enum EState
    {
        Hidden,
        Appearing,
        Showing,
        Disappearing,
    }

    public EState InitialState;

    public EState State { get; private set; }

    public void Show() => State = EState.Showing;

    public void Hide() => State = EState.Hidden;
}

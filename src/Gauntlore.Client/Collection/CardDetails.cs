namespace Gauntlore.Client.Collection;

[Pending]
public sealed partial class CardDetails : Component, IBackButtonClosable
{
    public enum Mode
    {
        CardManagement,
        CardPackOpening,
        EvolutionResult,
        Upgrade,
        MaxedOut,
    }

    public Mode mode;
    public Button? tapToContinue;

    public Card? Card { get; set; }
    public Action? onClose { get; set; }

    public void Close() => onClose?.Invoke();

    /// <summary>Shows the card; until the window can, it closes at once, which returns the caller to where it was.</summary>
    public void Show(Card card, Action close)
    {
        (Card, onClose) = (card, close);
        StartRoutine(CloseAtEndOfFrame());
    }

    private System.Collections.IEnumerator CloseAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Close();
    }
}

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
}

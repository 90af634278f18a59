namespace Gauntlore.Client.Foundation;

// A card's details window, shared by every screen that shows a card.
public sealed partial class Globals
{
    /// <summary>Built the first time a card's details are shown, wherever they are asked for.</summary>
    public LazyTemplate<CardDetails> cardDetailsWindow = new();
}

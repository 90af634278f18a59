namespace Gauntlore.Client.Hud;

/// <summary>Stands for a card in a long list, and borrows a widget while it is in view.</summary>
public sealed class CardButtonProxy : UIVisibilityProxy<Card>, ICardFeederButton
{
    public ICardFeeder? Feeder => Content;
}

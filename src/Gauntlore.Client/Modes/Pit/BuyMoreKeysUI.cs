namespace Gauntlore.Client.Modes;

/// <summary>The parts of the offer of keys, which the Pit hands to its screen.</summary>
public sealed class BuyMoreKeysUI : Component
{
    public Button okButton;
    public Button buyKeyButton;

    /// <summary>The window's cross, which answers as its OK does.</summary>
    public Button? closeButton;

    public Label buyKeyText;
    public Label keyPriceText;
}

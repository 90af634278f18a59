namespace Gauntlore.Client.Modes;

// The keys: how many are left, when more come, and the offer of one more when none is left.
public sealed partial class PitUI
{
    private Button? okButton;
    private Button? closeKeysButton;
    private Button? buyKeyButton;
    private SceneObject? getExtraKeyUI;
    private Label? getExtraKeyText;
    private Label? keyPrice;

    private bool battleAfterBuy;

    /// <summary>The keys' pop-up lies beside the screen, in the front end; its parts work for this screen.</summary>
    public void TakeKeysPopUp(BuyMoreKeysUI popUp)
    {
        (okButton, buyKeyButton, getExtraKeyUI) = (popUp.okButton, popUp.buyKeyButton, popUp.Object);
        closeKeysButton = popUp.closeButton;
        (getExtraKeyText, keyPrice) = (popUp.buyKeyText, popUp.keyPriceText);
    }

    private void WireKeys()
    {
        foreach (var declined in new[] { okButton, closeKeysButton })
            if (declined != null)
                declined.Clicked.Set(() =>
                {
                    battleAfterBuy = false;
                    SM.SendEvent("Back");
                });
        if (buyKeyButton != null)
            buyKeyButton.Clicked.Set(() => Pit.RefillStamina());
    }

    private void ShowKeys()
    {
        keysLeft.Text = $": {Pit.Stamina}";
        keysLeft.Color = !Pit.HasState || Pit.Stamina == 0 ? noKeysColor : Color.White;
        if (Pit.Stamina < Pit.MaxStamina)
            moreKeys.Text = TimeLeft.In("ARENA_MORE_KEYS_IN", Pit.SecondsToMoreStamina);
        if (State == "GetExtraKey" && getExtraKeyText != null && keyPrice != null)
        {
            getExtraKeyText.Text = "ARENA_NO_MORE_KEYS".LocaliseFormat(
                TimeLeft.Span(Pit.SecondsToMoreStamina),
                Pit.MaxStamina,
                Pit.ExtraStaminaCost
            );
            keyPrice.Text = $"{Pit.ExtraStaminaCost}";
        }
    }

    /// <summary>Back at the team from the keys' offer: the fight that waited for a key starts once one is bought.</summary>
    private void BackFromKeys()
    {
        if (battleAfterBuy)
        {
            battleAfterBuy = false;
            Battle();
        }
    }
}

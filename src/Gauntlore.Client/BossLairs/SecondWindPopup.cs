namespace Gauntlore.Client.BossLairs;

/// <summary>One more level for the beaten boss, for gems.</summary>
public sealed class SecondWindPopup : BossLairUIElement
{
    public Label gemValueText;
    public Button buyButton;

    protected override void OnCreate() => buyButton.Clicked.Set(OnBuyPressed);

    public void OnBuyPressed() => Lair.BuySecondWind();

    public override void Refresh() => gemValueText.Text = $"{Lair.secondWindCost}";
}

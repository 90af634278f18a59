namespace Gauntlore.Client.Progression;

/// <summary>A feeder card's tile: its dish, its name and rarity, how many are left, and a way to take one back.</summary>
public sealed class FeederCardButton : Component
{
    public RewardUI tile;
    public Button? removeButton;

    public Button? Button => Object.TryGet<Button>(out var button) ? button : null;

    public FeederCard? Card
    {
        get;
        set
        {
            field = value;
            if (value == null || tile.icon == null || tile.Title == null)
                return;

            tile.icon.Object.GetOrAdd<SpriteStreamer>().Sprite = value.onDemandSprite;
            tile.Title.Text = value.cardName.Localise();
            tile.ShowRarity(Globals.Instance.cardRewardRarityIcons[(int)value.rarity]);
        }
    }
}

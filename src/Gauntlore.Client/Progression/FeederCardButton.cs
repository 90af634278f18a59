namespace Gauntlore.Client.Progression;

[Pending]
public sealed class FeederCardButton : Component
{
    public RewardUI tile;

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

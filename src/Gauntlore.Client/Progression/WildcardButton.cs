namespace Gauntlore.Client.Progression;

/// <summary>A wildcard's tile: its joker in the rarity's colours, its name and, where it helps, a count.</summary>
public sealed class WildcardButton : Component
{
    public RewardUI tile;

    public Wildcard? Card
    {
        get;
        set
        {
            field = value;
            if (value == null || tile.icon == null)
                return;
            tile.icon.Object.GetOrAdd<SpriteStreamer>().Sprite = value.sprite;
            if (tile.Title != null)
                tile.Title.Text = value.title.Localise();
            tile.SetQuantityActive(false);
        }
    }

    public void ShowQuantity(string text) => tile.ShowQuantity(text);
}

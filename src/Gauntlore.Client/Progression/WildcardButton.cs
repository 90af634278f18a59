namespace Gauntlore.Client.Progression;

/// <summary>
/// A wildcard's tile: its joker in the rarity's colours, its name and, where it helps, a count. Screens that pick
/// units of it mark it as picked and give it a way to take one back.
/// </summary>
public sealed class WildcardButton : Component
{
    public RewardUI tile;

    /// <summary>Takes one picked unit back; hidden until one is picked.</summary>
    public Button? removeButton;

    /// <summary>Shown while at least one unit is picked.</summary>
    public SceneObject? selected;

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

    /// <summary>Null hides the count.</summary>
    public void ShowQuantity(string? text) => tile.ShowQuantity(text);

    /// <summary>Shows or hides the picked marker and the way to take a unit back.</summary>
    public void ShowPicked(bool picked)
    {
        if (selected != null)
            selected.SetActive(picked);
        if (removeButton != null)
            removeButton.Object.SetActive(picked);
    }
}

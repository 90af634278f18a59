/*
 * Repaints the whole button whenever Element is set, skipping the optional images that are absent.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>One element to ask boosters of, in its name, gem and feeder colours.</summary>
public sealed class GuildBoosterButton : Component
{
    public Label title;
    public Image? elementGem;
    public Image border;
    public Image? titleBG;
    public Image? rarityBG;

    public Card.ECardElement Element
    {
        set
        {
            // The element's numeric value is the index, so the list must follow the enum's order.
            var sprites = CardManager.Instance.ElementSprites[(int)value];
            title.Text = Card.GetElementString(value);
            if (elementGem != null)
            {
                // Neutral hides the gem's object; its sprite is assigned all the same.
                elementGem.Object.SetActive(value != Card.ECardElement.Neutral);
                elementGem.Sprite = sprites.ElementIcon;
            }
            border.Color = sprites.feederBorderTint;
            if (titleBG != null)
                titleBG.Color = sprites.feederTitleTint;
            if (rarityBG != null)
                rarityBG.Color = sprites.feederRarityTint;
        }
    }
}

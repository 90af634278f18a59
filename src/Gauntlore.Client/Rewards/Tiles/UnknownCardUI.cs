namespace Gauntlore.Client.Rewards;

/// <summary>The face of a card of which only the rarity is known yet.</summary>
public sealed class UnknownCardUI : Component
{
    public Image? rarityImage;

    public Card.ECardRarity Rarity
    {
        get;
        set
        {
            field = value;
            if (Object.TryGet(out CardButton? face))
            {
                face.SetCardGraphics(Card.ECardElement.Neutral, value);
                face.Desaturate = true;
            }
            else if (rarityImage != null)
                rarityImage.Sprite = CardManager.Instance.rarityIcons[(int)value].filledIcons[(int)value];
        }
    }
}

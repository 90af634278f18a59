namespace Gauntlore.Client.Shops;

/// <summary>What the offer windows share: a card shown at its best that opens as it comes, and pictures that stream in.</summary>
public static class OfferCards
{
    /// <summary>
    /// A card widget in the slot showing the card fully evolved, whose tap shows the card as it will come; both copies
    /// have their effects switched off.
    /// </summary>
    public static void Widget(Card card, SceneObject slot, Action<Card> showDetails)
    {
        var widget = Globals.Instance.cardPrefab.Clone(slot);
        var plain = RewardCollection.InertCopy(card, widget);
        var maxed = RewardCollection.InertCopy(card, widget);
        maxed.SetAllMaxedOut();
        var face = widget.Require<CardButton>();
        face.SetCard(maxed);
        face.SetFaceDownUntilLoaded(false);
        if (face.Button != null)
            face.Button.Clicked.Set(() => showDetails(plain));
    }

    /// <summary>The card's details over <paramref name="parent"/>, closed by a tap, its own buttons or the back key.</summary>
    public static void ShowDetails(Card card, SceneObject parent) => RewardCollection.ShowCardDetails(card, parent);

    /// <summary>The image stays clear until the material's picture has come.</summary>
    public static SpriteStreamer Stream(Image image, CraftingMaterial material)
    {
        image.Color = image.Color with { A = 0 };
        var streamer = image.Object.GetOrAdd<SpriteStreamer>();
        streamer.Sprite = material.onDemandUISprite;
        return streamer;
    }

    public static void Reveal(List<SpriteStreamer> streamers)
    {
        foreach (var streamer in streamers.ToList())
        {
            if (!streamer.isReadyToDisplay)
                continue;
            var image = streamer.Require<Image>();
            image.Color = image.Color with { A = 1 };
            streamers.Remove(streamer);
        }
    }
}

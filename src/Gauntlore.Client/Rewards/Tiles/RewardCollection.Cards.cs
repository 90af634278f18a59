/*
 * Builds the tiles of feeder cards, wildcards and action cards, whether on offer or received. Each
 * creator chooses a template, a count and a face, then leaves the assembly to shared builders:
 * FeederFace, CardFace and UnknownFace for full faces, SmallCard for icon tiles, and Explaining
 * for the tap on a large tile. Previews are passed as functions, so a face is built only when a
 * tap asks for it. Action cards are shown through inert copies, so a tile can change its card's
 * level without touching the caller's card.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Rewards;

// The tiles of cards. A large one is the card's face; a small one shows that face when it is tapped.
public sealed partial class RewardCollection
{
    /// <summary>
    /// These are localisation keys, not finished words. Explaining translates them at the tap,
    /// while SmallCard hands them to Describe as they are.
    /// </summary>
    private static readonly (string Title, string Body) FeederTexts = (
        "INVENTORY_FEEDER_CARD",
        "INVENTORY_FEEDER_CARD_USE"
    );
    private static readonly (string Title, string Body) CardTexts = (
        "INVENTORY_ACTION_CARD",
        "INVENTORY_ACTION_CARD_USE"
    );

    /// <summary>
    /// The Common passed on is a filler that matters only when the card is null, where it sets the
    /// rarity shown.
    /// </summary>
    public static SceneObject CreateFeederCardGO(FeederCard? card, bool large, bool showValues, int quantity) =>
        CreateFeederCardGO(card, ECardRarity.Common, large, showValues, quantity);

    /// <param name="rarity">Counts only without a card.</param>
    public static SceneObject CreateFeederCardGO(
        FeederCard? card,
        ECardRarity rarity,
        bool large,
        bool showValues,
        int quantity
    )
    {
        if (!large)
            return SmallCard(
                card != null ? Templates.feederCardSmallIcons[(int)card.Element] : Templates.feederCardUnknownSmallIcon,
                card != null ? card.rarity : rarity,
                Times(quantity, showValues && quantity > 0),
                FeederTexts,
                Preview
            );

        // An unknown card asks for its count whatever showValues says. A known one asks only from
        // 2 upward, whereas the small tile above asks from 1.
        var count = Times(quantity, card == null || (showValues && quantity > 1));
        return Explaining(
            FeederFace(Templates.completionScreenFeederCardRewardUIPrefab, card, rarity, count),
            FeederTexts,
            Preview
        );

        // The preview uses the plain reward template, not the completion screen's, and carries no
        // count.
        SceneObject Preview() => FeederFace(Templates.feederCardRewardUIPrefab, card, rarity, null);
    }

    /// <summary>A feeder card that is promised before it is chosen: a named one, or any of a rarity.</summary>
    private static SceneObject CreateFeederCardGO(
        PreviewableFeederCardReward reward,
        bool large,
        bool showValues,
        int quantity
    )
    {
        // IsSpecific decides, so a card left in the field of an unspecific reward is ignored and
        // the reward's own rarity is shown.
        var card = reward.IsSpecific ? reward.card : null;
        if (!large)
            return SmallCard(
                Templates.feederCardSmallIcons[card != null ? (int)card.Element : 0],
                card != null ? card.rarity : reward.rarity,
                Times(quantity, showValues && quantity > 0),
                FeederTexts,
                Preview
            );

        var face = FeederFace(Templates.feederCardRewardUIPrefab, card, reward.rarity, Times(reward.quantity, true));
        return Explaining(face, FeederTexts, Preview);

        SceneObject Preview() => FeederFace(Templates.feederCardRewardUIPrefab, card, reward.rarity, null);
    }

    private static SceneObject FeederFace(SceneObject template, FeederCard? card, ECardRarity rarity, string? count)
    {
        // Without a card the template passed in is set aside for the unknown one, which shows only
        // a rarity.
        if (card == null)
            return UnknownFace(Templates.feederCardRewardUnknownUIPrefab, rarity, count);

        var tile = NewTile(template, count);
        // The template must carry a FeederCardButton, since Require is used here rather than
        // TryGet.
        tile.Require<FeederCardButton>().Card = card;
        return tile.Object;
    }

    public static SceneObject CreateWildcardGO(Wildcard card, bool large, bool showValues, int quantity)
    {
        // Any rarity beyond the four named ones gets the general title and an empty body key.
        var texts = card.rarity switch
        {
            ECardRarity.Common => ("TITLE_COMMON_WILDCARD", "WILDCARD_USE_COMMON"),
            ECardRarity.Uncommon => ("TITLE_UNCOMMON_WILDCARD", "WILDCARD_USE_UNCOMMON"),
            ECardRarity.Rare => ("TITLE_RARE_WILDCARD", "WILDCARD_USE_RARE"),
            ECardRarity.SuperRare => ("TITLE_SR_WILDCARD", "WILDCARD_USE_SR"),
            _ => ("TITLE_WILDCARDS", ""),
        };
        // The threshold depends on the size: a single wildcard asks for a count on a small tile
        // but not on a large one, and two ask for it on both.
        var count = Times(quantity, showValues && quantity > (large ? 1 : 0));
        return large
            ? Explaining(Face(count), texts, () => Face(null))
            : SmallCard(Templates.wildcardSmallIcon, card.rarity, count, texts, () => Face(null));

        SceneObject Face(string? text)
        {
            var tile = NewTile(Templates.wildcardRewardUIPrefab, text);
            tile.Require<WildcardButton>().Card = card;
            return tile.Object;
        }
    }

    /// <summary>A card on offer, shown at its very best.</summary>
    /// <param name="rarity">Counts only without a card.</param>
    public static SceneObject CreateCardGO(Card? card, ECardRarity rarity, bool large, bool showValues, int quantity)
    {
        if (!large)
            return SmallCard(
                Templates.actionCardSmallIcon,
                card != null ? card.CardRarity : rarity,
                Times(quantity, showValues && quantity > 0),
                CardTexts,
                () =>
                    card != null
                        ? CardFace(Templates.cardRewardUIPrefab, card, null, faceDown: true)
                        : UnknownFace(Templates.cardRewardUnknownUIPrefab, rarity, null)
            );
        // Returns before the tap is wired up, since without a card there are no details to open.
        // The count is asked for even at 1.
        if (card == null)
            return UnknownFace(Templates.cardRewardUnknownUIPrefab, rarity, Times(quantity, true));

        var tile = CardFace(
            Templates.cardRewardUIPrefab,
            card,
            Times(quantity, quantity > 1),
            maxedOut: true,
            faceDown: true
        );
        if (tile.TryGet(out Button? button))
            button.Clicked.Set(() =>
            {
                SoundManager.Play(SoundManager.ESound.BUTTON_GENERIC);
                // The card is looked up when the tap comes, not captured beforehand, so the
                // details show the tile's card as it then stands, including a level set after this
                // method returned. Without a canvas or a card the tap only plays its sound.
                if (
                    MessageBoxManager.Canvas is var canvas
                    && canvas != null
                    && tile.GetInChildren<Card>() is var shown
                    && shown != null
                )
                    ShowCardDetails(shown, canvas.Object);
            });
        return tile;
    }

    /// <summary>Opens the details of a copy of the card, which any tap or the back key closes again.</summary>
    public static void ShowCardDetails(
        Card card,
        SceneObject parent,
        CardDetailsSharedElements.Mode mode = CardDetailsSharedElements.Mode.CardPackOpening
    )
    {
        var template = Templates.cardDetailsWindow.Template;
        if (template == null)
            return;

        var details = template.Clone(parent);
        details.detailsElements.mode = mode;
        details.Card = InertCopy(card, details.Object);
        // Must be set before the loop, which hands this same delegate to the buttons. The card
        // copy was cloned under the window, so destroying the window removes the copy too.
        details.onClose = () => details.Object.Destroy();
        foreach (var button in new[] { details.Get<Button>(), details.tapToContinue })
            if (button != null)
                button.Clicked.Set(details.onClose);
        ButtonInputManager.Instance.AddUIToClose(details);
    }

    /// <summary>A copy to look at: its effects are switched off before they can wake.</summary>
    public static Card InertCopy(Card card, SceneObject parent) =>
        card.Clone(
            parent,
            copy =>
            {
                // Effects are recognised by their Targeting component; a child without one stays
                // active in the copy.
                foreach (var effect in copy.Object.Children.Where(child => child.Has<Targeting>()))
                    effect.SetActive(false);
            }
        );

    /// <summary>A card that a reward gives at the top level of its rarity, shown as it will be held: not evolved.</summary>
    public static SceneObject CreateTopLevelCardGO(Card card, bool large, int quantity)
    {
        var tile = CreateCardGO(card, card.CardRarity, large, showValues: true, quantity);
        foreach (var face in tile.GetAllInChildren<CardButton>(includeInactive: true))
            if (face.Card != null)
            {
                // CreateCardGO has maxed out the copy on a large tile, so the level is set again
                // here, on the tile's copy and not on the caller's card. The update comes after it
                // so that the face shows the new level.
                face.Card.SetTopLevelUnevolved();
                face.UpdateAppearance(particles: false, force: true);
            }
        return tile;
    }

    /// <summary>
    /// A large tile shows the card at the level it has, without the maxing out and the tap for
    /// details that CreateCardGO adds. A small one takes the same route as a card on offer.
    /// </summary>
    private static SceneObject CreateReceivedCardGO(Card card, bool large, bool showValues, int quantity) =>
        large
            ? CardFace(Templates.completionScreenCardRewardUIPrefab, card, Times(quantity, showValues && quantity > 1))
            : CreateCardGO(card, card.CardRarity, large, showValues, quantity);

    /// <param name="faceDown">Shows its back until its picture has come, then turns over.</param>
    private static SceneObject CardFace(
        SceneObject template,
        Card card,
        string? count,
        bool maxedOut = false,
        bool faceDown = false
    )
    {
        var tile = NewTile(template, count).Object;
        // The copy sits under the tile and goes when the tile is destroyed. All the faces found
        // below share this one copy.
        var copy = InertCopy(card, tile);
        // Done before the faces receive the copy, so that they are given it already at its final
        // level.
        if (maxedOut)
            copy.SetAllMaxedOut();
        foreach (var face in tile.GetAllInChildren<CardButton>())
        {
            face.SetCard(copy);
            face.SetFaceDownUntilLoaded(faceDown);
        }
        return tile;
    }

    private static SceneObject UnknownFace(SceneObject template, ECardRarity rarity, string? count)
    {
        var tile = NewTile(template, count);
        // The template must carry an UnknownCardUI, which is told the rarity because there is no
        // card to read it from.
        tile.Require<UnknownCardUI>().Rarity = rarity;
        return tile.Object;
    }

    private static SceneObject SmallCard(
        Sprite icon,
        ECardRarity rarity,
        string? count,
        (string Title, string Body) texts,
        Func<SceneObject> face
    )
    {
        var tile = NewTile(Templates.smallCardRewardUIPrefab, count);
        SetIcon(tile, icon);
        // The rarity's numeric value is the index, so the icon list must follow the enum's order
        // and have an entry for each rarity passed in.
        tile.ShowRarity(Templates.cardRewardRarityIcons[(int)rarity]);
        Describe(tile, texts.Title, texts.Title, texts.Body);
        // Stores the function, not its result: each tap that opens the explanation builds a new
        // face.
        tile.Require<PreviewableRewardUI>().CreateCustomContent = face;
        return tile.Object;
    }

    private static SceneObject Explaining(SceneObject tile, (string Title, string Body) texts, Func<SceneObject> face)
    {
        // A tile without a Button is returned as it is and explains nothing when tapped.
        if (tile.TryGet(out Button? button))
            button.Clicked.Set(() => PreviewableRewardUI.Explain(texts.Title.Localise(), texts.Body.Localise(), face));
        return tile;
    }
}

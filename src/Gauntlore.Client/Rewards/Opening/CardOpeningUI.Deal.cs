/*
 * Turns the contents of an opened pack into face-down widgets and handles their turning and their
 * details. The state machine's step from the closed pack to the cards calls Deal, which builds the
 * widgets through DealCards or DealMaterials and hands them to LayOutFan. Holder raises
 * CardsToReveal once for each item, and each FlipCard lowers it by one; below one, the screen's
 * Update moves on to the bonus items and a tap may close the screen. RevealHelper keeps the
 * callbacks that turn an item or show its details, so every item must be registered with it.
 */
namespace Gauntlore.Client.Rewards;

// The deal: each item is made face down in a holder of its own, spread in a fan, and turned over when revealed.
public sealed partial class CardOpeningUI
{
    private void Deal()
    {
        // Zeroed before the widgets are made, because Holder counts up from here.
        CardsToReveal = 0;
        // Holds the screen open until the bonus items are out: CloseCardOpening refuses while this
        // count is above zero, and BonusItemsRevealed lowers it again.
        if (RewardsToShow)
            RewardsToReveal++;
        RevealHelper.Clear();
        if (FrontEnd.HasInstance)
            FrontEnd.Instance.FlashWhite();
        ShutdownBackgroundEffect();
        // Only noted here; Update sends the tutorial event after the last card is turned, so the
        // surprise is not given away.
        SSRAwarded = CardsInPack.Exists(card => card.IsLegendary);

        var widgets = Pack != null ? DealCards() : DealMaterials();
        RevealHelper.OnClickBG = CloseCardOpening;
        LayOutFan(widgets);
        if (PackOpenForegroundEffectPrefab != null)
            PackOpenForegroundEffect = PackOpenForegroundEffectPrefab.Clone(Object);
        if (PackOpenBackgroundEffectPrefab != null && Background != null)
            PackOpenBackgroundEffect = PackOpenBackgroundEffectPrefab.Clone(Background);
        OnboardingManager.SendEvent("PackOpened");
    }

    private List<SceneObject> DealCards()
    {
        var widgets = new List<SceneObject>();
        // Queues are copies, so dealing leaves the pack's own lists whole.
        var (cards, feeders, wildcards) = (
            new Queue<Card>(CardsInPack),
            new Queue<(FeederCard Card, int Count)>(feederCardsInPack),
            new Queue<Wildcard>(wildcardsInPack)
        );
        // While action cards last, a coin decides between the next of them and the next feeder stack.
        while (cards.Count > 0 || feeders.Count > 0 || wildcards.Count > 0)
        {
            // Wildcards come last, once cards and feeders are both gone. With one of each, a coin
            // of 1 deals feeder, card, wildcard, and a coin of 0 deals card, feeder, wildcard. The
            // loop's condition ensures that the wildcard queue is not empty when it is reached.
            if (cards.Count == 0 || (LooksRng.Range(0, 2) == 1 && feeders.Count > 0))
                widgets.Add(feeders.Count > 0 ? CreateCard(feeders.Dequeue()) : CreateCard(wildcards.Dequeue()));
            else
                widgets.Add(CreateCard(cards.Dequeue()));
        }
        return widgets;
    }

    // Each unit of a material is a tile of its own, dealt in a random order.
    private List<SceneObject> DealMaterials()
    {
        // Two of A and one of B become A, A, B.
        var units = materialsInPack.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value)).ToList();
        var widgets = new List<SceneObject>();
        while (units.Count > 0)
        {
            var i = LooksRng.Range(0, units.Count);
            var widget = CreateMaterial(units[i]);
            if (widget != null)
                widgets.Add(widget);
            // Removed even when no widget was made, or the loop would not end.
            units.RemoveAt(i);
        }
        return widgets;
    }

    /// <summary>Where the fan puts the item at <paramref name="index"/> of <paramref name="count"/>, and its tilt.</summary>
    public static (Vector3 Position, float Tilt) FanPlace(
        int index,
        int count,
        float width,
        float arcHeight,
        float maxArcAngle
    )
    {
        // With 5 items, width 1400, arc height 200 and angle -0.5, the spread is 1000. The first
        // item has t = -0.5 and lands at (-500, -100) with tilt 0.25; the middle one has t = 0 and
        // lands at (0, 100) upright; the last lands at (500, -100) with tilt -0.25. The angle is
        // thus the whole swing from first to last, in radians.
        var spread = count / 5f * (width - 400);
        // A single item would divide by zero, so it gets a fixed t, and x and tilt are set to 0
        // below.
        var t = count > 1 ? index / (count - 1f) - 0.5f : -0.5f;
        var x = count > 1 ? spread * t : 0;
        var y = count / 5f * (MathF.Cos(MathF.PI * t) - 0.5f) * arcHeight;
        var tilt = count > 1 ? t * maxArcAngle : 0;
        return (new(x, y, 0), tilt);
    }

    private void LayOutFan(List<SceneObject> widgets)
    {
        CardLayout.LocalPosition = Vector3.Zero;
        var width = CardLayout.Rect != null ? CardLayout.Rect.Width : 0;
        foreach (var (i, widget) in widgets.Index())
        {
            // The holder takes the place and the tilt, which leaves the widget's own rotation free
            // for the flip. Each widget has a parent because it was cloned into a Holder.
            var holder = widget.Parent!;
            widget.LocalPosition = Vector3.Zero;
            holder.LocalPosition = Vector3.Zero;
            var (place, tilt) = FanPlace(i, widgets.Count, width, ArcHeight, MaxArcAngle);
            Tween.MoveTo(holder, place, PackSpreadTime, local: true).Eased(Ease.OutQuad);
            // The tilt comes in radians, Euler angles are in degrees: 0.25 becomes about 14.3.
            holder.LocalEulerAngles = new(0, 0, tilt * 180 / MathF.PI);
        }
    }

    private SceneObject Holder()
    {
        // Call this once for each item that can be turned: a holder whose item is never flipped
        // would keep the count above zero and the screen open.
        CardsToReveal++;
        var holder = new SceneObject("CardContainer");
        holder.Add<UIRect>();
        holder.SetParent(CardLayout, keepWorld: false);
        return holder;
    }

    private SceneObject CreateCard(Card card)
    {
        var holder = Holder();
        var widget = Globals.Instance.cardPrefab.Clone(holder);
        var copy = RewardCollection.InertCopy(card, widget);
        var face = widget.Require<CardButton>();
        face.SetCard(copy);
        face.SetFaceDownUntilLoaded(false);
        // Half a turn about the vertical axis puts the card face down; FlipCard rotates it back to
        // 0.
        widget.LocalEulerAngles = new(0, 180, 0);
        Mute(widget);
        RevealHelper.AddItem(widget, () => FlipCard(face), () => ShowCardDetails(copy));
        return widget;
    }

    private SceneObject CreateCard((FeederCard Card, int Count) stack)
    {
        var holder = Holder();
        // At least one copy is made even for a count of zero, since copies[0] is needed below.
        var count = Math.Max(stack.Count, 1);
        var copies = new List<RewardUI>();
        for (var j = 0; j < count; j++)
        {
            var tile = Globals.Instance.feederCardPrefab.Clone(holder).Require<RewardUI>();
            HideCounts(tile);
            tile.Require<FeederCardButton>().Card = stack.Card;
            // Copies step down to the right within a fixed offset: three of them stand at (0, 0),
            // (20, -20) and (40, -40).
            tile.Object.LocalPosition =
                count > 1 ? Vector3.Lerp(Vector3.Zero, new(40, -40, 0), j / (count - 1f)) : Vector3.Zero;
            FaceDown(tile);
            copies.Add(tile);
        }
        // The first copy lies on top.
        for (var j = copies.Count - 1; j >= 0; j--)
            copies[j].Object.SiblingIndex = copies.Count - 1 - j;
        // The stack is one item: only its first copy is registered and lowers the count, and the
        // others merely turn along with it.
        var first = copies[0];
        RevealHelper.AddItem(
            first.Object,
            () =>
            {
                FlipCard(first, stack.Card.FeederRarity);
                foreach (var other in copies.Skip(1))
                    other.RotateTo(0);
            },
            ShowFeederCardDetails
        );
        return first.Object;
    }

    private SceneObject CreateCard(Wildcard wildcard)
    {
        var holder = Holder();
        var tile = Globals.Instance.wildcardPrefab.Clone(holder).Require<RewardUI>();
        HideCounts(tile);
        tile.Require<WildcardButton>().Card = wildcard;
        FaceDown(tile);
        // A wildcard has no details to show, hence the null.
        RevealHelper.AddItem(tile.Object, () => FlipCard(tile, wildcard.rarity), null);
        return tile.Object;
    }

    /// <summary>A card in the fan is one card: its tile's count, which nothing fills here, is not shown.</summary>
    private static void HideCounts(RewardUI tile)
    {
        foreach (var part in tile.Object.GetAllInChildren<RewardUI>(includeInactive: true))
            part.SetQuantityActive(false);
    }

    public SceneObject? CreateMaterial(CraftingMaterial material)
    {
        // Checked before Holder is called, so that a tile which cannot be made does not raise
        // CardsToReveal.
        if (materialPrefab == null)
            return null;

        var holder = Holder();
        var tile = materialPrefab.Clone(holder).Require<RewardUI>();
        tile.Require<CraftingMaterialButton>().Material = material;
        FaceDown(tile);
        RevealHelper.AddItem(tile.Object, () => FlipCard(tile, material.rarity), () => ShowMaterialInfo(material));
        return tile.Object;
    }

    private static void FaceDown(RewardUI tile)
    {
        // The rotation alone is not relied on: the front is made transparent and the back switched
        // on as well, where the tile has them.
        tile.Object.LocalEulerAngles = new(0, 180, 0);
        if (tile.FrontCanvas != null)
            tile.FrontCanvas.Alpha = 0;
        if (tile.Back != null)
            tile.Back.SetActive(true);
        Mute(tile.Object);
    }

    // The helper over the fan hears every tap: no button of an item may take one first.
    private static void Mute(SceneObject widget)
    {
        foreach (var button in widget.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked.Clear();
        foreach (var part in widget.GetAllInChildren<Component>(includeInactive: true))
            if (part is IPointerClick or IPointerDown or IPointerUp or IDrag or IDragBegin or IDragEnd)
                part.Enabled = false;
    }

    private void FlipCard(CardButton face)
    {
        OnboardingManager.SendEvent("ActionCardOpened");
        // Must run once for each item, as a second call would let the screen count as finished
        // while a card is still face down.
        CardsToReveal--;
        // Silent, because Sparkle plays the flip sound.
        face.RotateTo(0, 0, playSound: false);
        Tween.ScaleTo(face.Object, new(ActionCardScale), 0.5f).Eased(Ease.OutBack);
        Sparkle(face.Object, face.Card != null ? face.Card.CardRarity : Card.ECardRarity.Common);
    }

    private void FlipCard(RewardUI tile, Card.ECardRarity rarity)
    {
        CardsToReveal--;
        tile.RotateTo(0);
        Sparkle(tile.Object, rarity);
    }

    private void Sparkle(SceneObject widget, Card.ECardRarity rarity)
    {
        SoundManager.Play(SoundManager.ESound.CARD_FLIP);
        if (Globals.Instance.cardFlipEffect != null)
            CreateForegroundEffect(widget, Globals.Instance.cardFlipEffect);
        // The rarity's number is the index into the list; a missing or null entry simply gives no
        // glow.
        var glow = RarityGlowPrefabs.ElementAtOrDefault((int)rarity);
        if (glow != null)
            CreateForegroundEffect(widget, glow);
    }

    private static void CreateForegroundEffect(SceneObject parent, SceneObject template)
    {
        var effect = template.Clone(parent);
        var scaler = effect.GetOrAdd<ParticleSystemScale>();
        // Both the widget, which FlipCard may scale up, and its holder are registered as
        // influences on the effect's scale.
        scaler.TwoDee = true;
        scaler.AddInfluencer(parent);
        if (parent.Parent != null)
            scaler.AddInfluencer(parent.Parent);
    }

    /// <summary>The card's details over the fan; a tap, its close button or the back key puts them away.</summary>
    public void ShowCardDetails(Card card)
    {
        var template = Globals.Instance.cardDetailsWindow.Template;
        if (template == null)
            return;

        // Sent only once a template is known to exist, so the machine does not enter the details
        // without a window.
        SM.SendEvent("Details");
        // Kept in the field so that leaving the details state by another way, such as the back
        // key, still destroys the window.
        var window = details = template.Clone(CardsScreen);
        window.detailsElements.mode = CardDetailsSharedElements.Mode.CardPackOpening;
        window.Card = card;
        window.onClose = () =>
        {
            // The state is checked because the window may be closed after the machine has already
            // moved on; sending the event makes the state change destroy the window, and the check
            // below covers what is left.
            if (SM.CurrentState == "CardDetails")
                SM.SendEvent("CloseDetails");
            if (window.Object != null)
                window.Object.Destroy();
        };
        // Either button may be missing; each one present closes the window through the same
        // action.
        foreach (var button in new[] { window.Get<Button>(), window.tapToContinue })
            if (button != null)
                button.Clicked.Set(window.onClose);
        ButtonInputManager.Instance.AddUIToClose(window);
        if (FrontEnd.HasInstance)
            window.Object.SetParent(FrontEnd.Instance.OverlayCanvas.Object, keepWorld: false);
    }

    /// <summary>
    /// Takes no card, as the text is the same for all feeder cards, and so fits the helper's
    /// callback directly.
    /// </summary>
    public void ShowFeederCardDetails() =>
        MessageBoxManager.Tell($"{"INVENTORY_FEEDER_CARD".Localise()}\n{"INVENTORY_FEEDER_CARD_USE".Localise()}");

    /// <summary>What the material is and what it is for.</summary>
    public static void ShowMaterialInfo(CraftingMaterial material)
    {
        // Title and use are picked as a pair of localisation keys; a new material type needs its
        // own case here to get a text.
        var (title, use) = material.materialType switch
        {
            CraftingMaterial.MaterialType.HeroCrystal => ("INVENTORY_HERO_CRYSTAL", "INVENTORY_HERO_CRYSTAL_USE"),
            CraftingMaterial.MaterialType.HeroRune => ("INVENTORY_HERO_RUNE", "INVENTORY_HERO_RUNE_USE"),
            CraftingMaterial.MaterialType.EvolutionMaterial => ("INVENTORY_EVO_MATERIAL", "INVENTORY_EVO_MATERIAL_USE"),
            _ => ("", ""),
        };
        MessageBoxManager.Tell($"{title.Localise()}\n{use.Localise()}");
    }
}

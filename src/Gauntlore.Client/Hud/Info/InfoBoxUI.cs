/*
 * Open closes any earlier box, clones the template, lets Init fill it, arranges it and only then
 * makes it the Instance. From then on the box is placed by its subject and pushed back inside the
 * canvas on every frame. Update closes it on a press elsewhere, when its card or combatant is
 * gone, or when the results appear. Close also ends the targeting that a combatant's box switched
 * on.
 */
namespace Gauntlore.Client.Hud;

/// <summary>Explains a tapped card or combatant. There is one at a time, and a combatant's stops the battle.</summary>
public sealed partial class InfoBoxUI : Component
{
    private const float FixedPosY = -750;

    /// <summary>Room kept between the box and the screen's edge, enough for the tails of its title's ribbon.</summary>
    private const float EdgeMargin = 48;

    private static readonly WorldLocal<InfoBoxUI?> open = new();

    public SceneObject boxContainer;
    public Image titleBanner;
    public Label title;
    public Image elementIcon;
    public SceneObject infoItems;
    public SceneObject statusEffectItems;
    public SceneObject healthItems;
    public SceneObject moreInfo;
    public Label moreInfoText;
    public SceneObject InfoBoxStatusItemPrefab;
    public float CardInfoPosY;
    public float CombatantInfoOffsetPosY;
    public bool PositionInfoWithCombatant;
    public SoundClip? pageSound;

    public static InfoBoxUI? Instance
    {
        get => open.Value != null ? open.Value : null;
        set => open.Value = value;
    }

    /// <summary>
    /// Init sets either this or InfoCombatant. Update takes both being null as a sign that the
    /// subject is gone.
    /// </summary>
    public Card? InfoCard { get; private set; }
    public Combatant? InfoCombatant { get; private set; }

    /// <summary>The touch that opened the box has ended, so the next one may close it.</summary>
    public bool HasMouseBeenUp { get; set; }

    public static void Show(Combatant c) => Open(box => box.Init(c));

    public static void Show(Card c) => Open(box => box.Init(c));

    protected override void Update()
    {
        if (boxContainer.TryGet(out OpacityGroup? opacity))
            opacity.Alpha = 1;
        KeepOnScreen();

        HasMouseBeenUp |= Input.TouchCount == 0;
        // The touch that opened the box is ignored until a frame without touches has passed. After
        // that a single touch closes it, unless it is on the box or on moreInfo; two fingers at
        // once do not.
        var isPressedElsewhere =
            HasMouseBeenUp && Input.TouchCount == 1 && Pointer.Selected != boxContainer && Pointer.Selected != moreInfo;
        var results = Game.HasInstance ? Game.Instance.completionUI : null;
        var hasLostItsSubject = InfoCard == null && InfoCombatant == null;
        if (isPressedElsewhere || hasLostItsSubject || (results != null && results.Object.IsActiveInTree))
            Close();
    }

    /// <summary>
    /// Places the box again after the frame's updates, in which its subject may have moved.
    /// </summary>
    protected override void LateUpdate() => KeepOnScreen();

    public bool ShouldPauseGame() => InfoCard == null;

    public void Close()
    {
        if (InfoCombatant != null && Game.HasInstance)
            Game.Instance.ClearTargetingForCombatant(InfoCombatant);
        Enabled = false;
        Object.Destroy();
        if (Instance == this)
            Instance = null;
    }

    public void NextScreen()
    {
        if (moreInfo.IsActive)
        {
            SoundManager.PlayClip(pageSound);
            // Turns to the first page if it is hidden, otherwise to the second.
            TurnTo(firstPage: !infoItems.IsActive);
        }
        Arrange();
    }

    public void KeepOnScreen()
    {
        var (box, layer) = (boxContainer.Require<UIRect>(), GetInParent<Canvas>());
        // The place is worked out afresh from the subject before it is limited, so corrections do
        // not add up from frame to frame.
        if (InfoCombatant != null)
            PlaceAt(box, InfoCombatant.Performer);
        else if (InfoCard != null)
            PlaceAt(box, InfoCard);
        if (layer == null || layer.Object.Rect == null)
            return;

        var (room, area) = (layer.Object.Rect.Area, box.Area);
        var margin = new Vector2(EdgeMargin);
        // If the canvas spans -960 to 960 and the box -300 to 300 about its origin, x is held
        // between -612 and 612. The lower bound is applied last, so it wins when the box is too
        // large for both.
        var inside = Vector2.Max(
            Vector2.Min(boxContainer.LocalPosition.XY, room.Max - margin - area.Max),
            room.Min + margin - area.Min
        );
        boxContainer.LocalPosition = new(inside, boxContainer.LocalPosition.Z);
    }

    private static void Open(Action<InfoBoxUI> fill)
    {
        if (Instance != null)
            Instance.Close();

        var (template, canvas) = (Globals.Instance.characterInfoUIPrefab, Game.Instance.MainCanvas);
        if (template == null || canvas == null || !template.Clone(canvas.Object).TryGet(out InfoBoxUI? box))
            return;

        // The page is set before filling, and the layout is rebuilt after it, as the box's size
        // depends on its lines.
        box.TurnTo(firstPage: true);
        fill(box);
        box.Arrange();
        Instance = box;
    }

    private void TurnTo(bool firstPage)
    {
        infoItems.SetActive(firstPage);
        statusEffectItems.SetActive(!firstPage);
        moreInfoText.Text = firstPage ? "1/2" : "2/2";
    }

    private void Arrange()
    {
        // Must come first, because KeepOnScreen reads the area that the rebuild settles.
        Layout.Rebuild(boxContainer);
        KeepOnScreen();
    }

    /// <summary>
    /// Without a body the box is centred. If it follows the combatant, its top edge hangs below the
    /// feet: feet at 100 and an offset of 40 put it at 60. Otherwise, or if the position cannot be
    /// converted, it stands at the fixed height.
    /// </summary>
    private void PlaceAt(UIRect box, Performer? body)
    {
        if (body == null)
            (box.Pivot, box.AnchoredPosition) = (new(0.5f), Vector2.Zero);
        else if (PositionInfoWithCombatant && Game.Instance.WorldPosToUI(body.Object.Position, out var feet))
            (box.Pivot, box.AnchoredPosition) = (new(0.5f, 1), new(feet.X, feet.Y - CombatantInfoOffsetPosY));
        else
            (box.Pivot, box.AnchoredPosition) = (new(0.5f, 0), new(0, FixedPosY));
    }

    /// <summary>
    /// A card without an owner or board gets a centred box. Otherwise the box goes to the card's
    /// slot, or to the banner for a limit break that has no slot.
    /// </summary>
    private void PlaceAt(UIRect box, Card card)
    {
        var board = card.Owner != null ? card.Owner.CardUI : null;
        if (board == null)
        {
            (box.Pivot, box.AnchoredPosition) = (new(0.5f), Vector2.Zero);
            return;
        }

        box.Pivot = new(0.5f, 0);
        var slot = board.FindSlot(card)?.SlotContainer;
        if (slot != null)
            boxContainer.Position = slot.Position;
        else if (card.LimitBreak && board.LimitBreakBanner != null)
            boxContainer.Position = board.LimitBreakBanner.Object.Position;
        // Overrides the height taken from the slot or banner, so only its sideways position
        // counts.
        box.AnchoredPosition = box.AnchoredPosition with { Y = CardInfoPosY };
    }
}

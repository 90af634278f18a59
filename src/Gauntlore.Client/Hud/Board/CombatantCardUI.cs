/*
 * Builds one slot per card of a hero's hand, fills the slots from the deck and decides each frame
 * whether the cards react to touch. SetUpUI must run for a hero before cards can be dealt, because
 * it creates the entries of CardSlots on which the rest relies. Update then derives showing,
 * hiding and touch from the hero's readiness, and LateUpdate refills empty slots and moves the
 * cards in them. A slot counts as free exactly while its CardUI is null, so code that adds or
 * removes a card must keep that property right.
 */
namespace Gauntlore.Client.Hud;

/// <summary>
/// The hand of one hero whom the player controls: a slot for each card, the hero's name and the limit break. One
/// board is on screen at a time.
/// </summary>
public sealed partial class CombatantCardUI : AnimationStateManager
{
    public sealed class CardSlot
    {
        /// <summary>The card's parent, which sinks and rises with the board.</summary>
        public required SceneObject Slot { get; init; }
        public required SceneObject SlotContainer { get; init; }
        public CardButton? CardUI { get; set; }
        public bool LimitBreak { get; init; }

        /// <summary>Keeps the cards from settling in step.</summary>
        public float SpeedModifier { get; set; } = 1;
        public SceneObject? EmptyImage { get; init; }
    }

    public SceneObject BoardBG;

    /// <summary>What is shown only when the player controls several heroes.</summary>
    public SceneObject Board;
    public SceneObject CardList;
    public SceneObject CardSlotPrefab;
    public SceneObject CardPrefab;
    public SceneObject HeroInfo;
    public Label PlayerName;
    public Image HeroIcon;
    public OpacityGroup SwitchHeroButton;

    /// <summary>Where a card waits, below its slot, before it is dealt or while it is held back.</summary>
    public float CardOffscreenPos = -800;

    private OpacityGroup CardListCG;

    /// <summary>
    /// While this is null, Update stops after its base call and LateUpdate does nothing, so no card
    /// is drawn, moved or made touchable.
    /// </summary>
    public Combatant? Combatant { get; set; }
    public List<CardSlot> CardSlots { get; } = [];
    /// <summary>
    /// While set, AcceptTouches leaves only this card's button interactable, and the card's widget
    /// hides its effects that may not show during a drag.
    /// </summary>
    public Card? DraggedCard { get; set; }

    private static SynchronizedGame Turns => Game.Instance.GameManager;
    private static CombatTeam Team => DungeonFlow.Instance.PlayerTeam;

    protected override void OnCreate()
    {
        base.OnCreate();
        (IdleStateID, HiddenStateID) = (RegisterState("Base Layer.Idle"), RegisterState("Base Layer.Hidden"));
        (HeroInfoDefaultPos, LimitBreakInfoDefaultPos) = (HeroInfo.LocalPosition, LimitBreakContainer.LocalPosition);
        CardListCG = CardList.Require<OpacityGroup>();
        PrepareLimitBreak();
        SetHidden();
    }

    protected override void Update()
    {
        base.Update();
        if (Combatant == null || !Game.HasInstance)
            return;

        // With two controlled heroes of whom one is ready, the switch button stays hidden, since
        // there is nobody else to act with.
        var hasCompany = Team.GetNumberPlayerControlledHeroes() > 1;
        SwitchHeroButton.Object.SetActive(
            hasCompany && Turns.GetNumberOfCombatantsReadyToPlayCards(Game.AllyFaction) >= 2 && IsInState(State.Showing)
        );

        // Readiness alone is not enough for touch: a ready hero whose board is in a state other
        // than Showing still gets RefuseTouches.
        var ready = Turns.IsCombatantReadyToPlayCard(Combatant, waitForCamera: false);
        ShowOrHide(Combatant, ready);
        if (ready && IsInState(State.Showing))
            AcceptTouches(hasCompany);
        else
            RefuseTouches();
        UpdateLimitBreak(Combatant, ready);
        // Runs whether or not touches are accepted, so a card's destruction goes on after the hero
        // stops being ready.
        AdvanceDestruction();
    }

    protected override void LateUpdate()
    {
        if (Combatant == null || !Game.HasInstance)
            return;

        for (var i = 0; i < CardSlots.Count; i++)
        {
            var slot = CardSlots[i];
            // Tested afresh for each slot, so several empty slots can draw in the same frame, and
            // drawing ends as soon as the hero is no longer ready.
            if (slot.CardUI == null && IsInState(State.Showing) && Game.Instance.IsCombatantReadyToPlayCard(Combatant))
            {
                Combatant.TakeCardFromDeck();
                Raise(slot, delay: 0);
            }

            // A card that is being dragged has left its slot.
            if (slot.CardUI != null && slot.CardUI.Object.Parent == slot.Slot)
                Settle(slot, slot.CardUI, i);
        }
    }

    /// <summary>
    /// Replaces all slots with empty ones, as many as the member's hand size. A null member, or one
    /// without a combatant, leaves no slots, and the name and pictures keep their previous values
    /// when there is no archetype.
    /// </summary>
    public void SetUpUI(CombatTeamMember? member)
    {
        if (member != null && member.Archetype != null)
        {
            HeroIcon.Sprite = member.Archetype.archetypeIcon;
            PlayerName.Text = member.Archetype.archetypeName.Localise();
            BoardBG.Require<Image>().Sprite = member.Archetype.archetypeBoard;
        }
        Object.MoveToLastSibling();

        // The cards go first, while their slots still exist, then the containers, and the list is
        // cleared last because both steps walk through it.
        DestroyCards();
        foreach (var slot in CardSlots)
            slot.SlotContainer.DestroyNow();
        CardSlots.Clear();
        var handSize = member != null && member.Combatant != null ? member.Combatant.HandSize : 0;
        for (var i = 0; i < handSize; i++)
            CardSlots.Add(CreateSlot());

        // This reads the board's own Combatant rather than member.Combatant, so Combatant has to
        // be assigned before the call. The content is only ever hidden here, not shown.
        if (Combatant == null || Combatant.GetLimitBreakCardPrefab() == null)
            LimitBreakContent.SetActive(false);
    }

    /// <summary>Shows the hand that the computer has been playing so far.</summary>
    public void TakeControlOfCards()
    {
        if (Combatant == null)
            return;

        foreach (var card in Combatant.GetAllInChildren<Card>())
        {
            // Cards in other states are passed over, so they get no second widget from here.
            if (card.CurrentState == Card.ECardState.Inactive)
                CreateCard(card, dealCard: true);
        }
    }

    /// <param name="dealCard">Whether it rises into its slot, or stands there at once.</param>
    public void CreateCard(Card c, bool dealCard)
    {
        // A limit break card takes this branch before any slot is sought, so a full hand does not
        // stop it. An ordinary card that finds no free slot is logged and gets no widget.
        if (c.LimitBreak)
            DressLimitBreak(c);
        else if (GetFreeSlot(limitBreak: false) is { } slot)
            CreateCardInSlot(c, slot, dealCard);
        else
            Log.Error("Creating a card when there is no free slot");
    }

    /// <summary>
    /// The slot should be free: its CardUI is overwritten without destroying a widget already
    /// there.
    /// </summary>
    public void CreateCardInSlot(Card c, CardSlot slot, bool dealCard)
    {
        if (slot.Slot == null)
        {
            Log.Error("Card slot not set up correctly");
            return;
        }

        var face = CardPrefab.Clone(slot.Slot);
        face.Add<CardButtonMovement>();
        slot.CardUI = face.Require<CardButton>();
        slot.CardUI.SetCard(c);
        slot.CardUI.levelAndXP.SetActive(false);
        // The result lies around 1: a random value of 0.5 gives 1.0, and 0 gives 0.75.
        slot.SpeedModifier = Maths.Lerp(0.75f, 1.25f, LooksRng.Value);
        // On a hidden board even a card that is not dealt starts at CardOffscreenPos, so it comes
        // up together with the board instead of standing in place beforehand.
        face.LocalPosition = new(0, dealCard || IsInState(State.Hidden) ? CardOffscreenPos : 0, 0);
    }

    public void RemoveCard(Card c)
    {
        // FindSlot returns the first match, so the loop also catches a card held by two slots. It
        // ends because Empty sets CardUI to null, after which the slot no longer matches.
        while (FindSlot(c) is { } slot)
            Empty(slot);
    }

    /// <summary>
    /// The slots themselves remain, and LateUpdate may draw new cards into them while the board is
    /// showing.
    /// </summary>
    public void DestroyCards() => CardSlots.ForEach(Empty);

    public CardSlot? GetFreeSlot(bool limitBreak) =>
        CardSlots.Find(slot => slot.LimitBreak == limitBreak && slot.CardUI == null);

    public bool HasFreeSlot(bool limitBreak) => GetFreeSlot(limitBreak) != null;

    /// <summary>
    /// Slots without a widget are skipped, so searching for null does not return an empty slot.
    /// </summary>
    public CardSlot? FindSlot(Card? card) => CardSlots.Find(slot => slot.CardUI != null && slot.CardUI.Card == card);

    /// <summary>
    /// CardButton raises the flag when a targeting effect starts, and AcceptTouches lowers it once
    /// the board is showing and ready.
    /// </summary>
    public bool WantsToShowDeckEffect() =>
        CardSlots.Exists(static slot => slot.CardUI != null && slot.CardUI.WantsToShowDeckEffect);

    private static void Empty(CardSlot slot)
    {
        if (slot.CardUI != null)
            slot.CardUI.Object.Destroy();
        // Clearing the reference makes the slot free at once, without waiting for the widget's
        // object to be gone.
        slot.CardUI = null;
    }

    private CardSlot CreateSlot()
    {
        var container = CardSlotPrefab.Clone(CardList);
        // Inactive children are searched too, so an outline that the prefab keeps switched off is
        // found. Without any image EmptyImage is null.
        var outline = container.GetInChildren<Image>(includeInactive: true);
        return new()
        {
            SlotContainer = container,
            EmptyImage = outline != null ? outline.Object : null,
            Slot = new SceneObject("Slot", container),
        };
    }

    private void AcceptTouches(bool hasCompany)
    {
        if (hasCompany)
            Board.SetActive(true);
        (CardListCG.Alpha, CardListCG.BlocksPointer) = (1, true);

        // Until the player has completed this step no card is playable, so the count below stays 0
        // and CardsReady is not sent.
        var mayDrag = OnboardingManager.HasCompleted("DragCard");
        LimitBreakButton.Interactable = mayDrag;
        var playable = 0;
        foreach (var slot in CardSlots)
        {
            var widget = slot.CardUI;
            if (widget == null)
                continue;

            widget.WantsToShowDeckEffect = false;
            if (widget.Card == null || widget.Button == null)
                continue;

            // During a drag the other cards become unplayable: with four cards in hand and one
            // dragged, the count is at most 1.
            var isPlayable =
                mayDrag && (DraggedCard == null || DraggedCard == widget.Card) && !widget.Card.IsDisabled();
            widget.Button.Interactable = isPlayable;
            if (mayDrag)
                widget.Desaturate = !isPlayable;
            if (isPlayable)
                playable++;
        }
        if (playable >= 2)
            OnboardingManager.SendEvent("CardsReady");
    }

    private void RefuseTouches()
    {
        LimitBreakButton.Interactable = false;
        foreach (var slot in CardSlots)
        {
            if (slot.CardUI == null || slot.CardUI.Button == null)
                continue;

            slot.CardUI.Button.Interactable = false;
            // Desaturate keeps its last value while the board can still be seen and is reset only
            // once it is hidden.
            if (IsInState(State.Hidden))
                slot.CardUI.Desaturate = false;
        }
    }

    private void AdvanceDestruction()
    {
        foreach (var slot in CardSlots)
        {
            var widget = slot.CardUI;
            if (widget == null || widget.Card == null || !widget.Card.HasActiveEffect<DestroyCard>())
                continue;

            foreach (var destruction in widget.Card.GetActiveEffectsOfType<DestroyCard>(includeParent: false))
                destruction.UpdateDestruction();
            // Perk effects are switched off and the icon lock released while the card is being
            // destroyed.
            widget.HidePerked();
        }
    }
}

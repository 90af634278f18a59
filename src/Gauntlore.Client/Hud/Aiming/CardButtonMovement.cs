namespace Gauntlore.Client.Hud;

/// <summary>
/// How a card of the hand is played: a tap explains it, a drag aims it, and letting go over a combatant that it
/// accepts plays it. Let go anywhere else, it returns to its slot.
/// </summary>
public sealed partial class CardButtonMovement : Component, IPointerDown, IPointerUp, IDragBegin, IDrag, IDragEnd
{
    private const float CentringRate = 10;
    private const float ShrinkingRate = 7;
    private const float ScaleOverTarget = 0.5f;

    private CardButton widget;
    private SceneObject? CachedParent;

    /// <summary>Where the card was grabbed, from its centre. It shrinks to nothing, so the card slides under the pointer.</summary>
    private Vector2 FingerOffset;

    // Set when a drag begins.
    private Card Card;
    private Combatant Combatant;

    /// <summary>The card is out of its slot and follows the pointer.</summary>
    private bool isLifted;

    /// <summary>This touch must not open the info box when it ends.</summary>
    private bool Dragged;

    /// <summary>
    /// The card was let go over its target while the round was being set up again after a fall, and is played or
    /// returned once the round has begun.
    /// </summary>
    private bool isWaitingForRound;

    /// <summary>The card, if it answers to a touch now.</summary>
    private Card? TouchableCard =>
        widget.Card != null && widget.Card.Owner != null && widget.Button != null && widget.Button.Interactable
            ? widget.Card
            : null;

    protected override void OnCreate() => widget = Require<CardButton>();

    protected override void Update()
    {
        if (!isLifted)
            return;
        if (isWaitingForRound && Game.HasInstance && !IsRoundBeingSetUp)
            Drop();

        FingerOffset = Maths.Lerp(FingerOffset, Vector2.Zero, CentringRate * Clock.DeltaTime);
        widget.Front.LocalPosition = new(-FingerOffset, 0);
        var size = new Vector3(Target != null ? ScaleOverTarget : 1);
        Object.LocalScale = Maths.Lerp(Object.LocalScale, size, ShrinkingRate * Clock.DeltaTime);
        Object.LocalRotation = Maths.Slerp(Object.LocalRotation, Quaternion.Identity, CentringRate * Clock.DeltaTime);
    }

    /// <summary>The card can be taken from the hand in mid-drag, and no drag end follows.</summary>
    protected override void OnDestroy()
    {
        if (isLifted && Combatant != null && Game.HasInstance)
        {
            CancelPreview();
            EndDrag();
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        var (card, box) = (TouchableCard, InfoBoxUI.Instance);
        if (card == null || box == null)
            return;

        if (box.InfoCard == card)
            Dragged = true;
        else if (card.Owner!.CardUI != null)
        {
            widget.CreateParticleEffect("Tap", persistent: false, useSlotScale: true);
            InfoBoxUI.Show(card);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        var card = TouchableCard;
        if (!Dragged && card != null && InfoBoxUI.Instance == null && card.Owner!.CardUI != null)
        {
            widget.CreateParticleEffect("Tap", persistent: false, useSlotScale: true);
            OnboardingManager.SendEvent("TapCard");
            InfoBoxUI.Show(card);
        }
        Dragged = false;
    }

    public void OnDragBegin(PointerEvent e)
    {
        CurrentTargets.Clear();
        if (ActionDebugger.IsActive)
            ActionDebugger.Instance.CreateCardInstance();

        var card = TouchableCard;
        if (card == null || widget.DisableDrag)
            return;

        (Card, Combatant) = (card, card.Owner!);
        if (!TryClaimHand())
            return;

        Dragged = true;
        if (InfoBoxUI.Instance != null)
            InfoBoxUI.Instance.Close();
        widget.CreateParticleEffect("Tap", persistent: false, useSlotScale: false);
        if (!ActionDebugger.IsActive && !Game.Instance.IsCombatantReadyToPlayCard(Combatant))
            return;

        Lift(e);
        BeginAiming();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!isLifted)
            return;

        SetToMousePosition(e);
        var candidate = FindTargetAt(e.Position);
        if (candidate != Target)
            SetTarget(candidate);
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (!isLifted)
            ReleaseHand();
        // A fallen hero's round is set up again for a moment, and the same hero may well choose on.
        else if (TargetCombatant != null && !ActionDebugger.IsActive && IsRoundBeingSetUp)
            isWaitingForRound = true;
        else
        {
            if (Target == null)
                SayWhyRefused(e.Position);
            Drop();
        }
    }

    private Combatant? TargetCombatant => Target != null ? Target.Combatant : null;

    private static bool IsRoundBeingSetUp => Game.TurnEngine != null && Game.TurnEngine.IsWaitingToStart;

    private void Drop()
    {
        var target = TargetCombatant;
        // The turn may have moved on while the card was in the air: then it only goes back to the hand.
        var mayPlay = ActionDebugger.IsActive || Game.Instance.IsCombatantReadyToPlayCard(Combatant);
        // And a round set up again may have put its target out of reach.
        if (mayPlay && target != null && (!isWaitingForRound || IsInReach(target)))
            PlayOn(target);
        else
            PutBack();
        EndDrag();
    }

    private bool IsInReach(Combatant target) =>
        PrimaryTargetingEffect != null && PrimaryTargetingEffect.IsValidTarget(Combatant, target);

    private bool TryClaimHand()
    {
        if (Combatant.CardUI == null)
            return true;
        if (Combatant.CardUI.DraggedCard != null)
            return false;

        Combatant.CardUI.DraggedCard = Card;
        return true;
    }

    private void ReleaseHand()
    {
        if (Combatant != null && Combatant.CardUI != null && Combatant.CardUI.DraggedCard == Card)
            Combatant.CardUI.DraggedCard = null;
    }

    private void Lift(PointerEvent e)
    {
        if (Game.TurnEngine != null)
            Game.TurnEngine.PreviewCardTiming(Combatant);
        Combatant.SetPlayerTurnInfoVisible(false);

        // A lifted card should not look pressed down.
        widget.Button!.OnPointerUp(e);
        (isLifted, CachedParent) = (true, Object.Parent);
        if (!ActionDebugger.IsActive && Combatant.CardUI != null)
            Object.SetParent(Combatant.CardUI.Object);
        FingerOffset = Canvas.ScreenToLocal(Object, e.Position) ?? Vector2.Zero;
        SetToMousePosition(e);
    }

    private void SetToMousePosition(PointerEvent e)
    {
        Object.Position = e.WorldPosition;
        widget.Front.LocalPosition = new(-FingerOffset, 0);
    }

    private void PlayOn(Combatant target)
    {
        SoundManager.PlayClip(widget.DropSound);
        Combatant.TargetCombatant = target;
        if (ActionDebugger.IsActive)
            ActionDebugger.Instance.CastCard();
        else
            Combatant.UseCard(Card);

        if (PrimaryTargetingEffect != null && PrimaryTargetingEffect.IsRandom())
            RevealRandomTarget(PrimaryTargetingEffect);
        if (Timeline != null)
            Timeline.FinalisePreview(Combatant);
    }

    private void PutBack()
    {
        Object.SetParent(CachedParent);
        if (ActionDebugger.IsActive)
            ActionDebugger.Instance.CancelCast();
        CancelPreview();
    }

    private void CancelPreview()
    {
        Combatant.TargetCombatant = null;
        if (Timeline != null)
            Timeline.CancelPreview(Combatant);
    }

    private void EndDrag()
    {
        (isLifted, isWaitingForRound) = (false, false);
        ClearTargeting();
        Combatant.SetPlayerTurnInfoVisible(true);
        ReleaseHand();
    }
}

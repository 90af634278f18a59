namespace Gauntlore.Client.Hud;

/// <summary>
/// Lets a card be pulled out of a sideways list and dropped on another. A mostly sideways gesture scrolls the list
/// instead, where the list has more than it shows.
/// </summary>
public sealed class CardButtonDragAndDrop : Component, IDrop, IDrag, IDragBegin, IDragEnd
{
    private const float DecidingDistance = 10;

    private SceneObject? clone;
    private bool DraggingCard;
    private bool disableDragging;
    private Vector2 accumulatedDelta;
    private ScrollView? ScrollPanel;

    /// <summary>Gets the widget where the drag began, and the one that it was dropped on.</summary>
    public Action<SceneObject, SceneObject>? DropAction { get; set; }

    public void OnDragBegin(PointerEvent e)
    {
        (accumulatedDelta, DraggingCard, disableDragging) = (Vector2.Zero, false, false);
        ScrollPanel = GetInParent<ScrollView>();
        if (ScrollPanel != null)
            ScrollPanel.OnDragBegin(e);
        ReportScrolled(false);
    }

    public void OnDrag(PointerEvent e)
    {
        accumulatedDelta += e.Delta;
        if (accumulatedDelta.Length() > DecidingDistance)
        {
            ReportScrolled(true);
            // A list that shows all it holds has nothing to scroll, and a sideways pull there is the player's way
            // to a card further along.
            disableDragging |= IsSideways(e.Delta) && (ScrollPanel == null || ScrollPanel.CanScrollSideways);
            if (!DraggingCard && !disableDragging)
                PickUpCard();
        }

        if (clone != null)
            clone.Position = e.WorldPosition;
        else if (ScrollPanel != null)
            ScrollPanel.OnDrag(e);
    }

    /// <summary>Reaches the copy, which lies on top under the pointer.</summary>
    public void OnDrop(PointerEvent e)
    {
        var source = e.Dragged;
        if (source == null || !source.TryGet(out CardButtonDragAndDrop? origin) || !origin.DraggingCard)
            return;

        var target = Pointer
            .Raycast(e.Position)
            .Select(hit => hit.GetInParent<CardButtonDragAndDrop>())
            .FirstOrDefault(other => other != null && other.Object != origin.clone && other.Has<CardButton>());
        if (target == null || !target.Enabled || DropAction == null)
            return;

        SoundManager.PlayClip(target.Require<CardButton>().DropSound);
        DropAction(source, target.Object);
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (DraggingCard)
        {
            ReportScrolled(false);
            PutDownCard();
        }
        else if (ScrollPanel != null)
            ScrollPanel.OnDragEnd(e);
    }

    /// <summary>A drop may rebuild the list, and the copy must not outlive the widget that it came from.</summary>
    protected override void OnDestroy()
    {
        if (clone != null)
            clone.Destroy();
    }

    /// <summary>Between 60 and 120 degrees from straight up.</summary>
    private static bool IsSideways(Vector2 step) =>
        step != Vector2.Zero && MathF.Abs(step.Y) <= step.Length() * 0.50001f;

    private static void ReportScrolled(bool scrolled)
    {
        if (CardManagement.HasInstance)
            CardManagement.Instance.CardWasScrolled = scrolled;
    }

    private void PickUpCard()
    {
        DraggingCard = true;
        var widget = Require<CardButton>();
        widget.levelAndXP.SetActive(false);
        clone = Object.Clone(CardManagement.HasInstance ? CardManagement.Instance.Object : Object.Root);
        clone.Require<CardButtonDragAndDrop>().DropAction = DropAction;
        clone.Require<CardButton>().CreateParticleEffect("Tap", persistent: false, useSlotScale: true);
        widget.DesiredCardAlpha = 0;
        if (clone.TryGet(out UIPulse? pulse))
            pulse.Enabled = false;
    }

    private void PutDownCard()
    {
        if (clone != null)
            clone.Destroy();
        (clone, DraggingCard) = (null, false);
        var widget = Require<CardButton>();
        widget.DesiredCardAlpha = 1;
        widget.levelAndXP.SetActive(true);
    }
}

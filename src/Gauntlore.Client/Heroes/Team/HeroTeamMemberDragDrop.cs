/*
 * Turns pointer events on one tile into edits of the team window. OnDragBegin claims the window's
 * single Gesture, and OnDrag then lets Decide choose between carrying and scrolling once the
 * pointer has moved far enough. A carried hero is a copy: each move looks for a slot under the
 * pointer and rearranges the window's preview team, while Update moves the copy. OnDragEnd commits
 * the preview through Drop and then calls Finish, in that order, because Finish ends the window's
 * dragging state on which the preview depends.
 */
using static Gauntlore.Client.Foundation.SoundManager;

namespace Gauntlore.Client.Heroes;

/// <summary>The gestures on a tile of the team window: a tap adds or removes, a drag upwards carries, one sideways scrolls.</summary>
public sealed class HeroTeamMemberDragDrop : Component, IPointerClick, IDragBegin, IDrag, IDragEnd
{
    /// <summary>In the local units of a slot's picture. A hero who is already shown in a slot holds on for longer.</summary>
    private const float SnapRadius = 72;
    /// <summary>
    /// The wider radius stops a hero from flickering at the edge: at an offset of 80 a hero already
    /// shown stays, but a new one does not snap in.
    /// </summary>
    private const float HoldRadius = 90;

    /// <summary>
    /// Both limits are degrees away from straight up. Below 45 the hero is carried, from 45 up to
    /// 135 the list scrolls, and beyond that nothing is decided yet.
    /// </summary>
    private const float SteepestScroll = 45;
    private const float SteepestDownwardScroll = 135;

    public TeamOrderWindow window;
    public HeroCollectionItem StaticCollectionItem;
    public float ReturnToDefaultSpeed = 20;

    private HeroCollectionItem? CloneCollectionItem;

    /// <summary>The copy's visual, which follows the pointer.</summary>
    private SceneObject? Content;
    /// <summary>
    /// Set together with DropTeamItem and worked out afresh on each move; null while no slot is in
    /// reach.
    /// </summary>
    private SceneObject? DropTarget;
    private NewHeroTeamItem? DropTeamItem;
    private Archetype? Archetype;
    private ScrollView? ScrollPanel;
    private bool Scrolling;
    private bool RemoveFromTeam;
    /// <summary>
    /// From 0 to 1, how firmly the copy holds to the pointer. It grows by 2 a second, so the copy
    /// catches up within half a second.
    /// </summary>
    private float FingerStrength;
    private Vector3 FingerPos;
    private Vector2 AccumulatedDelta;

    public bool StartedDragging => window.Gesture == this;

    public bool PickedUp => Content != null;

    protected override void Update()
    {
        if (Content == null)
        {
            var visual = StaticCollectionItem.Visual;
            // Eases the tile home by a share of the remaining distance: at speed 20, a frame of
            // 0.02 s takes off 40%. The cap at 1 keeps a long frame from overshooting.
            visual.LocalPosition *= 1 - Math.Min(1, Clock.DeltaTime * ReturnToDefaultSpeed);
        }
        else if (DropTarget != null && CloneCollectionItem != null && CloneCollectionItem.Icon != null)
            Content.Position += DropTarget.Position - CloneCollectionItem.Icon.Object.Position;
        else
        {
            FingerStrength = Math.Min(1, FingerStrength + 2 * Clock.DeltaTime);
            Content.Position = Vector3.Lerp(Content.Position, FingerPos, FingerStrength);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        var hero = StaticCollectionItem.Archetype;
        if (window.PreviewMode || StartedDragging || hero == null)
            return;

        SoundManager.Play(ESound.BUTTON_GENERIC);
        if (window.IsInTeam(hero))
            window.RemoveArchetypeFromTeam(hero);
        else
            window.AddArchetypeToTeam(hero);
    }

    public void OnDragBegin(PointerEvent e)
    {
        // One gesture at a time: a second finger on any tile is ignored until Finish clears the
        // window's Gesture.
        if (window.PreventDraggingTeamMember)
            return;

        (window.Gesture, Archetype, AccumulatedDelta) = (this, StaticCollectionItem.Archetype, Vector2.Zero);
        StaticCollectionItem.Visual.LocalPosition = Vector3.Zero;
        // Only tiles of the collection can scroll. For a tile in a slot this stays null, which
        // lets Decide pick it up in any direction.
        ScrollPanel = Object.IsUnder(window.CollectionList) ? GetInParent<ScrollView>() : null;
    }

    public void OnDrag(PointerEvent e)
    {
        // An empty slot can start a gesture but has no hero to move; OnDragEnd still finishes it.
        if (!StartedDragging || Archetype == null)
            return;

        if (PickedUp)
            SetToMousePosition(e, Archetype);
        else if (!Scrolling)
            Decide(e, Archetype);
        else if (ScrollPanel != null)
            ScrollPanel.OnDrag(e);
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (!StartedDragging)
            return;

        if (Content != null && Archetype != null)
            Drop(Archetype, Content.Position);
        Finish();
    }

    /// <summary>Ends the gesture, and with it any preview that was not committed.</summary>
    public void Finish()
    {
        // PickUpItem moved the visual out of the copy and under the window, so the two have to be
        // destroyed separately.
        if (Content != null)
            Content.Destroy();
        if (CloneCollectionItem != null)
            CloneCollectionItem.Object.Destroy();
        if (Scrolling && ScrollPanel != null)
            ScrollPanel.OnDragEnd(new());

        (Content, CloneCollectionItem, Scrolling) = (null, null, false);
        (window.DraggingTeamMember, window.Gesture) = (null, null);
    }

    private void Decide(PointerEvent e, Archetype hero)
    {
        AccumulatedDelta += e.Delta;
        if (AccumulatedDelta.Length() <= 1)
            return;

        // With X before Y the angle is measured from the upward axis: (0, 5) gives 0, (5, 0) gives
        // 90 and (0, -5) gives 180. Abs treats left and right alike.
        var degreesFromUp = float.RadiansToDegrees(MathF.Abs(MathF.Atan2(AccumulatedDelta.X, AccumulatedDelta.Y)));
        if (window.CanPickUp(hero) && !window.PreviewMode && (degreesFromUp < SteepestScroll || ScrollPanel == null))
            PickUpItem(e, hero);
        else if (degreesFromUp < SteepestDownwardScroll)
        {
            Scrolling = true;
            if (ScrollPanel != null)
                ScrollPanel.OnDragBegin(e);
        }
    }

    private void PickUpItem(PointerEvent e, Archetype hero)
    {
        // UpdateTeamList switches off the buttons of heroes who are not on offer, and that stops
        // them from being carried too.
        if (!Object.TryGet(out Button? button) || !button.Interactable)
            return;

        CloneCollectionItem = window.tileTemplate.Clone(window.Object);
        CloneCollectionItem.Archetype = hero;
        CloneCollectionItem.Object.Position = Object.Position;
        (Content, FingerStrength) = (CloneCollectionItem.Visual, 0);
        Content.SetParent(window.Object);
        Content.LocalScale = Vector3.One;

        // Has to precede SetToMousePosition: until the window knows of a dragged hero,
        // MakeSpaceAtSlot does nothing and a drop would change the selected team instead of the
        // preview.
        window.DraggingTeamMember = hero;
        SetToMousePosition(e, hero);
        SoundManager.Play(ESound.CARD_GRAB);
    }

    private void SetToMousePosition(PointerEvent e, Archetype hero)
    {
        var hits = Pointer.Raycast(e.Position);
        (DropTarget, DropTeamItem, FingerPos) = (null, null, e.WorldPosition);
        RemoveFromTeam = hits.Contains(window.CollectionPanel.Object.Children[0]);

        var radius = window.PreviewTeam.Contains(hero) ? HoldRadius : SnapRadius;
        foreach (var slot in hits.Select(hit => hit.Get<NewHeroTeamItem>()).Present())
        {
            var target = LandingPlaceIn(slot, hero);
            if (target == null || !hits.Contains(target) || Canvas.ScreenToLocal(target, e.Position) is not { } point)
                continue;
            // The larger of the two offsets counts, so the catching area is a square. If several
            // slots qualify, the last one wins.
            if (Math.Max(Math.Abs(point.X), Math.Abs(point.Y)) < radius)
                (DropTarget, DropTeamItem) = (target, slot);
        }

        if (DropTeamItem != null)
            PreviewIn(DropTeamItem.Index, hero);
    }

    /// <summary>
    /// An empty place is the target unless it is the slot the hero came from; otherwise the slot's
    /// icon is, and without one the slot is passed over.
    /// </summary>
    private SceneObject? LandingPlaceIn(NewHeroTeamItem slot, Archetype hero) =>
        window.GetTeamIndex(hero) != slot.Index && slot.EmptyItems.IsActive ? slot.EmptyItems
        : slot.HeroDetails.Icon != null ? slot.HeroDetails.Icon.Object
        : null;

    /// <summary>A hero who displaces another leaves the slot empty until the release, unless there is room for both.</summary>
    private void PreviewIn(int slot, Archetype hero)
    {
        // Starts from the selected team on each move, so shifts do not add up. With A, B and a
        // gap, a new C over B's slot pushes B into the gap and gives A, C, B. Whether the slot was
        // filled must be read before MakeSpaceAtSlot empties it.
        window.ResetPreviewTeam();
        var displaces = window.IsTeamSlotFilled(slot);
        window.MakeSpaceAtSlot(slot);
        if (!displaces || (!window.IsInTeam(hero) && !window.HasCompleteTeam()))
            window.DropArchetypeIntoTeamSlot(slot, hero);
    }

    private void Drop(Archetype hero, Vector3 releasedAt)
    {
        SoundManager.Play(ESound.CARD_DROP);
        if (DropTeamItem != null)
        {
            // Places a hero whom PreviewIn held back; one already shown in the slot stays as is.
            window.DropArchetypeIntoTeamSlot(DropTeamItem.Index, hero);
            window.CommitPreviewTeam();
        }
        else if (RemoveFromTeam)
        {
            window.RemoveArchetypeFromTeam(hero);
            window.CommitPreviewTeam();
        }
        else
            StaticCollectionItem.Visual.Position = releasedAt;
    }
}

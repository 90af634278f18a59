/*
 * Keeps icons for the participants added and lays them out in rows by how long their combatants
 * must still charge. AddItem enters an Item in Items and the participant in FlatList; KillItem and
 * Clear take them out. Every watched frame, LateUpdate refills TimeLineList from FlatList and then
 * has Move look up each icon's column and row there, so the rebuild must come first. An item's
 * state decides which rule gives its row and whether it snaps or glides.
 */
namespace Gauntlore.Client.Hud;

/// <summary>
/// The portraits of those who have played a card, in the order in which they will act. Whoever is frozen waits in a
/// later row, and all rows drift with the battle's timer.
/// </summary>
public sealed class TimeLine : Component
{
    public sealed class Item(Combatant combatant, SceneObject container)
    {
        /// <summary>
        /// Preview takes its row from PreviewRow and snaps to its place every frame. Appear snaps
        /// once in Move and then turns to Normal, which glides.
        /// </summary>
        public enum State
        {
            Preview,
            Appear,
            Normal,
            Disappear,
        }

        public Combatant Combatant => combatant;
        public SceneObject Container => container;
        public Image Highlight { get; } = container.Children[0].Require<Image>();
        public Image Icon { get; } = container.Children[1].Require<Image>();
        public Vector3 DesiredPos { get; set; }
        public State CurrentState { get; set; }
    }

    /// <summary>Its first child is the highlight, its second the portrait.</summary>
    public SceneObject TimeLineIconPrefab;
    public float VerticalSpread = 1.5f;
    public float HorizontalSpread = 1.5f;
    public float ActionFlashSpeed = 1;
    public float MoveSpeed = 1;
    public float ItemScale = 0.5f;
    public bool Horizontal;
    public bool CreateEnemyIconsAtTheirLocation;

    /// <summary>The rows by number. They are emptied rather than dropped, as they are filled anew every frame.</summary>
    private readonly Dictionary<int, List<SynchronizedGameParticipant>> TimeLineList = [];
    /// <summary>
    /// The source of the rows, in the order of adding. Its entries are matched to Items by
    /// combatant, not by index, so adding and removing must touch both lists.
    /// </summary>
    private readonly List<SynchronizedGameParticipant> FlatList = [];

    public List<Item> Items { get; } = [];
    public Vector2 IconSize =>
        TimeLineIconPrefab.Rect != null ? TimeLineIconPrefab.Rect.Size * ItemScale : Vector2.Zero;

    /// <summary>
    /// Whole turns left to charge, 0 when not frozen. Both values lose their fraction before the
    /// subtraction: an end of 3 and a counter at 1.6 give 3 - 1 = 2.
    /// </summary>
    public static int GetChargeTurns(Combatant combatant) =>
        combatant.FrozenCharge != null
            ? (int)combatant.FrozenCharge.EndValue - (int)combatant.FrozenCharge.ChargeCounter.CurrentValue
            : 0;

    protected override void LateUpdate()
    {
        // Where the icons stand and how they pulse is only seen.
        var turns = Game.TurnEngine;
        if (turns == null || !Device.Current.IsWatched)
            return;

        RebuildTimeLineList();
        foreach (var item in Items)
        {
            // The sine's -1 to 1 becomes 0 to 1, so the pulse swings between 0.5 and 1.
            var pulse = Maths.Lerp(0.5f, 1, 0.5f * MathF.Sin(Clock.Time * ActionFlashSpeed) + 0.5f);
            item.Icon.Color = turns.IsCombatantPerformingAction(item.Combatant) ? Color.White * pulse : Color.White;
            Move(item, turns.RemainingNotchCharge);
        }
    }

    public void AddItem(SynchronizedGameParticipant participant, bool preview)
    {
        var combatant = participant.Combatant;
        var item = new Item(combatant, TimeLineIconPrefab.Clone(Object))
        {
            CurrentState = preview ? Item.State.Preview : Item.State.Appear,
        };
        // The combatant's own sprite wins over its archetype's icon. With neither, the prefab's
        // sprite stays.
        var portrait =
            combatant.TimeLineSprite != null || combatant.Archetype == null
                ? combatant.TimeLineSprite
                : combatant.Archetype.archetypeIcon;
        if (portrait != null)
            item.Icon.Sprite = portrait;
        if (combatant.Archetype == null && CreateEnemyIconsAtTheirLocation)
            StartAtBody(item);

        item.Container.LocalScale = new(ItemScale * 0.5f);
        Tween.ScaleTo(item.Container, new(ItemScale), 0.2f).Eased(Ease.OutExpo);
        Items.Add(item);
        FlatList.Add(participant);
    }

    /// <summary>
    /// From here on the row comes from GetChargeTurns instead of the dragged card, and the icon
    /// glides there.
    /// </summary>
    public void FinalisePreview(Combatant combatant)
    {
        foreach (var item in ItemsOf(combatant))
            item.CurrentState = Item.State.Normal;
    }

    public void CancelPreview(Combatant combatant)
    {
        if (FlatList.FindLast(participant => participant.Combatant == combatant) is { } previewed)
            KillItem(previewed);
    }

    public void KillItem(SynchronizedGameParticipant participant)
    {
        FlatList.Remove(participant);
        // ItemsOf returns a list of its own, so taking icons out of Items does not disturb this
        // loop.
        foreach (var item in ItemsOf(participant.Combatant))
        {
            item.Container.Destroy();
            Items.Remove(item);
        }
    }

    public void Clear()
    {
        Items.ForEach(item => item.Container.Destroy());
        Items.Clear();
        FlatList.Clear();
        TimeLineList.Clear();
    }

    public void HighlightCombatant(Combatant combatant, bool highlight) =>
        ItemsOf(combatant).ForEach(item => item.Highlight.Color = highlight ? Color.White : Color.Clear);

    public void ClearHighlighting() => Items.ForEach(static item => item.Highlight.Color = Color.Clear);

    /// <summary>The combatant's column and row.</summary>
    public Vector2 GetTimeLinePosition(Combatant combatant)
    {
        // A combatant in no row gets (0, 0), which is also the first column of row 0. One that
        // stands in several places gets the last found.
        var place = Vector2.Zero;
        foreach (var (row, participants) in TimeLineList)
            for (var column = 0; column < participants.Count; column++)
                if (participants[column].Combatant == combatant)
                    place = new(column, row);
        return place;
    }

    /// <summary>
    /// The rows are emptied first because UpdateTimeLineDude only adds, and sorted last because a
    /// participant's index in the sorted row is its column.
    /// </summary>
    public void RebuildTimeLineList()
    {
        foreach (var row in TimeLineList.Values)
            row.Clear();
        foreach (var participant in FlatList)
            UpdateTimeLineDude(participant);
        foreach (var row in TimeLineList.Values)
            row.Sort(static (a, b) => a.CompareActionOrder(b));
    }

    public void UpdateTimeLineDude(SynchronizedGameParticipant participant)
    {
        var combatant = participant.Combatant;
        var row = IsPreviewing(combatant) ? PreviewRow(combatant) : GetChargeTurns(combatant);
        if (!TimeLineList.TryGetValue(row, out var participants))
            TimeLineList[row] = participants = [];
        participants.Add(participant);
    }

    /// <summary>The row in which the dragged card would finish charging.</summary>
    private static int PreviewRow(Combatant hero)
    {
        // A dragged card of 2 notches with modifiers that come to 1 gives row 3. With no card
        // dragged, the combatant's present charge takes the card's part.
        var dragged = hero.CardUI != null ? hero.CardUI.DraggedCard : null;
        return (dragged != null ? dragged.GetChargeNotches() : GetChargeTurns(hero))
            + TurnSpeedModifier.GetCombinedNotches(hero.GetAllInChildren<TurnSpeedModifier>());
    }

    private static void StartAtBody(Item item)
    {
        // Normal instead of Appear keeps Move from snapping, so the icon glides from the body to
        // its place. If no screen position is found, it glides from where the clone stood.
        item.CurrentState = Item.State.Normal;
        var (body, canvas) = (item.Combatant.Performer, Game.Instance.MainCanvas);
        if (body != null && canvas != null && Game.Instance.WorldPosToUI(body.Object.Position, out var seen))
            item.Container.Position = canvas.Object.ToWorldPoint(seen);
    }

    private bool IsPreviewing(Combatant combatant)
    {
        // Searched from the end, so the newest of a combatant's icons decides.
        for (var i = Items.Count - 1; i >= 0; i--)
            if (Items[i].Combatant == combatant)
                return Items[i].CurrentState == Item.State.Preview;
        return false;
    }

    private List<Item> ItemsOf(Combatant combatant) => Items.FindAll(item => item.Combatant == combatant);

    /// <param name="drift">From 0 down to -1 as the timer fills.</param>
    private void Move(Item item, float drift)
    {
        var place = GetTimeLinePosition(item.Combatant);
        // With icons of 50 by 50 and spreads of 1.5, column 1 and row 2 at a drift of -0.5 give 75
        // across and 112.5 down: (75, -112.5, 0), or (112.5, -75, 0) when horizontal.
        var (across, down) = (place.X * IconSize.X * HorizontalSpread, (place.Y + drift) * IconSize.Y * VerticalSpread);
        item.DesiredPos = Horizontal ? new(down, -across, 0) : new(across, -down, 0);

        // A factor of 1 lands on the place at once. Otherwise a frame covers a share of the
        // distance left, 2% for 0.02 seconds at speed 1, so the icon slows as it nears.
        var snaps = item.CurrentState is Item.State.Preview or Item.State.Appear;
        item.Container.LocalPosition = Maths.Lerp(
            item.Container.LocalPosition,
            item.DesiredPos,
            snaps ? 1 : Clock.DeltaTime * MoveSpeed
        );
        if (item.CurrentState == Item.State.Appear)
            item.CurrentState = Item.State.Normal;
    }
}

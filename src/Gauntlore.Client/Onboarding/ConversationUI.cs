/*
 * Plays a script of Items through a state machine that Update drives. Init stores the script and
 * both callbacks; the next Update calls Begin, which sets out the characters, and once they have
 * come in ShowNextItem takes the first item. From there dialogue lines wait in ReadyForNext for an
 * outside call to ShowNextItem, while Enter and Leave items move on by themselves. Close starts
 * the Outro, and Update calls onFinished when the characters and, unless it is kept, the letterbox
 * are gone. CurrentState guards each step, so calls that come at the wrong moment do nothing.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// A scripted talk between two characters, one a side, under the letterbox: they come in, speak in bubbles and go.
/// The one speaking stands in full colour and size, the other greyed and a little smaller. A tap shows the next line.
/// </summary>
public sealed class ConversationUI : Component
{
    public enum EState
    {
        /// <summary>
        /// The default value, so Update does nothing until Init has been called.
        /// </summary>
        Inactive,
        WaitingToStart,
        Intro,
        ShowingNewItem,
        ReadyForNext,
        WaitingForMovement,
        Outro,
    }

    public enum ESide
    {
        /// <summary>
        /// Left and Right double as indexes 0 and 1 into ActorUI; None is 2 and must go through
        /// Side, which turns it into null.
        /// </summary>
        Left,
        Right,
        None,
    }

    /// <summary>One line of the script.</summary>
    public sealed class Item
    {
        public enum EType
        {
            Dialogue,
            Enter,
            Leave,
        }

        /// <summary>
        /// Cast to int, this is the index into each list of NarratorTables, so the lists must keep
        /// the enum's order.
        /// </summary>
        public OnboardingStep.ENarrator Narrator;
        public EType Type;
        public string BodyText = "";
        /// <summary>
        /// Must be Left or Right: ShowNextItem uses the side's actor without a null check.
        /// </summary>
        public ESide Side;

        /// <summary>Where the side's character stands, up from its place.</summary>
        public int YPos;
        public int BubbleYPos;

        public bool IsDialogue => Type == EType.Dialogue;
    }

    /// <summary>One side's widgets.</summary>
    public sealed class Actor
    {
        public Label? NarratorName;
        public Image? NarratorIcon;
        public Image? NarratorBanner;
        public UIShowHide? Bubble;
        public Label? MessageBody;
        public UIRect? Container;

        [Runtime]
        public UIDesaturate? CharacterDesaturate;

        [Runtime]
        public UIShowHide? CharacterShowHide;

        [Runtime]
        public RowLayout? CharacterLayout;

        [Runtime]
        public Image? BubbleImage;

        /// <summary>
        /// The picture's scale as OnCreate found it. Scaling starts from this value, so shrinking
        /// never builds up from one line to the next.
        /// </summary>
        [Runtime]
        public Vector3 DefaultScale = Vector3.One;

        [Runtime]
        public Vector2 BubbleDefaultPos;

        /// <summary>
        /// Set by OnCreate; Set reads the tables through it and can't be called before.
        /// </summary>
        [Runtime]
        public ConversationUI? Conversation;

        public bool IsPresent => Container != null && Container.Object.IsActive;

        /// <summary>
        /// Dresses the side for one item: places, name, colours and pictures. It leaves the body
        /// text alone, which ShowNextItem writes for dialogue only.
        /// </summary>
        public void Set(Item item)
        {
            if (Container != null)
                Container.AnchoredPosition = new Vector2(0, item.YPos);
            // Counted from the stored default, not from the present place: with a default of 100
            // and a BubbleYPos of -20 the bubble stands at 80 however often the item is set.
            if (Bubble != null)
                Bubble.Require<UIRect>().AnchoredPosition = BubbleDefaultPos + new Vector2(0, item.BubbleYPos);

            // Read once into a local, because with a manager the property builds a new object at
            // each access.
            var tables = Conversation!.Tables;
            var who = (int)item.Narrator;
            if (NarratorName != null)
            {
                NarratorName.Text = tables.NarratorName.ElementAtOrDefault(who)?.Localise() ?? "";
                NarratorName.Color = At(tables.NarratorTextColor, who, Color.White);
            }
            if (NarratorBanner != null)
            {
                // A list too short for this narrator gives null, and the banner is then switched
                // off rather than drawn empty.
                NarratorBanner.Sprite = tables.NarratorBanner.ElementAtOrDefault(who);
                NarratorBanner.Object.SetActive(NarratorBanner.Sprite != null);
            }
            if (MessageBody != null)
                MessageBody.Color = At(tables.NarratorBodyTextColor, who, Color.Hex(0x33200f));
            if (BubbleImage != null)
                BubbleImage.Color = At(tables.NarratorBubbleTint, who, Color.White);
            if (NarratorIcon != null)
                NarratorIcon.Sprite = tables.NarratorIcon.ElementAtOrDefault(who);
            // Only the left padding changes; a narrator without an entry gets 0.
            if (CharacterLayout != null)
                CharacterLayout.Padding = CharacterLayout.Padding with
                {
                    Left = tables.CharacterHorizontalOffset.ElementAtOrDefault(who),
                };
        }

        /// <summary>
        /// Lets a colour list be shorter than the enum: with two colours, index 2 gives
        /// `otherwise`. The index must not be negative.
        /// </summary>
        private static Color At(List<Color> colours, int index, Color otherwise) =>
            index < colours.Count ? colours[index] : otherwise;
    }

    /// <summary>The narrators' pictures, names and colours, where there is no manager to take them from.</summary>
    public sealed class NarratorTables
    {
        public List<Sprite?> NarratorIconSmall = [];
        public List<Sprite?> NarratorIcon = [];
        public List<Sprite?> NarratorBanner = [];
        public List<Color> NarratorTextColor = [];
        public List<Color> NarratorBubbleTint = [];
        public List<Color> NarratorBodyTextColor = [];
        public List<string> NarratorName = [];
        public List<int> CharacterHorizontalOffset = [];
    }

    public float InactiveScale = 0.9f;
    /// <summary>
    /// Share of the remaining distance covered per second of unscaled time; at 20, a frame of 0.05
    /// seconds or longer goes the whole way.
    /// </summary>
    public float ActiveScaleSpeed = 20;
    public NarratorTables OwnTables = new();
    /// <summary>
    /// Index 0 is the left side and index 1 the right. Begin relies on both being there.
    /// </summary>
    public List<Actor> ActorUI = [new(), new()];

    /// <summary>The close button of a conversation that waits for it.</summary>
    public SceneObject? NextButton;

    [Runtime]
    public List<Item> Items = [];

    private Action? onFinished;
    private Action<int>? onAdvance;

    /// <summary>
    /// Index of the item last shown, or -1 before the first. It stays on the last item when the
    /// talk ends.
    /// </summary>
    public int CurrentItem { get; private set; } = -1;
    public ESide ActiveSide { get; private set; } = ESide.None;
    public EState CurrentState { get; private set; }

    /// <summary>The letterbox stays on when the conversation ends, for a step that goes straight on to more.</summary>
    public bool LeaveLetterboxed { get; set; }

    /// <summary>
    /// The button's own active flag is the only record of Init's explicitClose.
    /// </summary>
    private bool HasClose => NextButton != null && NextButton.IsActive;

    internal NarratorTables Tables =>
        OnboardingManager.HasInstance
            ? new NarratorTables
            {
                NarratorIconSmall = OnboardingManager.Instance.NarratorIconSmall,
                NarratorIcon = OnboardingManager.Instance.NarratorIcon,
                NarratorBanner = OnboardingManager.Instance.NarratorBanner,
                NarratorTextColor = OnboardingManager.Instance.NarratorTextColor,
                NarratorBubbleTint = OnboardingManager.Instance.NarratorBubbleTint,
                NarratorBodyTextColor = OnboardingManager.Instance.NarratorBodyTextColor,
                NarratorName = OnboardingManager.Instance.NarratorName,
                CharacterHorizontalOffset = OnboardingManager.Instance.CharacterHorizontalOffset,
            }
            : OwnTables;

    protected override void OnCreate()
    {
        // Scale and bubble place are read here, before Begin, Update or Set changes them, as those
        // work from these defaults.
        foreach (var actor in ActorUI)
        {
            actor.Conversation = this;
            if (actor.NarratorIcon != null)
            {
                var picture = actor.NarratorIcon.Object;
                actor.CharacterDesaturate = picture.TryGet<UIDesaturate>(out var grey)
                    ? grey
                    : picture.Add<UIDesaturate>();
                actor.DefaultScale = picture.LocalScale;
                // The entrance animation and the padding belong to the picture's parent; without
                // one the character counts as already in place.
                var holder = picture.Parent;
                if (holder != null)
                {
                    actor.CharacterLayout = holder.TryGet<RowLayout>(out var row) ? row : null;
                    actor.CharacterShowHide = holder.TryGet<UIShowHide>(out var entrance) ? entrance : null;
                }
            }
            if (actor.Bubble != null)
            {
                actor.BubbleDefaultPos = actor.Bubble.Require<UIRect>().AnchoredPosition;
                actor.BubbleImage = actor.Bubble.Object.GetInChildren<Image>(includeInactive: true);
            }
        }
    }

    /// <summary>
    /// Shows nothing yet: the talk starts at the next Update. LeaveLetterboxed is cleared here, so
    /// a caller who wants it must set it after this call.
    /// </summary>
    public void Init(List<Item> items, bool explicitClose, Action? finished, Action<int>? advance)
    {
        (onFinished, onAdvance) = (finished, advance);
        // The list is copied, so adding to or clearing the caller's list later doesn't alter a
        // running talk.
        Items = [.. items];
        foreach (var actor in ActorUI)
            SetActive(actor.Container, false);
        CurrentState = EState.WaitingToStart;
        SetActive(NextButton, explicitClose);
        // The button's entrance is held back until ShowNextItem reaches the last item.
        if (NextButton != null && NextButton.TryGet<UIShowHide>(out var close))
            Reset(close);
        LeaveLetterboxed = false;
    }

    protected override void Update()
    {
        // At most one case runs per frame, so a state set here is first tested in the next Update.
        switch (CurrentState)
        {
            case EState.WaitingToStart:
                Begin();
                break;
            // A character without an entrance has a null state and counts as arrived. With nobody
            // present the test holds at once.
            case EState.Intro
                when Present().All(actor => StateOf(actor.CharacterShowHide) is null or UIShowHide.EState.Showing):
                CurrentState = EState.ReadyForNext;
                // The state has to be ReadyForNext already, or ShowNextItem would return without
                // doing anything.
                ShowNextItem();
                break;
            // Until the bubble is fully open, taps are ignored. A side without a bubble is ready
            // at once.
            case EState.ShowingNewItem when StateOf(BubbleOf(ActiveSide)) is null or UIShowHide.EState.Showing:
                CurrentState = EState.ReadyForNext;
                break;
            // Needs no tap: as soon as neither side is coming or going, the next item follows.
            case EState.WaitingForMovement when ActorUI.All(actor => !IsMoving(actor)):
                CurrentState = EState.ReadyForNext;
                ShowNextItem();
                break;
            case EState.Outro
                when Present().All(actor => StateOf(actor.CharacterShowHide) is null or UIShowHide.EState.Hidden)
                    && (!LetterBox.HasInstance || LeaveLetterboxed || LetterBox.Instance.IsFullyOff()):
                CurrentState = EState.Inactive;
                // Called after the state is Inactive, so the callback may call Init for another
                // talk without its WaitingToStart being overwritten.
                onFinished?.Invoke();
                break;
        }

        if (CurrentState is EState.ShowingNewItem or EState.ReadyForNext)
        {
            // Capped at 1 so a long frame can't overshoot. At speed 20 a frame of 0.02 seconds
            // gives 0.4: a picture growing from 0.9 to 1 reaches 0.94, then 0.964.
            var step = Math.Min(1, Clock.UnscaledDeltaTime * ActiveScaleSpeed);
            for (var side = 0; side < ActorUI.Count; side++)
            {
                var icon = ActorUI[side].NarratorIcon;
                if (icon == null)
                    continue;
                // With ActiveSide at None, as after a Leave, both sides shrink.
                var factor = (ESide)side == ActiveSide ? 1 : InactiveScale;
                icon.Object.LocalScale = Vector3.Lerp(
                    icon.Object.LocalScale,
                    ActorUI[side].DefaultScale * factor,
                    step
                );
            }
        }
    }

    private static bool IsMoving(Actor actor) =>
        StateOf(actor.CharacterShowHide) is UIShowHide.EState.Appearing or UIShowHide.EState.Disappearing;

    private IEnumerable<Actor> Present() => ActorUI.Where(actor => actor.IsPresent);

    private Actor? Side(ESide side) => side == ESide.None ? null : ActorUI.ElementAtOrDefault((int)side);

    private UIShowHide? BubbleOf(ESide side) => Side(side) is { } actor ? actor.Bubble : null;

    /// <summary>
    /// Null means there is no animation to wait for, which the tests in Update treat as done.
    /// </summary>
    private static UIShowHide.EState? StateOf(UIShowHide? showHide) => showHide == null ? null : showHide.State;

    private static void Show(UIShowHide? showHide)
    {
        if (showHide != null)
            showHide.Show();
    }

    private static void Hide(UIShowHide? showHide)
    {
        if (showHide != null)
            showHide.Hide();
    }

    /// <summary>
    /// Forces the hidden state directly instead of calling Hide, so a following Show begins from
    /// there.
    /// </summary>
    private static void Reset(UIShowHide? showHide)
    {
        if (showHide == null)
            return;
        showHide.Initialise();
        showHide.SetState(UIShowHide.EState.Hidden);
    }

    private static void SetActive(UIRect? rect, bool active)
    {
        if (rect != null)
            rect.Object.SetActive(active);
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target != null)
            target.SetActive(active);
    }

    private void Begin()
    {
        // With -1 the first ShowNextItem lands on item 0. An empty script still passes through
        // Intro, where ShowNextItem finds nothing and closes the talk.
        CurrentItem = -1;
        if (Items.Count > 0)
        {
            // Cleared first, since SetActiveSide returns early on an unchanged side and the last
            // talk may have ended on this one.
            ActiveSide = ESide.None;
            SetActiveSide(Items[0].Side);
            foreach (var side in new[] { ESide.Left, ESide.Right })
            {
                // Each side is dressed from its own first item, even when that comes later in the
                // script; a side with none stays off.
                var first = Items.Find(item => item.Side == side);
                var actor = Side(side)!;
                SetActive(actor.Container, first != null);
                if (first == null)
                    continue;
                actor.Set(first);
                Reset(actor.CharacterShowHide);
                Reset(actor.Bubble);
                Show(actor.CharacterShowHide);
            }
        }
        // Scales are set at once here, because Update eases them only in ShowingNewItem and
        // ReadyForNext, not during the entrance.
        for (var side = 0; side < ActorUI.Count; side++)
        {
            var icon = ActorUI[side].NarratorIcon;
            if (icon != null)
                icon.Object.LocalScale = ActorUI[side].DefaultScale * ((ESide)side == ActiveSide ? 1 : InactiveScale);
        }
        CurrentState = EState.Intro;
        if (LetterBox.HasInstance)
            LetterBox.Instance.TurnOn(instant: false);
    }

    public void SetActiveSide(ESide side)
    {
        if (side == ActiveSide)
            return;
        // None differs from both sides, so it greys both.
        Grey(ESide.Left, side != ESide.Left);
        Grey(ESide.Right, side != ESide.Right);
        ActiveSide = side;
    }

    private void Grey(ESide side, bool greyed)
    {
        var picture = Side(side)?.CharacterDesaturate;
        if (picture != null)
            picture.SetDesaturation(greyed ? 1 : 0);
    }

    /// <summary>Goes on to the next line, or ends the talk after the last, unless it waits for its close button.</summary>
    public void ShowNextItem()
    {
        if (CurrentState != EState.ReadyForNext)
            return;
        // The last line stays until Close is called. The count is checked because an empty script
        // also has CurrentItem equal to Count - 1, that is -1, and must still reach Close.
        if (HasClose && Items.Count > 0 && CurrentItem == Items.Count - 1)
            return;

        var next = CurrentItem + 1;
        // Receives the index about to be shown and is skipped for the first item. Three items
        // without a close button give 1, 2 and then 3, which is past the end.
        if (onAdvance != null && CurrentItem != -1)
            onAdvance(next);
        var nextItem = next < Items.Count ? Items[next] : null;
        if (nextItem is { IsDialogue: true } && SoundManager.HasInstance)
            SoundManager.Instance.PlaySound(SoundManager.ESound.SPEECH_BUBBLE);

        // The `var` pattern also matches null, so the second test is needed for sides without a
        // bubble.
        if (CurrentItem >= 0 && BubbleOf(Items[CurrentItem].Side) is var bubble && bubble != null)
        {
            var shown = Items[CurrentItem];
            // The old bubble plays its hiding when the talk ends, the same side goes on or someone
            // leaves. When the other side takes over it vanishes at once, so the two don't
            // overlap.
            if (nextItem == null || nextItem.Side != shown.Side || nextItem.Type == Item.EType.Leave)
                bubble.Hide();
            else
                bubble.SetState(UIShowHide.EState.Hidden);
        }

        if (nextItem != null)
        {
            // Moved on before the switch, as the close button's test below compares it with the
            // last index.
            CurrentItem = next;
            var actor = Side(nextItem.Side)!;
            actor.Set(nextItem);
            switch (nextItem.Type)
            {
                case Item.EType.Enter:
                    SetActiveSide(nextItem.Side);
                    SetActive(actor.Container, true);
                    Show(actor.CharacterShowHide);
                    CurrentState = EState.WaitingForMovement;
                    break;
                case Item.EType.Leave:
                    // Nobody speaks while a character leaves, so both sides go grey.
                    SetActiveSide(ESide.None);
                    Hide(actor.Bubble);
                    Hide(actor.CharacterShowHide);
                    CurrentState = EState.WaitingForMovement;
                    break;
                default:
                    // Must come before ShowingNewItem, in which Update watches the bubble of
                    // ActiveSide.
                    SetActiveSide(nextItem.Side);
                    BringToFront(actor);
                    Show(actor.Bubble);
                    if (actor.MessageBody != null)
                        actor.MessageBody.Text = nextItem.BodyText.Localise();
                    CurrentState = EState.ShowingNewItem;
                    break;
            }
            if (HasClose && CurrentItem == Items.Count - 1 && NextButton!.TryGet<UIShowHide>(out var close))
                close.Show();
        }
        else if (!HasClose || Items.Count == 0)
            Close();
    }

    /// <summary>
    /// The speaker's side is drawn over the other's: on a narrow screen the words would otherwise run under the silent
    /// speaker's picture. The close button stays over both.
    /// </summary>
    private void BringToFront(Actor actor)
    {
        if (actor.Container == null)
            return;
        // Order matters: the container goes last among its siblings, then the button goes after
        // it. The button is moved only when it shares that parent.
        actor.Container.Object.MoveToLastSibling();
        if (NextButton != null && NextButton.Parent == actor.Container.Object.Parent)
            NextButton.MoveToLastSibling();
    }

    /// <summary>Ends the talk: the characters go, and the letterbox with them unless it is kept.</summary>
    public void Close()
    {
        // A second call during the Outro changes nothing, so the ending is started once.
        if (CurrentState is EState.Inactive or EState.Outro)
            return;
        if (CurrentItem >= 0 && BubbleOf(Items[CurrentItem].Side) is var bubble && bubble != null)
            bubble.Hide();
        foreach (var actor in Present())
            Hide(actor.CharacterShowHide);
        // onFinished isn't called here but by Update, once the hiding is over.
        CurrentState = EState.Outro;
        // LeaveLetterboxed has to be set before this point to keep the letterbox on; Update then
        // doesn't wait for it either.
        if (LetterBox.HasInstance && !LeaveLetterboxed)
            LetterBox.Instance.TurnOff(instant: false);
        SetActive(NextButton, false);
    }
}

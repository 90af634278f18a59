namespace Gauntlore.Client.Foundation;

/// <summary>The queue of toasts, and the corner of the screen in which they stack.</summary>
public sealed class ToastNotifier : Component
{
    private const float StackingSpeed = 10;
    private static readonly WorldLocal<ToastNotifier?> instance = new();

    public float Padding = 10;
    public ToastNotificationBase? toastPrefab;
    public bool OneAtATime = true;
    public bool PopFromRight;

    /// <summary>How far in from the screen's edge the corner lies.</summary>
    public float EdgeDistance;

    /// <summary>The notifier created last. Where there is none, callers skip their toast.</summary>
    public static ToastNotifier? Instance => instance.Value != null ? instance.Value : null;

    public List<ToastNotificationBase> Messages { get; } = [];

    protected override void OnCreate()
    {
        instance.Value = this;
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy() => LocalisationManager.Reworded -= Reword;

    protected override void Update()
    {
        if (Messages.Count == 0)
            return;

        var showing = Messages.FindAll(toast => toast.IsActive());
        // One that may not show now, since it came in, slides back out and waits, rather than cover what came up.
        foreach (var toast in showing.Where(toast => toast.IsShown() && !toast.IsValidToDisplay()))
            toast.GiveWay();
        showing.ForEach(toast => toast.UpdateToast());

        var ready = Messages.Where(toast => !toast.IsActive() && toast.IsValidToDisplay());
        foreach (var toast in OneAtATime ? ready.Take(showing.Count == 0 ? 1 : 0) : ready)
            toast.PopIn();

        CloseUpStack();
        foreach (var toast in Messages.FindAll(toast => toast.IsFinished()))
        {
            Messages.Remove(toast);
            toast.Object.Destroy();
        }
    }

    public void AddToast(string textToDisplay)
    {
        // A toast localises its text, so that is the form in which a duplicate shows.
        if (!Messages.Exists(toast => toast.ShowsPlainText(textToDisplay.Localise())))
            Queue<ToastNotificationBase>(toast => toast.InitialisePlainText(textToDisplay));
    }

    /// <summary>After a switch of language, the toasts shown and waiting speak the new one.</summary>
    public void Reword()
    {
        foreach (var toast in Messages)
            toast.Reword();
    }

    public bool HasMessagesReadyToDisplay() => Messages.Exists(toast => toast.IsValidToDisplay());

    /// <summary>A new toast of the kind that this corner shows, made up by <paramref name="initialise"/>.</summary>
    public void Queue<T>(Action<T> initialise)
        where T : ToastNotificationBase
    {
        if (toastPrefab == null || toastPrefab is not T template)
            return;

        var y = -ToastRoom.Drop - (OneAtATime ? 0 : Messages.Where(toast => toast.IsValidToDisplay()).Sum(RoomFor));
        var added = template.Clone(Object);
        added.Object.LocalPosition = new(0, y, 0);
        (added.PopFromRight, added.EdgeDistance) = (PopFromRight, EdgeDistance);
        initialise(added);
        Messages.Add(added);
    }

    /// <summary>Moves the toasts shown into a column from the corner down, or lower where the screen asks for room.</summary>
    private void CloseUpStack()
    {
        var y = -ToastRoom.Drop;
        foreach (var toast in Messages.Where(toast => toast.IsActive()))
        {
            var place = toast.Object;
            place.LocalPosition = Maths.Lerp(place.LocalPosition, new(0, y, 0), StackingSpeed * Clock.DeltaTime);
            y -= RoomFor(toast);
        }
    }

    private float RoomFor(ToastNotificationBase toast) => toast.Content.Height + Padding;
}

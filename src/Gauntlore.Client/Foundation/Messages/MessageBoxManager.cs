namespace Gauntlore.Client.Foundation;

/// <summary>Queues modal message boxes and shows them one at a time. Texts arrive already localised.</summary>
public sealed class MessageBoxManager : Singleton<MessageBoxManager>
{
    public SceneObject ui;

    /// <summary>Takes the boxes while no screen has a canvas: during start-up, a reboot or a scene change.</summary>
    public Canvas? spareCanvas;

    /// <summary>Heard, in place of the window's own sound, as a box that turns a tap down comes up.</summary>
    public SoundClip? refusedSound;

    private readonly Queue<SceneObject> data = [];
    private SceneObject? activeMessageBox;

    /// <summary>
    /// The UI root that boxes and the connecting overlay are placed on: the first scene's, by order, that is up, or else
    /// the spare one.
    /// </summary>
    public static Canvas? Canvas
    {
        get
        {
            var scenes = GameFeatures.All<LoadedScene>();
            for (var i = 0; i < scenes.Count; i++)
            {
                var canvas = scenes[i].Canvas;
                if (canvas != null)
                    return canvas;
            }
            return HasInstance && Instance.spareCanvas != null ? Instance.spareCanvas : Scenes.Find<Canvas>();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalisationManager.Reworded += RewordCanvas;
    }

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= RewordCanvas;
        base.OnDestroy();
    }

    // The boxes' canvas is the scene's own, so the whole of the screen shown speaks the new language.
    private static void RewordCanvas()
    {
        if (Canvas is var canvas && canvas != null)
            LocalisationManager.Reword(canvas);
    }

    protected override void Update()
    {
        if (IsShowingMessage() || data.Count == 0 || Canvas is var canvas && canvas == null)
            return;

        activeMessageBox = data.Dequeue();
        if (activeMessageBox == null)
            return;

        activeMessageBox.SetParent(canvas.Object, keepWorld: false);
        activeMessageBox.SetActive(true);
    }

    /// <summary>A text with an OK button, which a tap anywhere or the back key also presses.</summary>
    public static SceneObject Tell(string message, Action? then = null) => Tell(() => message, then);

    /// <param name="message">Asked every frame, so the text can count down.</param>
    /// <param name="autoDismiss">Closes the box once it holds, as when the wait that the box tells of is over.</param>
    public static SceneObject Tell(Func<string> message, Action? then = null, Func<bool>? autoDismiss = null) =>
        Instance.Enqueue(
            message,
            true,
            [new MessageBox.ButtonDataAction("FE_OK".Localise(), _ => then?.Invoke())],
            autoDismiss
        );

    /// <summary>A <see cref="Tell"/> for a tap that the game turns down: a locked building, a team that is not ready.</summary>
    public static SceneObject Refuse(string message, Action? then = null) => Refusing(Tell(message, then));

    /// <summary>Gives a queued box the sound of a refusal.</summary>
    public static SceneObject Refusing(SceneObject box)
    {
        if (box.TryGet<EaseIn>(out var easing) && Instance.refusedSound != null)
            easing.sound = Instance.refusedSound;
        return box;
    }

    /// <param name="canDismiss">Whether a tap on the box or the back key presses its button, if it has just one.</param>
    public SceneObject Enqueue(
        string message,
        bool canDismiss,
        IReadOnlyList<MessageBox.ButtonData>? desiredButtons,
        Func<bool>? autoDismiss = null,
        SceneObject? template = null,
        SceneObject? customContent = null
    ) => Enqueue(() => message, canDismiss, desiredButtons, autoDismiss, template, customContent);

    /// <param name="message">Asked every frame, so the text can count down.</param>
    public SceneObject Enqueue(
        Func<string> message,
        bool canDismiss,
        IReadOnlyList<MessageBox.ButtonData>? desiredButtons,
        Func<bool>? autoDismiss = null,
        SceneObject? template = null,
        SceneObject? customContent = null
    )
    {
        // It waits under the manager, where a scene change cannot take it before it has been seen. It wakes only when
        // shown, or it would ease in, and sound, twice.
        var box = (template != null ? template : ui).Clone(Object, copy => copy.SetActive(false));
        box.Require<MessageBox>().BoxData = new(desiredButtons, message, customContent, autoDismiss, canDismiss);
        data.Enqueue(box);
        return box;
    }

    public bool IsShowingMessage() => activeMessageBox != null;

    /// <summary>
    /// The back key's way to close the box on screen: as a tap beside it does, or else as its cancel button does, so
    /// that a question can be turned down from the keyboard. A box with no way out but its answers stays.
    /// </summary>
    public void DismissActiveMessageBox()
    {
        if (activeMessageBox == null)
            return;

        var box = activeMessageBox.Require<MessageBox>();
        var choices = box.BoxData.buttonsAndMessages ?? [];
        if (box.BoxData.canDismiss && choices is [_] && activeMessageBox.TryGet<Button>(out var wholeBox))
            wholeBox.Click();
        else if (
            choices.FirstOrDefault(choice => choice.buttonType == MessageBox.ButtonData.ButtonType.Cancel) is { } no
        )
            box.OnAction(no);
    }
}

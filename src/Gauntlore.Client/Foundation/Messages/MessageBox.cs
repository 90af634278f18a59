/*
 * Builds a box from its BoxData and closes it once it is answered or its autoDismiss condition
 * holds. Start lays out the text, buttons and custom content once; Update then asks for the text
 * again each frame. Clicks go through OnAction, which runs the choice and may close the box.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>A modal text with a row of buttons. <see cref="MessageBoxManager"/> makes and shows it.</summary>
public class MessageBox : Component
{
    public sealed record Data(
        IReadOnlyList<ButtonData>? buttonsAndMessages,
        Func<string> message,
        SceneObject? customContent,
        Func<bool>? autoDismiss,
        bool canDismiss
    );

    public class ButtonData(string label, ButtonData.ButtonType type = ButtonData.ButtonType.Generic)
    {
        public enum ButtonType
        {
            Generic,
            Cancel,
        }

        public string text = label;
        /// <summary>
        /// OnAction reads this after Execute, so an action can clear it on the button it is given
        /// and keep the box open.
        /// </summary>
        public bool dismissOnClick = true;
        public ButtonType buttonType = type;

        public virtual void Execute() { }
    }

    public sealed class ButtonDataAction(
        string label,
        Action<ButtonData>? onPressed,
        ButtonData.ButtonType type = ButtonData.ButtonType.Generic
    ) : ButtonData(label, type)
    {
        public Action<ButtonData>? action = onPressed;

        public override void Execute() => action?.Invoke(this);
    }

    public SceneObject buttonPrefab;
    public Label body;
    public SceneObject customContentContainer;
    public RowLayout buttons;
    public Sprite cancelButtonSprite;

    /// <summary>
    /// Must be set before Start, which builds the buttons from it only once; the manager sets it
    /// while the box is still inactive.
    /// </summary>
    public Data BoxData { get; set; } = new(null, () => "", null, null, false);

    protected override void Start()
    {
        body.Text = BoxData.message();
        if (string.IsNullOrEmpty(body.Text))
            body.Object.SetActive(false);
        if (BoxData.buttonsAndMessages is not { } choices)
            return;

        // False sorts before true, so Cancel buttons come first and the rest keep their order:
        // Yes, No (Cancel) is laid out as No, Yes.
        foreach (var choice in choices.OrderBy(choice => choice.buttonType != ButtonData.ButtonType.Cancel))
            AddButton(choice);
        // Only a single choice can take a tap anywhere, since with two the tap would not say which
        // was meant.
        if (BoxData.canDismiss && choices is [var only])
            AnswerTapsWith(only);
        if (BoxData.customContent != null)
        {
            customContentContainer.SetActive(true);
            BoxData.customContent.SetParent(customContentContainer, keepWorld: false);
        }
    }

    protected override void Update()
    {
        // Closing this way runs no button's action.
        if (BoxData.autoDismiss?.Invoke() == true)
            Close();
        else
            body.Text = BoxData.message();
    }

    public void OnAction(ButtonData choice)
    {
        choice.Execute();
        if (choice.dismissOnClick)
            Close();
    }

    /// <summary>The buttons of a question to which "No" only closes the box.</summary>
    public static ButtonData[] YesOrNo(Action yes) =>
        [new ButtonDataAction("FE_YES".Localise(), _ => yes()), new("FE_NO".Localise(), ButtonData.ButtonType.Cancel)];

    private void AddButton(ButtonData choice)
    {
        var button = buttonPrefab.Clone(buttons.Object);
        if (choice.buttonType == ButtonData.ButtonType.Cancel && button.TryGet<Image>(out var image))
            image.Sprite = cancelButtonSprite;
        // The prefab needs at least one label among its children, or the index throws.
        button.GetAllInChildren<Label>()[0].Text = choice.text;
        button.Require<Button>().Clicked.Add(() => OnAction(choice));
        // Done per button, so an empty list leaves the row as the prefab has it.
        buttons.Object.SetActive(true);
    }

    private void AnswerTapsWith(ButtonData choice)
    {
        if (Object.TryGet<Button>(out var wholeBox))
        {
            // A tap anywhere answers, so it sounds like one on the button.
            wholeBox.Clicked.Add(() => OnAction(choice));
            wholeBox.Object.GetOrAdd<ButtonSound>();
        }
        if (Object.TryGet<OpacityGroup>(out var input))
            input.Interactable = true;
    }

    private void Close()
    {
        // Destroyed separately, because the content is a child of the box only once Start has
        // moved it there.
        if (BoxData.customContent != null)
            BoxData.customContent.Destroy();
        Object.Destroy();
    }
}

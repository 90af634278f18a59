namespace Gauntlore.Client.Sessions;

/// <summary>A dialog that asks for a name: OK waits until there is one, Return presses it and Escape gives up.</summary>
public sealed class EnterYourName : Component
{
    public required Label title;
    public required Label placeholder;
    public required TextField inputField;
    public required Button okButton;

    public string result => inputField.Text;

    protected override void OnCreate()
    {
        // While the field has the keyboard, it keeps Escape to itself.
        inputField.Cancelled.Add(Cancel);
    }

    protected override void Start() => inputField.Focus();

    protected override void Update()
    {
        var hasName = !string.IsNullOrWhiteSpace(result);
        okButton.Interactable = hasName;
        okButton.Require<Image>().Grey = hasName ? 0 : 1;
        okButton.GetAllInChildren<Label>()[0].Color = hasName ? Color.White : Globals.Instance.disabledTextColor;

        if (hasName && !inputField.MultiLine && Input.KeyPressed(Key.Enter))
            okButton.Click();
        if (Input.KeyPressed(Key.Escape))
            Cancel();
    }

    public void Cancel() => Object.Destroy();
}

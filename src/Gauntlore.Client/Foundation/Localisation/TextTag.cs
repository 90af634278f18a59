namespace Gauntlore.Client.Foundation;

/// <summary>Shows the text of a tag on the label of its object, and again whenever the language changes.</summary>
public sealed class TextTag : Component
{
    [Authored]
    private string _Tag = "";

    private bool initialised;

    public TextTag() { }

    public TextTag(string tag) => _Tag = tag;

    public string Tag
    {
        get => _Tag;
        set
        {
            _Tag = value;
            LocaliseTag();
        }
    }

    protected override void Start() => LocaliseTag();

    protected override void Update()
    {
        if (!initialised)
            LocaliseTag();
    }

    public void LocaliseTag()
    {
        if (!LocalisationManager.HasInstance || !Object.Has<Label>())
            return;

        SetText();
        initialised = true;
    }

    public void SetText() => Require<Label>().Text = Tag.Localise();
}

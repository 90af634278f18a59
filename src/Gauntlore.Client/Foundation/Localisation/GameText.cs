namespace Gauntlore.Client.Foundation;

/// <summary>A label that carries its own tag. Unlike a <see cref="TextTag"/> it does not follow a change of language.</summary>
public sealed class GameText : Label
{
    [Authored]
    private string _Tag = "";

    public GameText() { }

    public GameText(string tag) => _Tag = tag;

    public string Tag
    {
        get => _Tag;
        set
        {
            _Tag = value;
            LocaliseTag();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Text = Tag.Localise();
    }

    public void LocaliseTag()
    {
        if (LocalisationManager.HasInstance)
            Text = Tag.Localise();
    }
}

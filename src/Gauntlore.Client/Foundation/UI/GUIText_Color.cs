namespace Gauntlore.Client.Foundation;

/// <summary>Colours the label on its object when it wakes.</summary>
public sealed class GUIText_Color : Component
{
    public Color labelColor = Color.White;

    protected override void OnCreate() => Require<Label>().Color = labelColor;
}

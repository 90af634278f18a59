namespace Gauntlore.Client.Heroes;

/// <summary>One line of an ability's description.</summary>
public sealed class EffectDescriptionUI : Component
{
    public Label effectName;
    public Label effectValue;
    public Image effectBorder;
}

namespace Gauntlore.Client.Progression;

/// <summary>One material of a stat's evolution: how much of it to use, between its least and its most.</summary>
public sealed class EvolutionMaterialUI : Component
{
    public Slider slider;
    public Image materialIcon;
    public Label materialName;
    public Label minQuantity;
    public Label maxQuantity;
    public Label ownQuantity;
    public Button? goButton;

    [Runtime]
    public CraftingMaterial? material;
}

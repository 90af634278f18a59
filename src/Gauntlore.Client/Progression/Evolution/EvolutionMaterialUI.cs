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

    protected override void OnCreate()
    {
        if (goButton != null)
            goButton.Clicked.Add(GetMore);
    }

    /// <summary>Where the material drops; going there steps the apothecary back out of its three pages.</summary>
    public void GetMore()
    {
        if (material == null)
            return;
        if (PitUI.IsActive())
            PitUI.Instance.Deactivate();
        GoToRelevantDungeonUI.Open(
            () =>
            {
                if (!EvolutionUI.HasInstance)
                    return;
                for (var i = 0; i < 3; i++)
                    EvolutionUI.Instance.SM.SendEvent("Back");
            },
            material
        );
    }
}

/*
 * Holds the widgets of one panel and switches its go buttons as a group, each through
 * EnableButton, so that the grey look and the Enabled flag change together.
 */
namespace Gauntlore.Client.Progression;

/// <summary>A stat's panel on the apothecary's details page, or its line of duplicate slots.</summary>
public sealed class EvolutionDetails : Component
{
    public SceneObject materials;
    public Label result;
    public SceneObject dupesContainer;
    public SceneObject dupesList;
    public Button? goButton;

    public void ShowDupes() => dupesContainer.SetActive(true);

    public static void EnableButton(Button button, bool enabled)
    {
        button.Object.GetOrAdd<UIDesaturate>().SetDesaturation(enabled ? 0 : 1);
        button.Enabled = enabled;
    }

    public void EnableGoButtons(bool enabled)
    {
        if (goButton != null)
            EnableButton(goButton, enabled);
        // Rows are looked up at each call, so one cloned in afterwards keeps its own state until
        // the next call.
        foreach (var row in materials.GetAllInChildren<EvolutionMaterialUI>())
            if (row.goButton != null)
                EnableButton(row.goButton, enabled);
    }
}

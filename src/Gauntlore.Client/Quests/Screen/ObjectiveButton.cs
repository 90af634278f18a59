namespace Gauntlore.Client.Quests;

/// <summary>An objective's row in a quest's details: what it asks, how far it is, and the way to it.</summary>
public sealed class ObjectiveButton : Component
{
    public Label description;
    public Image progressFill;
    public Label progressText;
    public SceneObject progress;
    public SceneObject complete;
    public Button goButton;

    public ObjectiveBase Objective
    {
        set
        {
            description.Text =
                value.OverrideDescription != "" ? value.OverrideDescription.Localise() : value.Description;
            progressFill.FillAmount = (float)value.Progress / value.quantity;
            progressText.Text =
                $"{LocalisationManager.FormatCount(Math.Min(value.Progress, value.quantity))}/{LocalisationManager.FormatCount(value.quantity)}";
            var done = value.Progress >= value.quantity;
            complete.SetActive(done);
            progress.SetActive(!done);
            goButton.Object.SetActive(!done);
        }
    }
}

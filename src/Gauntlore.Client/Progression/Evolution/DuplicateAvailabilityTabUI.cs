namespace Gauntlore.Client.Progression;

/// <summary>One line of where more copies are found, with the button that goes there.</summary>
public sealed class DuplicateAvailabilityTabUI : Component
{
    public Label AvailabilityText;
    public Button AvailabilityButton;
    public Label ButtonText;
}

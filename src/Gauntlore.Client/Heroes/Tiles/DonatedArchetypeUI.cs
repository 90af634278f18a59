namespace Gauntlore.Client.Heroes;

/// <summary>The widgets of a hero that a guild mate has lent, for the duel screen to fill in.</summary>
public sealed class DonatedArchetypeUI : Component
{
    public Button button;
    public NewHeroTeamItem teamItem;
    public Label keys;
    public Label donor;
}

namespace Gauntlore.Client.Heroes;

/// <summary>One slot of the team: a hero's tile with two buttons, or a placeholder.</summary>
public sealed class NewHeroTeamItem : Component
{
    public HeroCollectionItem HeroDetails;

    /// <summary>The tile's visual. The tile itself stays active, or a drag that empties the slot would stop.</summary>
    public SceneObject HeroDetailContent;
    public SceneObject Buttons;
    public SceneObject EmptyItems;
    public Button EditDeckButton;
    public Button HeroDetailsButton;
    public int Index;
    public bool HideButtons;

    public Archetype? Archetype => HeroDetails.Archetype;

    public void SetArchetype(Archetype? hero)
    {
        HeroDetails.Archetype = hero;
        Refresh();
    }

    public void Refresh()
    {
        var isFilled = Archetype != null;
        EmptyItems.SetActive(!isFilled);
        HeroDetailContent.SetActive(isFilled);
        Buttons.SetActive(isFilled && !HideButtons);
        HeroDetails.Refresh();
    }

    public void RateAgainstElements(List<Card.ECardElement> elements) => HeroDetails.RateAgainstElements(elements);
}

/*
 * Fills a row with a hero's figures, or with question marks when there is none, then hides the
 * widgets that the flags name. SetArchetype stores hero and flags together before Refresh reads
 * them. Health left from earlier fights comes from the rules of the opened team window.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>A hero summed up in one row of texts.</summary>
public sealed class HeroTeamItem : Component
{
    /// <summary>
    /// Each value is its own bit, so they combine: 1 and 4 make 5, which hides the remove and edit
    /// buttons.
    /// </summary>
    [Flags]
    public enum Flags
    {
        HideRemoveButton = 1,
        HideTitle = 2,
        HideEditDeckButton = 4,
        HideAutoPlayButton = 8,
    }

    public Label Title;
    public Image Icon;
    public Sprite? NoHeroImage;
    public Button RemoveButton;
    public Label? HeroName;
    public Label HeroLevel;
    public Label HeroHealth;
    public Label? HeroXP;
    public Button EditDeckButton;
    public Button? AutoPlayButton;

    public Archetype? Archetype { get; private set; }

    public Flags CurrentFlags { get; private set; }

    /// <summary>
    /// Null while no team window is open; the row then shows full health only.
    /// </summary>
    private static TeamRules? Rules => TeamOrderWindow.Opened is var window && window != null ? window.Rules : null;

    public void SetArchetype(Archetype? hero, Flags flags)
    {
        (Archetype, CurrentFlags) = (hero, flags);
        Refresh();
    }

    public void Refresh()
    {
        if (Archetype != null)
            ShowHero(Archetype);
        else
            ShowNobody();

        HideIf(Flags.HideRemoveButton, RemoveButton);
        HideIf(Flags.HideTitle, Title);
        HideIf(Flags.HideAutoPlayButton, AutoPlayButton);
        HideIf(Flags.HideEditDeckButton, EditDeckButton);
    }

    private void ShowNobody()
    {
        Icon.Sprite = NoHeroImage;
        foreach (var text in new[] { HeroName, HeroLevel, HeroHealth, HeroXP }.Present())
            text.Text = "???";
    }

    private void ShowHero(Archetype hero)
    {
        // Null means that no wounds are kept. It compares as false with 1, so the portrait is
        // greyed only when a known health is below 1.
        var remaining = Rules?.RemainingHealth(hero);
        (Icon.Sprite, Icon.Grey) = (hero.archetypeIcon, remaining < 1 ? 1 : 0);
        HeroLevel.Text = $"{hero.Level + 1}";
        HeroHealth.Text = remaining != null ? $"{remaining}/{hero.Health} HP" : $"{hero.Health} HP";
        if (HeroName != null)
            HeroName.Text = hero.archetypeName;
        if (HeroXP != null)
            HeroXP.Text = $"{hero.Experience}/{hero.ExperienceToNextLevel}";
    }

    private void HideIf(Flags flag, Component? widget)
    {
        // Show is an extension method that accepts null, so an absent optional widget needs no
        // check here.
        if (CurrentFlags.HasFlag(flag))
            widget.Show(false);
    }
}

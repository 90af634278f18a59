/*
 * Fills in the hero's tile, name and banner once the pop-up becomes active; each element is
 * optional and is skipped when the template lacks it.
 */
namespace Gauntlore.Client.Daily;

/// <summary>A hero who has joined the party, under the hero's banner.</summary>
public sealed class ProgressEventHireHero : ProgressPopUp
{
    public SceneObject? HeroLayout;
    public HeroCollectionItem? HeroPrefab;
    public Label? heroName;
    public Image? heroBanner;

    protected override void Opened()
    {
        if (ProgressEvent is not ProgressEvents.ProgressEventHireHero news || news.archetype == null)
            return;

        var hero = news.archetype;
        if (HeroPrefab != null && HeroLayout != null)
            HeroPrefab.Clone(HeroLayout).Archetype = hero;
        if (heroName != null)
            heroName.Text = hero.archetypeName.Localise();
        // Sprite and colour change together, so a hero without a banner leaves the template's
        // colour in place too.
        if (heroBanner != null && hero.achetypeBanner != null)
            (heroBanner.Sprite, heroBanner.Color) = (hero.achetypeBanner, hero.textColor);
    }
}

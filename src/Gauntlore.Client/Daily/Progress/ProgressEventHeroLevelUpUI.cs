/*
 * Shows the levelled hero's tile and a line of text that comes from the news record's own
 * ToString, which for a hero's level gives the health before and after.
 */
namespace Gauntlore.Client.Daily;

/// <summary>A hero's new level, with the hero's tile and the health it gained.</summary>
public sealed class ProgressEventHeroLevelUpUI : ProgressPopUp
{
    public SceneObject? HeroLayout;
    public HeroCollectionItem? HeroPrefab;
    public Label? mainLabel;
    public SceneObject? maxedOut;

    protected override void Opened()
    {
        if (ProgressEvent is ProgressEvents.ProgressEventArchetypeLevel news)
        {
            var player = Session.Instance.Player;
            // Reads the hero's present level, not the level in the news. At FameLevel 0 the mark
            // stays hidden even for a hero at the cap.
            if (maxedOut != null)
                maxedOut.SetActive(news.archetype.level >= player.ArchetypeLevelCap && player.FameLevel >= 1);
            if (HeroPrefab != null && HeroLayout != null)
                HeroPrefab.Clone(HeroLayout).Archetype = news.archetype;
        }
        if (mainLabel != null && ProgressEvent != null)
            mainLabel.Text = ProgressEvent.ToString();
    }
}

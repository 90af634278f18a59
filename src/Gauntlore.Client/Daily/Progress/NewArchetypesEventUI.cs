/*
 * Clones one icon per offered hero into a list and binds its button to that hero. The base class
 * calls Opened when the state machine becomes active, by which time SetProgressEvent must have
 * stored the news. A click runs ChooseArchetype, which gives the hero and closes the pop-up.
 */
namespace Gauntlore.Client.Daily;

/// <summary>Heroes that the tutorial has opened up, one of whom the player picks.</summary>
public sealed class NewArchetypesEventUI : ProgressPopUp
{
    public Label? titleText;
    public Label? bodyText;
    public SceneObject? IconList;
    public SceneObject? IconPrefab;
    public Button? OKButton;

    /// <summary>
    /// News of another kind becomes null here, and Opened then returns without building anything.
    /// </summary>
    public override void SetProgressEvent(ProgressEvents.ProgressEvent p) =>
        ProgressEvent = p as ProgressEvents.ProgressEventNewArchetypesUnlocked;

    protected override void Opened()
    {
        if (ProgressEvent is not ProgressEvents.ProgressEventNewArchetypesUnlocked news)
            return;

        var heroes = news.Archetypes;
        foreach (var hero in heroes)
        {
            // Checked before the texts and the OK button are touched, so without a prefab or a
            // list those stay as the template has them too.
            if (IconPrefab == null || IconList == null)
                break;

            var icon = IconPrefab.Clone(IconList);
            // The hero's picture, not the plate of the button that holds it.
            var picture = icon.GetAllInChildren<Image>(includeInactive: true)
                .Find(image => !image.Object.Has<Button>());
            if (picture != null)
                picture.Sprite = hero.archetypeIcon;
            // With a single hero, OK can only mean that one, so it is shown and bound as well as
            // the icon. With two or more it is left alone, and the pick is made on the icons.
            if (heroes.Count == 1)
            {
                if (bodyText != null)
                    bodyText.Text = "NEW_HERO_UNLOCKED".Localise();
                if (OKButton != null)
                {
                    OKButton.Object.SetActive(true);
                    OKButton.Clicked.Set(() => ChooseArchetype(hero));
                }
            }
            else if (bodyText != null)
                bodyText.Text = "NEW_HEROES_UNLOCKED".Localise();

            var button = icon.GetInChildren<Button>(includeInactive: true);
            if (button != null)
                button.Clicked.Set(() => ChooseArchetype(hero));
            var name = icon.GetInChildren<Label>(includeInactive: true);
            if (name != null)
                name.Text = hero.archetypeName.Localise();
        }
    }

    public void ChooseArchetype(Archetype a)
    {
        // Sent before Give, the reverse of NewClassEventUI, so a listener that reacts at once
        // finds the party still without the new hero.
        OnboardingManager.SendEvent("NewHeroPicked");
        Give(a);
        Close();
    }
}

/*
 * Fills two prepared places with the first heroes of the newly opened class and gives the player
 * the one whose button is clicked. Opened runs when the state machine becomes active and needs the
 * news that SetProgressEvent stored; news of another kind is stored as null and leaves the
 * template as it is.
 */
namespace Gauntlore.Client.Daily;

/// <summary>A hero class that the player may now take up: two of its heroes to choose from, one of them free.</summary>
public sealed class NewClassEventUI : ProgressPopUp
{
    public List<Button> buttons = [];
    public List<Image> images = [];
    public Label? text;

    /// <summary>
    /// Indexed by the numeric value of Archetype.Class, so the order must follow that enum: value 1
    /// picks "PE_CLASS_RANGED", and a value of 3 or more would throw.
    /// </summary>
    private static readonly string[] Sentences = ["PE_CLASS_MELEE", "PE_CLASS_RANGED", "PE_CLASS_MAGIC"];

    public override void SetProgressEvent(ProgressEvents.ProgressEvent p) =>
        ProgressEvent = p as ProgressEvents.ProgressEventNewClass;

    protected override void Opened()
    {
        if (ProgressEvent is not ProgressEvents.ProgressEventNewClass news)
            return;

        if (text != null)
            text.Text = LocalisationManager.Instance.GetLocalisedText(Sentences[(int)news.archetypeClass]);
        var candidates = ArchetypeManager
            .Instance.archetypes.Where(hero => hero.archetypeClass == news.archetypeClass)
            .Take(2)
            .ToList();
        foreach (var (hero, place) in candidates.Select((hero, place) => (hero, place)))
        {
            // Buttons and images are checked separately, since the lists may differ in length or
            // be shorter than the candidates.
            if (place < buttons.Count)
                buttons[place].Clicked.Set(() => ChooseArchetype(hero));
            if (place < images.Count)
                images[place].Sprite = hero.archetypeIcon;
        }
        OnboardingManager.SendEvent("NewClassUnlocked");
    }

    public void ChooseArchetype(Archetype a)
    {
        Give(a);
        OnboardingManager.SendEvent("NewHeroPicked");
        Close();
    }
}

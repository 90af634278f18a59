/*
 * Fills the panel for one hero and carries out the purchase that its button offers. SetArchetype
 * stores the hero and the mode, then Refresh draws what both modes share and hands over to the
 * hiring or the training terms. Those set the price and point the one button at Hire or Train.
 * Both of these check fame first and then pass the rest of the work to SpendGold as a callback, so
 * hiring and training go on from there and not from the tap itself.
 */
using static Gauntlore.Client.Foundation.MessageBox;

namespace Gauntlore.Client.Heroes;

/// <summary>The tavern's panel for the selected hero: it hires one from the catalogue, or trains one that is owned.</summary>
public sealed class TrainArchetypeDialog : Component
{
    public Button trainButton;
    public Label gold;
    public Label? cardClass;
    public Label health;
    public Label lore;
    public Image BG;
    public Image TitleBanner;
    public Label TitleText;
    public Label? elementName;
    public Label? fameNeeded;
    public Image? element;
    public HeroCollectionItem tile;
    public List<Image> classImages = [];
    public Color costDefaultColor;
    public Color costNotEnoughColor;
    public SoundClip? trainedSound;

    /// <summary>
    /// The tile holds the hero, so there is no second copy to keep in step. Reading this before
    /// SetArchetype has run throws, which goes for Refresh, Hire and Train as well.
    /// </summary>
    public Archetype Archetype
    {
        get => tile.Archetype != null ? tile.Archetype : throw new InvalidOperationException("No hero has been set");
        private set => tile.Archetype = value;
    }

    public bool Hiring { get; private set; }

    private static Player Player => Session.Instance.Player;

    private static ArchetypeManager Catalogue => ArchetypeManager.Instance;

    public void SetArchetype(Archetype a, bool hiring)
    {
        (Archetype, Hiring) = (a, hiring);
        Refresh();
    }

    public void Refresh()
    {
        var hero = Archetype;
        TitleBanner.Sprite = hero.achetypeBanner;
        TitleText.Text = hero.archetypeName.Localise();
        TitleText.Recolour(hero.textColor);
        lore.Text = hero.description.Localise();
        BG.Recolour(hero.PanelColour());
        tile.Refresh();
        // The class's number is the index into the catalogue's pictures, so their order has to
        // follow the enum's.
        classImages.ForEach(image => image.Sprite = Catalogue.classImages[(int)hero.archetypeClass]);

        if (Hiring)
            ShowHireTerms(hero);
        else
            ShowTrainingTerms(hero);
    }

    public void Hire()
    {
        // Kept in a local, so that a confirmation answered later still hires the hero who was
        // shown at the tap.
        var hero = Archetype;
        // Too little fame ends in a refusal. In a restricted tavern, or during the HireWren step,
        // the hire goes ahead unasked and leaves by "HireHero"; otherwise the player confirms
        // first and it leaves by "Back". The fame level counts from zero in code and from one on
        // screen, so 4 is shown as 5.
        if (!Catalogue.IsFamousEnoughToHire(Player))
            MessageBoxManager.Refuse("TAVERN_INCREASE_FAME".LocaliseFormat(Catalogue.NextHireFameLevel(Player) + 1));
        else if (TavernUI.IsRestricted(hiring: true) || OnboardingManager.GetStep<HireWren>() != null)
            PayAndHire(hero, leavingBy: "HireHero");
        else
            MessageBoxManager.Instance.Enqueue(
                "FE_CONFIRM_HIRE_HERO".Localise(),
                canDismiss: false,
                YesOrNo(() => PayAndHire(hero, leavingBy: "Back"))
            );
    }

    public void Train()
    {
        // Both are read once, so the command, the experience and the analytics agree on hero and
        // cost even if the panel has moved on when the reply comes.
        var (hero, cost) = (Archetype, Archetype.TrainCost);
        // The cap itself is refused too: with a cap of 10, a hero at level 9 can train and one at
        // 10 cannot.
        if (hero.Level >= Player.ArchetypeLevelCap)
        {
            MessageBoxManager.Refuse("TAVERN_MORE_FAME_TO_TRAIN".Localise());
            return;
        }

        Player.SpendGold(
            cost,
            () =>
                Backend.Command(
                    "train_archetype",
                    new { archetype = hero.Id },
                    overlay: true,
                    then: _ =>
                    {
                        SoundManager.PlayClip(trainedSound);
                        OnTrained(hero, cost);
                    }
                )
        );
    }

    private static void PayAndHire(Archetype hero, string leavingBy)
    {
        // Read before the hire, because the catalogue prices the next hire; afterwards the
        // analytics could report a different sum.
        var cost = Catalogue.NextHireCost(Player);
        Player.SpendGold(
            cost,
            () =>
            {
                Analytics.OnArchetypeHire(hero, cost);
                Player.HireArchetype(
                    hero,
                    () => NewHero.Welcome(hero, () => TavernUI.Instance.SM.SendEvent(leavingBy))
                );
            }
        );
    }

    private static void OnTrained(Archetype hero, int cost)
    {
        // Comes before the refreshes below, which would otherwise draw the hero's old experience.
        hero.Experience = hero.ExperienceToNextLevel;
        // The reply may arrive after the tavern or the team window has gone, so each is refreshed
        // only if it is there.
        if (TavernUI.HasInstance)
            TavernUI.Instance.Refresh();
        QuestManager.OnTrainArchetype(hero);
        ProgressEvents.Show(ProgressEvents.EventType.ArchetypeLevel);
        // A var pattern matches null as well, hence the second test.
        if (TeamOrderWindow.Opened is var window && window != null)
            window.Refresh();
        Analytics.OnArchetypeTrain(hero, cost);
    }

    private void ShowHireTerms(Archetype hero)
    {
        Offer("TAVERN_HIRE_HERO", Catalogue.NextHireCost(Player), Hire);
        health.Text = $"{hero.GetHealth(0)}";
        // The captions are indexed by the class's number: 0 might, 1 skill, 2 magic. A further
        // class needs an entry here, or the lookup throws.
        if (cardClass != null)
            cardClass.Text = new[] { "TAVERN_MIGHT", "TAVERN_SKILL", "TAVERN_MAGIC" }[(int)hero.archetypeClass]
                .Localise();
        if (elementName != null)
            elementName.Text = $"ELEMENT_{hero.MainElement.ToTag()}".Localise();
        if (element != null)
            element.Sprite = CardManager.Instance.GetElementIcon(hero.MainElement);
        if (fameNeeded != null)
            ShowFameNeeded(fameNeeded);
    }

    private static void ShowFameNeeded(Label note)
    {
        var isFamousEnough = Catalogue.IsFamousEnoughToHire(Player);
        // Set both ways, since the same note serves one hero after another.
        note.Object.SetActive(!isFamousEnough);
        if (!isFamousEnough)
            note.Text = "TAVERN_HIRE_NEEDS_FAME".LocaliseFormat(Catalogue.NextHireFameLevel(Player) + 1);
    }

    private void ShowTrainingTerms(Archetype hero)
    {
        // Sets Train as the button's action; the end of this method may replace it, so this call
        // has to stay first.
        Offer("TAVERN_TRAIN_HERO", hero.TrainCost, Train);
        // Health now, then health one level up: a hero at level 3 shows Health beside
        // GetHealth(4).
        health.Text = $"{"TAVERN_HP2".Localise()}: {hero.Health} <sprite=6> {hero.GetHealth(hero.Level + 1)}";

        // At the level cap the button only explains that more fame is needed, so it neither looks ready nor promises health.
        var isCapped = hero.Level >= Player.ArchetypeLevelCap;
        if (isCapped)
            health.Text = $"{"TAVERN_HP2".Localise()}: {hero.Health}";
        // Written on each redraw, so the grey of a capped hero does not stay for the next one. The
        // button can still be tapped, and Train then explains the refusal.
        trainButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(isCapped ? 1 : 0);
        if (OnboardingManager.HasCompleted("AllowTrainHeroes"))
            return;

        // Training waits for the tutorial's lesson on a first ability: the grey button says so rather than nothing.
        trainButton.Clicked.Set(() => MessageBoxManager.Refuse("TAVERN_TRAIN_NOT_YET".Localise()));
        trainButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
    }

    private void Offer(string caption, int price, Action onTap)
    {
        gold.Text = LocalisationManager.FormatCount(price);
        // Gold equal to the price counts as enough. Only the colour changes here; the button keeps
        // its action.
        gold.Recolour(Player.Gold < price ? costNotEnoughColor : costDefaultColor);
        trainButton.SetCaption(caption);
        trainButton.Clicked.Set(onTap);
    }
}

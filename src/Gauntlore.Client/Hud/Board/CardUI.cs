/*
 * Follows the turn engine frame by frame, after Initialise has bound one or two combatants to
 * HeroEntry objects and chosen the layout. Update eases the board on or off the screen, then works
 * out which heroes are active: under auto-play the one whose settings are being edited, otherwise
 * those ready to play a card. An entry turns that flag into a gradual highlight, and an active
 * hero also lends the board its sprite. SwitchHero, wired to the button in Start, branches on the
 * same auto-play test.
 */
namespace Gauntlore.Client.Hud;

/// <summary>
/// The board along the bottom of a battle. It names the player's one or two heroes, carries their hands, and slides
/// away whenever no cards are to be shown.
/// </summary>
public sealed partial class CardUI : Component
{
    /// <summary>
    /// One hero's nameplate. ActivationAmount runs from 0 to 1 and drives colour, size and stacking
    /// together.
    /// </summary>
    public sealed class HeroEntry
    {
        private const float HighlightSeconds = 0.2f;
        private const float RestingScale = 0.8f;

        public required SceneObject Container;
        public required Image Icon;
        public required Image Banner;
        public required Label Title;

        public Combatant? Combatant { get; private set; }
        public CombatantAI? AI { get; private set; }
        public UIDesaturate? Saturation { get; private set; }
        public float ActivationAmount { get; private set; }

        /// <summary>
        /// Starts the highlight from zero again. A combatant without an archetype leaves the icon,
        /// banner and title as they were.
        /// </summary>
        public void Init(Combatant c)
        {
            (Combatant, AI, ActivationAmount) = (c, c.Get<CombatantAI>(), 0);
            Saturation = Container.GetOrAdd<UIDesaturate>();
            var hero = c.Archetype;
            if (hero == null)
                return;

            (Icon.Sprite, Banner.Sprite, Title.Text) = (
                hero.archetypeIcon,
                hero.achetypeBanner,
                hero.archetypeName.Localise()
            );
            Saturation.SetDefaultColor(Title, hero.textColor);
        }

        public void Update(bool active)
        {
            // Moves at a steady pace that covers the full range in HighlightSeconds: a frame of
            // 0.05 s adds 0.05 / 0.2 = 0.25, so four such frames light the plate up.
            ActivationAmount = Maths.MoveTowards(ActivationAmount, active ? 1 : 0, Clock.DeltaTime / HighlightSeconds);
            if (Saturation != null)
                Saturation.SetDesaturation(1 - ActivationAmount);
            Container.LocalScale = new(float.Lerp(RestingScale, 1, UIPop.BackEaseInOut(ActivationAmount)));
            // Past halfway the plate is drawn over its siblings; the check on the last child
            // spares a reorder when it is there already. If both plates are past halfway, the one
            // updated later ends on top.
            if (ActivationAmount > 0.5f && Container.Parent != null && Container.Parent.Children[^1] != Container)
                Container.MoveToLastSibling();
        }
    }

    private const float SlidingRate = 10;

    /// <summary>The board's ground, and the parent of the heroes' hands.</summary>
    public Image BoardContainer;
    public SceneObject SingleHeroElemets;
    public SceneObject TwoHeroElemets;
    public Button SwitchHeroButton;
    public Vector3 OffscreenPos = new(0, -700, 0);
    public HeroEntry SingleHeroUI;
    public HeroEntry[] TwoHeroUI = [];

    private UIDesaturate SwitchHeroButtonDesaturate;

    public bool SinglePlayer { get; private set; }

    private static SynchronizedGame Turns => Game.Instance.GameManager;
    private static CombatTeam Team => DungeonFlow.Instance.PlayerTeam;
    private static bool IsAutoPlay => Team.HasActiveAutoPlayHeroes();
    private static bool CanChooseWhoPlays => Turns.GetNumberOfCombatantsReadyToPlayCards(Game.AllyFaction) > 1;

    protected override void Start()
    {
        SwitchHeroButton.Clicked.Set(SwitchHero);
        SwitchHeroButtonDesaturate = SwitchHeroButton.Object.GetOrAdd<UIDesaturate>();
        Object.LocalPosition = OffscreenPos;
        AIControls.SetActive(false);
    }

    protected override void Update()
    {
        if (!Game.HasInstance)
            return;

        var place = Turns.ShouldShowCards() ? Vector3.Zero : OffscreenPos;
        // Covers a share of the remaining distance, about a sixth at 60 frames a second, so the
        // board slows as it arrives. Unscaled time keeps it moving when game time is slowed.
        Object.LocalPosition = Maths.Lerp(Object.LocalPosition, place, Clock.UnscaledDeltaTime * SlidingRate);

        var isAutoPlay = IsAutoPlay;
        ShowAIControls(isAutoPlay);
        if (SinglePlayer)
        {
            UpdateHero(SingleHeroUI, isAutoPlay);
            if (isAutoPlay)
                AllowSwitching(false);
            return;
        }

        // The selection can be empty here if auto-play began after Initialise. FindLast takes the
        // second hero if it has an AI, or else the first.
        if (isAutoPlay && SelectedAI == null)
            Select(Array.FindLast(TwoHeroUI, static entry => entry.AI != null)?.AI);
        foreach (var entry in TwoHeroUI)
            UpdateHero(entry, isAutoPlay);
        // Under auto-play both heroes need an AI for there to be another to select. Otherwise this
        // is the same test that SwitchHero makes before it changes the order.
        AllowSwitching(isAutoPlay ? Array.TrueForAll(TwoHeroUI, static entry => entry.AI != null) : CanChooseWhoPlays);
        if (!isAutoPlay)
            BoardContainer.Grey = Turns.IsFactionReadyToPlayCard(Game.AllyFaction) ? 0 : 1;
    }

    public void Initialise(List<Combatant> combatants)
    {
        // Any other count returns before anything is changed, so an earlier board stays as it was.
        if (combatants.Count is not (1 or 2))
        {
            Log.Error("Initialising card UI with unsupported number of combatants: " + combatants.Count);
            return;
        }

        SinglePlayer = combatants.Count == 1;
        SingleHeroElemets.SetActive(SinglePlayer);
        TwoHeroElemets.SetActive(!SinglePlayer);

        // Only a board of two is ever greyed, and it must not stay so when one of them falls.
        BoardContainer.Grey = 0;
        HeroEntry[] entries = SinglePlayer ? [SingleHeroUI] : TwoHeroUI;
        // Pairs by order, so a combatant's place in the list becomes the position in its settings
        // key.
        foreach (var (entry, combatant) in entries.Zip(combatants))
            entry.Init(combatant);
        // Must follow Init, since the AIs and their positions are read from the entries.
        if (IsAutoPlay)
            RestoreSettings([.. entries.Select(entry => entry.AI).Present()]);
    }

    /// <summary>Chooses whose settings the controls edit or, when the player plays, who plays first.</summary>
    public void SwitchHero()
    {
        if (IsAutoPlay)
            SelectOtherAI();
        else if (CanChooseWhoPlays)
            Team.CycleActiveMemberOrder();
    }

    private void UpdateHero(HeroEntry entry, bool isAutoPlay)
    {
        var hero = entry.Combatant;
        // The null test on SelectedAI matters: without it, a hero with no AI would match an empty
        // selection and light up.
        var active =
            hero != null
            && (
                isAutoPlay
                    ? SelectedAI != null && SelectedAI == entry.AI
                    : Turns.IsCombatantReadyToPlayCard(hero, waitForCamera: false)
            );
        // With two active heroes the later entry's board art wins; with none, the last art stays.
        if (active && hero!.Archetype != null)
            BoardContainer.Sprite = hero.Archetype.archetypeBoard;
        entry.Update(active);
    }

    private void AllowSwitching(bool allowed)
    {
        SwitchHeroButton.Interactable = allowed;
        SwitchHeroButtonDesaturate.SetDesaturation(allowed ? 0 : 1);
    }
}

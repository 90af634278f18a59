/*
 * Sets up the panel of one combatant and answers cards and touches, while LateUpdate does the
 * drawing that changes by the frame. Combatant has to be set before Start, which picks the health
 * bar's sprite just once. SetCardInPlay fills in the card's title, element and buff arrow, and
 * leaves a flag for the perk effect. A touch passes through OnPointerDown, which notes whether it
 * only closes a box, and then SetTarget, which uses up that note. ShowInfo and HideInfo work the
 * box without targeting.
 */
namespace Gauntlore.Client.Hud;

/// <summary>
/// The panel that follows a combatant: its health, its card and how long that still charges. Its root covers the body,
/// and is what a tap or a dropped card lands on.
/// </summary>
public sealed partial class CombatantUI : AnimationStateManager, IPointerDown
{
    /// <summary>
    /// When null, ShowCharge stops after the notches, so it does not write the resurrection text to
    /// ActionText either.
    /// </summary>
    public Label? Speed;
    public Image SpeedIcon;
    public Label ActionText;
    public Image ActionBG;
    public Image HealthBarFill;
    public Image HealthBarShieldedFill;
    public Image HealthBarPreviewFill;
    public Label HealthBarText;
    public Image? LimitBreakBarFill;
    public Image? TurnProgress;
    public ParticleSystemAutoDestroy perkedEffect;
    public Image ShieldIcon;
    public Image ElementIcon;
    public Image ArrowIcon;
    public OpacityGroup MasterCanvas;
    public Label? AIInfo;

    /// <summary>One for each length of charge, from two notches up.</summary>
    public OpacityGroup[] Notches = [];
    public UIFader StrengthsAndWeaknessesFader;
    public SceneObject WeaknessIcons;
    public SceneObject NoWeakness;
    public SceneObject StrengthOrWeaknessIconPrefab;

    /// <summary>Tints the health bar by side: the player's first.</summary>
    public Sprite[] HealthBarSprites = [];

    private int HiddenStateID;
    /// <summary>
    /// Only a wish: ShowPerk starts or stops the effect at the next LateUpdate that finds the panel
    /// visible.
    /// </summary>
    private bool shouldShowPerkedEffect;

    /// <summary>The touch began on the combatant whose box was open, and so only closes it.</summary>
    private bool isClosingItsBox;

    public Combatant? Combatant { get; set; }
    public CombatantLog Logger { get; set; }
    public bool StatusEffectsChanged { get; set; }

    /// <summary>
    /// Reads the engine once, so the null check and the question go to the same object. No engine
    /// counts as no round.
    /// </summary>
    private static bool IsPlayingRound => Game.TurnEngine is var turns && turns != null && turns.IsPlayingRound;

    protected override void OnCreate()
    {
        base.OnCreate();
        HiddenStateID = RegisterState("Base Layer.Hidden");
        // Starts transparent, so that LateUpdate fades the panel in instead of letting it pop up.
        MasterCanvas.Alpha = 0;
        // CombatantLog.CreateFloater reaches the log through the combatant's UI, so it has to
        // exist before the first text arrives.
        Logger = Object.Add(new CombatantLog { UI = this });
    }

    protected override void Start()
    {
        // ShowPerk plays this same effect again later, so the flag must be set before the first
        // ShutDown.
        perkedEffect.DontActuallyDestroy = true;
        perkedEffect.ShutDown();
        shouldShowPerkedEffect = false;
        if (Combatant == null)
            return;

        // A faction without an entry keeps the sprite already there: with two sprites, faction 2
        // is left alone.
        if (Combatant.Faction < HealthBarSprites.Length)
            HealthBarFill.Sprite = HealthBarSprites[Combatant.Faction];
    }

    public void SetCardInPlay(Card? card)
    {
        // No card is drawn as Neutral, which resets the three sprites and hides the element icon.
        var element = card != null ? card.CardElement : Card.ECardElement.Neutral;
        var sprites = CardManager.Instance.ElementSprites[(int)element];
        (SpeedIcon.Sprite, ActionBG.Sprite, ElementIcon.Sprite) = (
            sprites.SpeedPip,
            sprites.ActionTitleBar,
            sprites.ElementIcon
        );
        ElementIcon.Object.SetActive(element != Card.ECardElement.Neutral);
        // Hidden first, so that the early return for a null card leaves no arrow from the card
        // before.
        ArrowIcon.Object.SetActive(false);
        if (card == null)
        {
            ActionText.Text = "";
            shouldShowPerkedEffect = false;
            return;
        }

        ActionText.Text = card.GetColouredTitle();
        card.GetValue(out var plain, out var buffed, out _);
        // A value raised from 10 to 12 takes icon 0, one lowered to 8 takes icon 1. Equal values
        // also pick icon 1, but the next line hides it.
        ArrowIcon.Sprite = CardManager.Instance.BuffDirectionIcons[buffed > plain ? 0 : 1];
        ArrowIcon.Object.SetActive(buffed != plain);
        if (card.PerkActivator != null)
            shouldShowPerkedEffect = card.IsPerkedUp;
    }

    public void CreateStrengthAndWeaknessIcons()
    {
        if (Combatant == null)
            return;

        // Filters that name no element are left out, and an element named by several effects gets
        // one icon.
        var elements = Combatant
            .GetActiveEffectsOfType<DefenseDown>(true)
            .SelectMany(weakness => weakness.BuffTypes)
            .Where(filter => filter.IsElement())
            .Select(filter => filter.Element)
            .Distinct()
            .ToList();

        WeaknessIcons.Fill(elements, StrengthOrWeaknessIconPrefab, ShowElement);
        // Exactly one of the two is on: the icons, or the text saying that there is no weakness.
        WeaknessIcons.SetActive(elements.Count > 0);
        NoWeakness.SetActive(elements.Count == 0);
        Write(StrengthsAndWeaknessesFader.Object, "DC_WEAKNESS");
        Write(NoWeakness, "HUD_WEAKNESS_NONE");

        static void ShowElement(SceneObject row, Card.ECardElement element)
        {
            if (row.TryGet(out Image? icon))
                icon.Sprite = CardManager.Instance.GetElementIcon(element);
        }

        static void Write(SceneObject holder, string tag)
        {
            var label = holder.GetInChildren<Label>();
            if (label != null)
                label.Text = tag.Localise();
        }
    }

    /// <summary>
    /// Builds the icons anew each time, so they match the effects of this moment. Effects that
    /// change while the icons are up do not alter them.
    /// </summary>
    public void ShowWeaknesses()
    {
        CreateStrengthAndWeaknessIcons();
        StrengthsAndWeaknessesFader.Show(0.25f, 1, 0.25f);
    }

    /// <summary>
    /// Noted as the touch begins, because the box may already be closed when SetTarget runs and
    /// could no longer be asked.
    /// </summary>
    public void OnPointerDown(PointerEvent e) =>
        isClosingItsBox =
            Combatant != null && InfoBoxUI.Instance != null && InfoBoxUI.Instance.InfoCombatant == Combatant;

    /// <summary>A tap on the combatant.</summary>
    public void SetTarget()
    {
        if (isClosingItsBox || Combatant == null)
        {
            // Clears the note, so it swallows one tap and the next one targets as usual.
            isClosingItsBox = false;
            return;
        }

        Game.Instance.ShowTargetingForCombatant(Combatant, forever: false, previewCard: null);
        ShowWeaknesses();
        // Outside a round a tap still shows targeting and weaknesses, but opens no box.
        if (IsPlayingRound)
            InfoBoxUI.Show(Combatant);
        OnboardingManager.SendEvent("CombatantTapped");
    }

    /// <summary>
    /// Unlike SetTarget, this leaves targeting alone and does nothing while a box is open, even one
    /// for another combatant.
    /// </summary>
    public void ShowInfo()
    {
        if (Combatant == null || !IsPlayingRound || InfoBoxUI.Instance != null)
            return;

        ShowWeaknesses();
        InfoBoxUI.Show(Combatant);
    }

    /// <summary>
    /// Closes the open box without asking whose it is; this panel needs only to have a combatant.
    /// </summary>
    public void HideInfo()
    {
        if (Combatant != null && InfoBoxUI.Instance != null)
            InfoBoxUI.Instance.Close();
    }

    /// <summary>Actions wait for this. A panel without an animator never holds one up.</summary>
    public bool IsHidden() => AnimationController == null || !AnimationController.Enabled || IsInState(HiddenStateID);

    public void OnBeginRound() { }

    protected override void OnAnimationStateChanged(int prevState, int newState) =>
        Log.Info(
            $"Combatant UI ({(Combatant != null ? Combatant.Name : "")}) State Changed {GetStateName(prevState)} > {GetStateName(newState)}"
        );
}

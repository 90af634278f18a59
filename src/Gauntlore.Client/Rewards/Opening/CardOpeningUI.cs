namespace Gauntlore.Client.Rewards;

/// <summary>
/// Where a bought pack is opened: the closed pack, then its cards dealt face down in a fan, turned over by a swipe or a
/// tap, and at last the bonus items that came with the purchase. The shop makes it with its own screen.
/// </summary>
public sealed partial class CardOpeningUI
    : Singleton<CardOpeningUI>,
        HubScreens.IHeaderRoom,
        HubScreens.IMapCover,
        HubScreens.IBackKeyScreen
{
    // How far the fan rises while a tutorial message stands below it, so that the narrator's picture on top of the
    // message stays clear of the cards' lower corners; and how fast it gets there, once no swipe is under way.
    private const float TutorialLift = 140;
    private const float LiftSpeed = 10;

    protected override bool Persistent => false;

    public SceneObject CardOpeningScreens;
    public SceneObject? Background;
    public SceneObject PackScreen;
    public Image CardPackImage;
    public Label openPackText;
    public SceneObject CardsScreen;
    public SceneObject CardLayout;
    public SceneObject swipeToReveal;
    public SceneObject tapToContinue;

    /// <summary>The tile of one crafting material, face down until revealed.</summary>
    public SceneObject? materialPrefab;
    public CardRevealHelper RevealHelper;
    public Label BonusItemsTitle;
    public RewardCollection rewardCollection;
    public float PerRewardDelay = 0.16f;
    public float RewardAppearTime = 0.25f;
    public SoundSource? RewardAudio;
    public float ActionCardScale = 1.15f;
    public float PackSpreadTime = 0.3f;
    public float ArcHeight = 200;

    /// <summary>Radians, per step of the fan from its middle; negative leans the outer cards away from the middle.</summary>
    public float MaxArcAngle = -0.5f;
    public SceneObject? PackBackgroundEffectPrefab;
    public SceneObject? PackOpenForegroundEffectPrefab;
    public SceneObject? PackOpenBackgroundEffectPrefab;

    /// <summary>One glow a rarity, from common to legendary; any may be missing.</summary>
    public List<SceneObject?> RarityGlowPrefabs = [];

    public List<Card> CardsInPack { get; private set; } = [];
    public List<(FeederCard Card, int Count)> feederCardsInPack { get; private set; } = [];
    public List<Wildcard> wildcardsInPack { get; private set; } = [];
    public Dictionary<CraftingMaterial, int> materialsInPack { get; private set; } = [];

    /// <summary>The card pack being opened; none for a pack of materials.</summary>
    public BaseShopPack? Pack { get; private set; }

    /// <summary>The pack of materials being opened; none for a card pack.</summary>
    public ShopPack? MaterialPack { get; private set; }
    public int CardsToReveal { get; private set; }
    public bool RewardsToShow { get; set; }
    public bool FragmentsReceived { get; set; }
    public int RewardsToReveal { get; set; }
    public bool SSRAwarded { get; set; }

    private readonly ActivationController activation = new();
    public SceneObject? PackBackgroundEffect { get; private set; }
    public SceneObject? PackOpenForegroundEffect { get; private set; }
    public SceneObject? PackOpenBackgroundEffect { get; private set; }
    private CardDetails? details;

    public StateMachine SM => Require<StateMachine>();

    /// <summary>Whether the screen is up.</summary>
    public static bool IsActive => HasInstance && Instance.IsInstanceActive;

    public bool IsInstanceActive => SM.CurrentState is not ("Inactive" or "");

    public bool AllCardsRevealed => CardsToReveal < 1;

    private static bool TutorialSpeaks =>
        OnboardingManager.ActiveMessage is var message && message != null && message.Object.IsActiveInTree;

    /// <summary>
    /// A tutorial message over the cards that says "click to continue" takes the next click itself, so the screen's
    /// own prompt gives way to it rather than stand in the same place saying what that click no longer does.
    /// </summary>
    private static bool TutorialHasTheClick =>
        OnboardingManager.ActiveMessage is { OkButton: not null, TapAnywhere: { IsDestroyed: false } line }
        && line.IsActiveInTree;

    public bool TakesHeaderRoom => HubScreens.IsOpen<CardOpeningUI>();

    MapCover HubScreens.IMapCover.Covering =>
        IsActive
            ? MapCover.News
                | MapCover.SideButtons
                | MapCover.QuestLog
                | MapCover.DailyQuests
                | MapCover.Dungeons
                | MapCover.Inventory
                | MapCover.TeamWindow
                | MapCover.Sight
            : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 1;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<CardOpeningUI>();

    // The cards dealt stay until each is turned and the way on shows.
    void HubScreens.IBackKeyScreen.LeaveByBackKey()
    {
        var machine = HubScreens.MachineOf<CardOpeningUI>()!;
        if (machine.CurrentState == "CardDetails")
            machine.SendEvent("CloseDetails");
        else if (machine.CurrentState == "ShowCards" && tapToContinue.IsActiveInTree)
            machine.SendEvent("Deactivate");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        activation.Add(CardOpeningScreens, () => IsInstanceActive, allowHiding: false);
        activation.Add(PackScreen, () => SM.CurrentState == "OpenPack", allowHiding: false);
        activation.Add(CardsScreen, () => SM.CurrentState is "ShowCards" or "CardDetails", allowHiding: false);
        activation.Add(
            swipeToReveal,
            () => SM.CurrentState == "ShowCards" && CardsToReveal > 0 && !TutorialHasTheClick,
            allowHiding: false
        );
        activation.Add(
            tapToContinue,
            () => SM.CurrentState == "ShowCards" && CardsToReveal < 1 && !TutorialHasTheClick,
            allowHiding: false
        );
    }

    protected override void Start()
    {
        if (Background != null)
            activation.Add(
                Background,
                () => IsInstanceActive || (ShopUI.HasInstance && GachaBoxUI.IsShowingReward()),
                allowHiding: false
            );
        ApplyActivation();
    }

    protected override void Update()
    {
        ApplyActivation();
        MakeRoomForTheTutorial();
        if (SM.CurrentState != "ShowCards" || CardsToReveal >= 1)
            return;

        OnboardingManager.SendEvent("AllCardsRevealed");
        if (SSRAwarded)
        {
            OnboardingManager.SendEvent("FirstLegendaryReceived");
            SSRAwarded = false;
        }
        if (RewardsToShow)
            ShowBonusItems();
    }

    /// <summary>Opens the screen on a hero or booster pack's cards, feeder stacks and wildcards.</summary>
    public void OpenCards(
        BaseShopPack pack,
        List<Card> cards,
        List<(FeederCard Card, int Count)> feeders,
        List<Wildcard> wildcards
    )
    {
        Reset();
        (Pack, CardsInPack, feederCardsInPack, wildcardsInPack) = (pack, [.. cards], [.. feeders], [.. wildcards]);
        SM.SendEvent("Activate");
    }

    /// <summary>Opens the screen on a pack of crafting materials, each counted as often as the pack holds it.</summary>
    public void OpenMaterials(ShopPack pack, Dictionary<CraftingMaterial, int> materials)
    {
        Reset();
        (MaterialPack, materialsInPack) = (pack, new(materials));
        SM.SendEvent("Activate");
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (change.From == "ShowCards")
        {
            PackOpenForegroundEffect = Destroyed(PackOpenForegroundEffect);
            PackOpenBackgroundEffect = Destroyed(PackOpenBackgroundEffect);
        }
        if (change.From == "CardDetails" && details != null)
        {
            details.Object.Destroy();
            details = null;
        }
        ApplyActivation();

        switch (change.To)
        {
            case "OpenPack":
                ShowPack();
                break;
            case "ShowCards" when change.From == "OpenPack":
                Deal();
                break;
            case "Inactive" when change.From != "":
                OnboardingManager.SendEvent("CardOpeningUIClosed");
                break;
        }
    }

    /// <summary>A tap beside the cards closes the screen once all is turned over and the bonus items are out.</summary>
    public void CloseCardOpening()
    {
        // Below one counts as done: a reply that came after the deal must not leave the screen stuck.
        if (SM.CurrentState == "ShowCards" && CardsToReveal < 1 && RewardsToReveal < 1)
            SM.SendEvent("Deactivate");
    }

    public void BonusItemsRevealed() => RewardsToReveal--;

    private void Reset()
    {
        RewardsToShow = FragmentsReceived = false;
        RewardsToReveal = 0;
        rewardCollection.Clear();
        BonusItemsTitle.Object.SetActive(false);
        CardLayout.LocalPosition = Vector3.Zero;
        foreach (var child in CardLayout.Children.ToList())
            child.Destroy();
        RevealHelper.Clear();
        (Pack, MaterialPack) = (null, null);
        (CardsInPack, feederCardsInPack, wildcardsInPack, materialsInPack) = ([], [], [], []);
    }

    private void ApplyActivation() => activation.Update();

    private void MakeRoomForTheTutorial()
    {
        // A swipe under way keeps the fan where the finger aims: a card that moved away under it would stay face down.
        if (RevealHelper.Dragging)
            return;
        var lift = SM.CurrentState == "ShowCards" && TutorialSpeaks ? TutorialLift : 0;
        var place = CardLayout.LocalPosition;
        CardLayout.LocalPosition = place with { Y = Maths.Lerp(place.Y, lift, LiftSpeed * Clock.DeltaTime) };
    }

    private void ShowPack()
    {
        if (FrontEnd.HasInstance)
            FrontEnd.Instance.FlashWhite();
        CreateBackgroundEffect();
        var sprite = Pack != null ? Pack.sprite.GetReference() : null;
        // Both kinds of pack number their pictures alike.
        var kind =
            Pack != null ? (int)Pack.SpriteType
            : MaterialPack != null ? (int)MaterialPack.spriteType
            : -1;
        if (sprite == null && kind >= 0 && ShopUI.HasInstance)
            sprite = ShopUI.Instance.PackSprites.ElementAtOrDefault(kind);
        CardPackImage.Sprite = sprite;
        openPackText.Text = (
            Pack != null && Pack.Object.Has<ShopHeroCardPack>()
                ? "CARD_OPENING_OPEN_CARDS"
                : "CARD_OPENING_OPEN_MATERIALS"
        ).Localise();
    }

    private void ShowBonusItems()
    {
        OnboardingManager.SendEvent("ShopRewards");
        Tween.MoveTo(CardLayout, new(0, 250, 0), 0.55f, local: true).Eased(Ease.OutQuad).Then(BonusItemsRevealed);
        BonusItemsTitle.Object.SetActive(true);
        BonusItemsTitle.Object.LocalScale = new(0, 0, 1);
        Tween.ScaleTo(BonusItemsTitle.Object, Vector3.One, 0.2f).After(0.3f).Eased(Ease.OutBack);

        var tally = ReceivedRewardsManager.Instance;
        string[] givers = [PackGiver];
        rewardCollection.Clear();
        rewardCollection.Initialise(
            new RewardList
            {
                Rewards = tally.GetRewards(givers),
                Cards = tally.GetCardRewards(givers),
                FeederCards = tally.GetFeederCardRewards(givers),
                Materials = tally.GetCraftingMaterialRewards(givers),
                PremiumTime = tally.GetPremiumTimeRewards(givers),
            },
            addBg: true,
            showValues: true,
            large: true
        );
        rewardCollection.Layout();
        rewardCollection.Reveal(
            RewardAppearTime,
            PerRewardDelay,
            RewardAudio,
            rewardCollection.Object.Parent,
            initialDelay: 0.3f
        );
        tally.Clear(PackGiver);
        if (FragmentsReceived)
            OnboardingManager.SendEvent("FragmentsIntro1");
        RewardsToShow = FragmentsReceived = false;
    }

    private const string PackGiver = "pack_purchase";

    /// <summary>The effect behind the closed pack.</summary>
    public void CreateBackgroundEffect()
    {
        if (Background != null && PackBackgroundEffectPrefab != null)
            PackBackgroundEffect = PackBackgroundEffectPrefab.Clone(Background);
    }

    /// <summary>Its particles stop, and the effect goes.</summary>
    public void ShutdownBackgroundEffect()
    {
        if (PackBackgroundEffect != null)
            foreach (var emitter in PackBackgroundEffect.GetAllInChildren<ParticleEmitter>(includeInactive: true))
                emitter.Stop();
        PackBackgroundEffect = Destroyed(PackBackgroundEffect);
    }

    private static SceneObject? Destroyed(SceneObject? effect)
    {
        if (effect != null)
            effect.Destroy();
        return null;
    }
}

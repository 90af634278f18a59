namespace Gauntlore.Client.Battle;

/// <summary>
/// One fighter of a battle: a hero, which has an <see cref="Archetype"/>, or a monster. Its cards and the effects
/// that lie on it are its child objects; its body and its HUD live elsewhere in the scene.
/// </summary>
public sealed partial class Combatant : ConfigEffectTarget<Combatant.CombatantConfig>
{
    private const string UnknownCard = "Cannot find card with ID ";

    public sealed class CombatantConfig : ConfigBase
    {
        [Map(Of = typeof(Card), Missing = UnknownCard)]
        public List<string> cardPrefabs = [];
        public int cardsInHand;

        [Map(Of = typeof(Card), ExportOnly = true)]
        public string limitBreakCardPrefab = "";
        public List<Card.ECardElement> elements = [];
    }

    public string Title = "";
    public Sprite? TimeLineSprite;

    /// <summary>The deck as card templates. A hero's is replaced by the player's own cards.</summary>
    public List<SceneObject> CardPrefabs = [];

    /// <summary>The size of the hand, counting the limit break when <see cref="LimitBreakCardPrefab"/> is set.</summary>
    public int CardsInHand = 5;
    public SceneObject? LimitBreakCardPrefab;
    public Performer? Performer;
    public OnDemandGameObject performerParent = new();
    public List<Card.ECardElement> Elements = [];

    private CombatantUI? ui;
    private int turn;

    /// <summary>0 is the player's side, 1 the other.</summary>
    public int Faction { get; set; }
    public Combatant? TargetCombatant { get; set; }

    /// <summary>The hand board of a hero that the player controls.</summary>
    public CombatantCardUI? CardUI { get; set; }
    public InfoItemSimple? PlayerTurnInfo { get; private set; }

    /// <summary>Set to have the faces of all its cards redrawn on its next frame.</summary>
    public bool RefreshCardValues { get; set; }

    public CombatantUI? UI
    {
        get => ui;
        set
        {
            ui = value;
            if (value != null)
                value.Combatant = this;
        }
    }

    /// <summary>Added when the battle sets the combatant up.</summary>
    public HealthComponent? Health => Get<HealthComponent>();

    public bool IsOnPlayerTeam => PlayerTeamMember != null;

    public bool IsBossLairBoss =>
        IsFightingABoss && BossLairManager.HasInstance && BossLairManager.Instance.IsBossCombatant(this);

    private CombatTeamMember? PlayerTeamMember =>
        DungeonFlow.HasInstance ? DungeonFlow.Instance.PlayerTeam.GetMember(this) : null;

    protected override void OnCreate()
    {
        ApplyConfigPatches();
        NotchCharge = Object.Add(new NotchCharge { EndValue = 1 });
        if (Object.TryGet(out TimeCharge? timeCharge))
            timeCharge.Remove();
    }

    protected override void Start() => ResetCards();

    protected override void Update()
    {
        base.Update();
        TakeOverRecountedWeaknesses();
        CardsWaitingToFinish.RemoveAll(static card => card == null);

        DeclareReadyIfDone();
        var game = Game.Current;
        if (CardInPlay == null && ui != null)
            ShowWaitingText(ui);
        if (game != null && IsPlayerControlled())
            UpdatePlayerTurnInfo(game);
        if (RefreshCardValues)
            RefreshCardFaces();
        if (game != null && game.IsCombatantReadyToPlayCard(this))
            DiscardHandIfAllDisabled();
    }

    protected override void OnDestroy()
    {
        if (CardInPlay != null)
            CardInPlay.OnOwnerDestroyed();
        if (ui != null)
            ui.Object.Destroy();
        ClearTargeting();
        performerParent.Unload(true);
        if (CardUI != null)
            CardUI.DestroyCards();
    }

    /// <summary>Copies this template, to be set up for a battle.</summary>
    public Combatant Instantiate() =>
        this.Clone(prepare: copy => copy.performerParent.SetReference(performerParent.GetReference()));

    public bool ShouldPreloadPerformer() => Performer == null;

    /// <summary>False for monsters and for heroes on auto-play.</summary>
    public bool IsPlayerControlled() => PlayerTeamMember is { AutoPlay: false };

    public float GetHealthDecimal() => Object.TryGet(out HealthComponent? health) ? health.HealthPercent : 0;

    public void SetPlayerTurnInfoVisible(bool visible)
    {
        if (PlayerTurnInfo != null && Game.Instance.InfoPanel != null)
            Game.Instance.InfoPanel.SetItemVisible(PlayerTurnInfo, visible);
    }

    public void NextTurn()
    {
        if (turn++ == 0 && !IsPlayerControlled())
            OnboardingManager.SendEvent("SpeedIntro");
    }

    protected override void OnLoadConfig(CombatantConfig record)
    {
        if (record.limitBreakCardPrefab == "")
            return;

        var card = ConfigResourceManager.Instance.GetResource<Card>(record.limitBreakCardPrefab);
        if (card != null)
            LimitBreakCardPrefab = card.Object;
        else
            Log.Error(UnknownCard + record.limitBreakCardPrefab);
    }

    private static bool IsFightingABoss => DungeonFlow.HasInstance && DungeonFlow.Instance.Mode.HasBoss;

    private bool HasFinishedActing()
    {
        if (CardInPlay == null)
            return Performer == null || !Performer.IsTransforming();
        if (CardInPlay.IsActive())
            return false;

        Log.Info($"{CardInPlay.Name} : {CardInPlay.CurrentState}");
        return true;
    }

    private void DeclareReadyIfDone()
    {
        var game = Game.Current;
        if (game != null && game.IsCombatantPerformingAction(this) && HasFinishedActing())
            DeclareReady(game);
    }

    private void DeclareReady(Game game)
    {
        game.Object.SendMessage("OnCombatantReady", this);
        if (ui != null)
            ui.SetCardInPlay(null);
    }

    private void ShowWaitingText(CombatantUI hud)
    {
        hud.SetCardInPlay(null);
        // Written afresh every frame, as its dots count up: only seen.
        if (!Device.Current.IsWatched)
            return;

        var tag = GetActiveEffectsOfType<PreventCharging>(false) is [{ Text: not "" } freeze, ..]
            ? freeze.Text
            : "HUD_THINKING";
        hud.ActionText.Text = tag.Localise() + new string('.', (int)(Clock.Time * 2) % 4);
    }

    private void UpdatePlayerTurnInfo(Game game)
    {
        var ready = game.IsCombatantReadyToPlayCard(this);
        if (ready && PlayerTurnInfo == null && game.InfoPanel != null)
        {
            PlayerTurnInfo = game.InfoPanel.AddPlayerTurnInfo(this);
        }
        else if (!ready && PlayerTurnInfo != null && game.InfoPanel != null)
        {
            game.InfoPanel.RemoveItem(PlayerTurnInfo);
            PlayerTurnInfo = null;
        }
    }

    private void RefreshCardFaces()
    {
        foreach (var card in GetAllInChildren<Card>())
            if (card.CardButton != null)
                card.CardButton.UpdateAppearance(true, false);
        RefreshCardValues = false;
    }
}

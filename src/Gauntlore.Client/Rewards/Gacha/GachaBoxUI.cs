namespace Gauntlore.Client.Rewards;

/// <summary>
/// The screen of one gacha box inside the shop: the box with its best prize, its whole content, and the draw, in which
/// the well slides down and the prize spins in with its glow.
/// </summary>
public sealed partial class GachaBoxUI : Component
{
    public SceneObject gachaBoxIntro;
    public SceneObject? gachaBoxIntroNoShop;
    public SceneObject gachaBoxContent;
    public OpacityGroup gachaBoxContentFader;
    public SceneObject gachaBoxOpen;
    public SceneObject gachaBoxReveal;
    public SceneObject gachaBoxRevealedItemHolder;
    public SceneObject bestItemContainer;
    public SceneObject contentSpinner;
    public SceneObject unhiredHeroElements;
    public Image unhiredHeroIcon;
    public Label unhiredHeroText;

    /// <summary>The drawn prize's name, under it.</summary>
    public Label? prizeName;
    public List<Button> dipButtons = [];
    public SceneObject gachaBoxPreviewLayout;
    public OpacityGroup prizeRevealButtonFader;
    public SceneObject wellSprite;
    public SceneObject? pulledItemEffectPrefab;
    public SceneObject? pulledItemSplashEffectPrefab;
    public List<Label> gachaBoxPrice = [];
    public List<Label> gachaBoxEndTime = [];
    public Label introTitle;
    public Label previewTitle;
    public Label bubbleText;
    public Image introPanel;
    public Image previewPanel;
    public Sprite? warBoxPanelSprite;
    public Sprite? wishingWellPanelSprite;
    public SceneObject mentor;
    public SceneObject guildMaster;
    public int prizeOffscreenY = 600;
    public int prizeNumSpins = 6;
    public float prizeAppearTime = 1;
    public float prizeInitialScale = 0.5f;
    public int wellOffscreenY = -650;

    /// <summary>Where the well stands once it has risen, under the prize that comes out of it.</summary>
    public int wellShownY = -768;

    private readonly ActivationController activation = new();
    private readonly List<IOnDemandDisplayStatus> waitingForGraphics = [];
    private SceneObject? prize;
    private SceneObject? effect;
    private IOnDemandDisplayStatus? prizeDisplay;
    private bool ssrAwarded;
    private GachaBox? introduced;

    public GachaBox? previewGachaBox
    {
        get => field;
        set
        {
            field = value;
            if (value != null)
                previewBoxId = value.Id;
        }
    }

    private string? previewBoxId;
    public bool CanReturnToShop { get; set; }

    public StateMachine SM => Require<StateMachine>();

    public bool IsOpen => SM.CurrentState is not ("Inactive" or "");

    public bool ShowsReward => SM.CurrentState is "GachaBoxOpen" or "GachaBoxReveal";

    public bool HidesHeader => SM.CurrentState == "GachaBoxOpen";

    /// <summary>Whether the open shop's box screen is staging a draw.</summary>
    public static bool IsShowingReward() => ShopUI.HasInstance && ShopUI.Instance.gachaBoxUI.ShowsReward;

    public static bool ShouldHideHeader() => ShopUI.HasInstance && ShopUI.Instance.gachaBoxUI.HidesHeader;

    protected override void OnCreate()
    {
        LocalisationManager.Reworded += Reword;
        activation.Add(gachaBoxIntro, () => SM.CurrentState == "GachaBoxIntro", allowHiding: false);
        if (gachaBoxIntroNoShop != null)
            activation.Add(
                gachaBoxIntroNoShop,
                () => SM.CurrentState == "GachaBoxIntro" && !CanReturnToShop,
                allowHiding: false
            );
        activation.Add(gachaBoxContent, () => SM.CurrentState == "GachaBoxContent", allowHiding: false);
        activation.Add(gachaBoxOpen, () => ShowsReward, allowHiding: false);
        activation.Add(gachaBoxReveal, () => SM.CurrentState == "GachaBoxReveal", allowHiding: false);
        foreach (var dip in dipButtons)
            activation.Add(dip.Object, () => previewGachaBox != null && previewGachaBox.totalItemsRemaining > 0, false);
        activation.Add(mentor, () => previewGachaBox != null && !previewGachaBox.warBox, allowHiding: false);
        activation.Add(guildMaster, () => previewGachaBox != null && previewGachaBox.warBox, allowHiding: false);
        activation.Update();
    }

    protected override void Update()
    {
        activation.Update();
        var state = SM.CurrentState;
        if (FreshBox() == null && state is "GachaBoxIntro" or "GachaBoxContent")
        {
            // The shop rebuilt its boxes, and this one is gone.
            SM.SendEvent("Close");
            RefreshOpenShop();
            return;
        }

        // A box shown while the shop was still hidden entered its intro unheard: an inactive object hears nothing.
        if (state == "GachaBoxIntro" && previewGachaBox != null && previewGachaBox != introduced)
            Introduce();
        if (state == "GachaBoxIntro" && previewGachaBox != null)
            ShowTitles(previewGachaBox);
        if (state is "GachaBoxIntro" or "GachaBoxContent" && previewGachaBox != null)
            foreach (var text in gachaBoxEndTime)
                text.Text = previewGachaBox.GetTimeRemainingString();
        if (ShowsReward)
            MoveWell(state);

        waitingForGraphics.RemoveAll(status => status.isReadyToDisplay);
        var ready = waitingForGraphics.Count == 0;
        gachaBoxContentFader.Alpha = Maths.Lerp(gachaBoxContentFader.Alpha, ready ? 1 : 0, Clock.DeltaTime * 10);
        contentSpinner.SetActive(!ready);
        activation.Update();
    }

    protected override void OnDestroy() => LocalisationManager.Reworded -= Reword;

    /// <summary>
    /// Words the open box anew in the language now active: its titles and the keeper's words, and its best prize or
    /// its contents, whose cards and counts the code wrote.
    /// </summary>
    private void Reword()
    {
        if (previewGachaBox == null || SM.CurrentState is not ("GachaBoxIntro" or "GachaBoxContent"))
            return;
        ShowTitles(previewGachaBox);
        if (SM.CurrentState == "GachaBoxIntro")
            Introduce();
        else
            Preview();
    }

    /// <summary>A read of the shop builds its boxes anew; the screen keeps to the new copy of its box while there is one.</summary>
    private GachaBox? FreshBox()
    {
        if (previewGachaBox == null && previewBoxId != null && Shop.HasInstance)
            previewGachaBox = Shop.Instance.ActiveGachaBoxes.Find(box => box.Id == previewBoxId);
        return previewGachaBox;
    }

    private static void RefreshOpenShop()
    {
        if (ShopUI.HasInstance && Shop.HasInstance && Shop.Instance.IsOpen)
            ShopUI.Instance.Refresh();
    }

    private void ShowTitles(GachaBox box)
    {
        var title = (box.warBox ? "GW_WARBOX_TITLE" : "FEATURE_NAME_GACHA_BOX01").Localise();
        introTitle.Text = previewTitle.Text = title;
        bubbleText.Text = Bubble(box);
        introPanel.Sprite = previewPanel.Sprite = box.warBox ? warBoxPanelSprite : wishingWellPanelSprite;
    }

    /// <summary>While a war runs, the guild master tells what the war box's cards are worth in it.</summary>
    private static string Bubble(GachaBox box)
    {
        var war = GuildWarController.HasInstance ? GuildWarController.Instance : null;
        var running = war != null && war.ThereIsAnActiveGuildWarEvent() ? war.ActiveGuildWarEvent : null;
        return box.warBox && running != null
            ? "GW_WELL_SELL".LocaliseFormat(running.bragCardBonusPointsPercentage, running.eventName.Localise())
            : "GACHA_BOX_OSWIN_INTRO".Localise();
    }

    private void MoveWell(string state)
    {
        var target = new Vector3(0, state == "GachaBoxOpen" ? wellShownY : wellOffscreenY, 0);
        wellSprite.LocalPosition = Vector3.Lerp(
            wellSprite.LocalPosition,
            target,
            MathF.Min(Clock.DeltaTime, 1 / 15f) * 5
        );
        var arrived = MathF.Abs(wellSprite.LocalPosition.Y - wellShownY) <= 1;
        if (state != "GachaBoxOpen" || prizeDisplay == null || !prizeDisplay.isReadyToDisplay || !arrived)
            return;

        if (pulledItemEffectPrefab != null)
            pulledItemEffectPrefab.Clone(gachaBoxRevealedItemHolder);
        if (pulledItemSplashEffectPrefab != null)
            pulledItemSplashEffectPrefab.Clone(wellSprite).SetParent(Object, keepWorld: true);
        ShowPrize();
    }
}

/*
 * Draws one bounty as a card and runs its countdown. Initialise gives the card its own copy of the
 * bounty and draws it as an offer; SetActive, called after it, turns the card into a dispatched
 * one and starts a RealtimeManager that calls UpdateRemainingDuration until the time is up. Most
 * changes only set a dirty flag, and Update redraws the flagged parts once per frame. Taps go on
 * to BountiesUI for the choice of heroes, or to BountyManager for collecting.
 */
namespace Gauntlore.Client.Modes;

/// <summary>
/// One bounty on the board: offered, it opens the choice of heroes when tapped; dispatched, it shows its heroes, the
/// server's bonus chance and a bar that fills as it runs, and once its time is up, a collect button.
/// </summary>
public sealed class BountyButton : Component
{
    /// <summary>
    /// PortraitPlaces needs a row for each count up to this one. Raising it without adding a row
    /// makes UpdateHeroPortraits index past the end.
    /// </summary>
    public const int MaximumAllowedHeroes = 3;

    // Where the portraits stand for one, two and three heroes.
    private static readonly Vector2[][] PortraitPlaces =
    [
        [new(0, 0)],
        [new(-76, 19), new(76, -19)],
        [new(76, -19), new(0, 0), new(-76, 19)],
    ];

    public Label Title;
    public Label Subtitle;
    public List<Image> Elements = [];
    public List<Image> HeroesRequired = [];
    public Image Rarity;
    public Image RewardImage;
    public Label RewardAmount;
    public Label TimeRemaining;
    public SceneObject? Alert;
    public Button? CollectButton;
    public Image? FillBar;
    public SceneObject? CompletedTick;
    public SceneObject? CompletedBar;

    public bool IsInitialised { get; private set; }
    /// <summary>
    /// The card's own inactive copy, which it destroys when it is set up again or goes itself.
    /// SetActive can therefore rewrite the subtitle without changing the bounty it was copied from.
    /// </summary>
    public Bounty? Info { get; private set; }
    /// <summary>
    /// In seconds: the whole duration while the bounty is on offer, the time left once it is
    /// dispatched.
    /// </summary>
    public long RemainingDuration { get; private set; }
    public bool IsActiveBounty { get; private set; }
    public Button? SelfButton { get; private set; }
    public RealtimeManager? TimeManager { get; private set; }

    /// <summary>
    /// One flag for each Update method of the card. Setters may run several times in a frame and
    /// still cost one redraw.
    /// </summary>
    private bool elementsAreDirty;
    private bool rarityIsDirty;
    private bool numberOfHeroesIsDirty;
    private bool titleIsDirty;
    private bool rewardAmountIsDirty;
    private bool subtitleIsDirty;
    private bool durationIsDirty;
    private bool barFillIsDirty;

    public string? BountyId => Info != null ? Info.Id : null;

    protected override void OnDestroy()
    {
        if (Info != null)
            Info.Object.Destroy();
    }

    protected override void Update()
    {
        // With no bounty the flags stay set, so the drawing is made up for once there is one.
        if (Info == null)
            return;
        Redraw(ref elementsAreDirty, UpdateElements);
        Redraw(ref rarityIsDirty, UpdateRarity);
        Redraw(ref numberOfHeroesIsDirty, UpdateHeroPortraits);
        Redraw(ref titleIsDirty, UpdateTitle);
        Redraw(ref rewardAmountIsDirty, UpdateReward);
        Redraw(ref subtitleIsDirty, UpdateSubtitle);
        Redraw(ref durationIsDirty, UpdateDuration);
        Redraw(ref barFillIsDirty, UpdateBarFill);
    }

    private static void Redraw(ref bool dirty, Action draw)
    {
        if (!dirty)
            return;
        // The flag falls only after the drawing, so a drawing that throws is tried again in the
        // next frame.
        draw();
        dirty = false;
    }

    /// <summary>Sets the card up for a bounty, on a copy of its own; as a button, a tap chooses it.</summary>
    public void Initialise(Bounty? info, bool isButton)
    {
        (IsInitialised, IsActiveBounty) = (true, false);
        // Without a bounty the board's sample one is used. If that is missing too, Info stays null
        // and the card is left undrawn.
        if (info == null && BountiesUI.HasInstance && BountiesUI.Instance.BountyPrefab != null)
            info = BountiesUI.Instance.BountyPrefab;
        if (Info != null)
            Info.Object.Destroy();
        // The choice panel is handed a board card's own copy and copies it again here, so the
        // chosen bounty outlives the card it came from.
        Info = info != null ? info.Object.Clone(Object).Require<Bounty>() : null;
        if (Info != null)
            Info.Object.SetActive(false);
        SetDirty();

        if (isButton)
            RegisterButton();
        else
        {
            if (Object.TryGet(out Button? own))
                own.Enabled = false;
            Show(Alert, false);
        }
        if (CollectButton != null)
            CollectButton.Object.SetActive(false);
        Show(CompletedBar, false);
        Show(CompletedTick, false);
        RemainingDuration = Info != null ? Info.DurationSeconds : 0;
        if (Info == null)
            return;

        // Drawn at once as well as marked dirty, so the card does not show the template's content
        // until the next Update.
        DrawCard();
    }

    /// <summary>Turns the card into a dispatched bounty: its heroes, the server's chance and the time it has left.</summary>
    public void SetActive(List<string> archetypeIds, long remainingTime, int bonusLootPercentage)
    {
        // Initialise must have run before, as it clears this flag and makes Info. The flag has to
        // be set before the next drawing, because UpdateSubtitle shows the chance of loot only on
        // a dispatched card.
        IsActiveBounty = true;
        // A bounty that ended 20 seconds ago arrives as -20 and is kept as 0.
        RemainingDuration = Math.Max(0, remainingTime);
        if (Info != null)
            Info.Subtitle =
                "DAILY_LOGIN_BOUNTIES_CHANCE_OF_LOOT".Localise()
                + " "
                + LocalisationManager.FormatPercent(bonusLootPercentage);

        var registry = ConfigResourceManager.Instance;
        // The shorter list sets the limit, so heroes beyond the portraits are passed over. A hero
        // unknown to the registry leaves its portrait as it was.
        for (var i = 0; i < Math.Min(archetypeIds.Count, HeroesRequired.Count); i++)
        {
            var hero = registry.GetResource<Archetype>(archetypeIds[i]);
            if (hero != null)
                HeroesRequired[i].Sprite = hero.archetypeIcon;
        }

        Show(Alert, false);
        // Less than a second left counts as finished, and then no ticker is added.
        if (remainingTime < 1)
            ShowFinished();
        else
        {
            UpdateBarFill();
            UpdateDuration();
            TimeManager = Object.Add<RealtimeManager>();
            TimeManager.Add(UpdateRemainingDuration);
            IsInitialised = false;
        }
        SetDirty();
    }

    public void UpdateRemainingDuration(int elapsedSeconds)
    {
        (durationIsDirty, barFillIsDirty) = (true, true);
        // Takes the seconds since the last call, not since the start: 900 less 60 leaves 840. The
        // text and the bar follow in Update through the flags set above.
        RemainingDuration -= elapsedSeconds;
        if (RemainingDuration > 0)
            return;

        RemainingDuration = 0;
        // The board greys a running bounty's card when it builds it; here the colour comes back.
        if (Object.TryGet(out UIDesaturate? grey))
            grey.SetDesaturation(0);
        ShowFinished();
        // With nothing remaining this fills the bar to 1.
        UpdateBarFill();
        if (TimeManager != null)
        {
            // The engine takes no component off an object: a ticker with nothing to call is as good as none.
            TimeManager.Items.Clear();
            TimeManager.Enabled = false;
            TimeManager = null;
        }
        SetDirty();
    }

    private void ShowFinished()
    {
        if (CollectButton != null)
        {
            CollectButton.Object.SetActive(true);
            CollectButton.Clicked.Set(HandleCollectClicked);
        }
        TimeRemaining.Object.SetActive(false);
        Show(CompletedBar, true);
        Show(CompletedTick, true);
    }

    private static void Show(SceneObject? part, bool shown)
    {
        // Several parts of the card are optional, so a template without one is simply passed over.
        if (part != null)
            part.SetActive(shown);
    }

    public void HandleClicked()
    {
        if (Info != null && BountiesUI.HasInstance)
            BountiesUI.Instance.OpenBountyPanel(Info);
    }

    /// <summary>Once pressed, the button stays off until the board is built again, so a bounty is collected once.</summary>
    public void HandleCollectClicked()
    {
        if (CollectButton != null)
            CollectButton.Interactable = false;
        if (BountyId is { } id && BountyManager.HasInstance)
            BountyManager.Instance.CollectBounty(id);
    }

    public void RegisterButton()
    {
        SelfButton = Object.TryGet(out Button? own) ? own : null;
        if (SelfButton != null)
            SelfButton.Clicked.Set(HandleClicked);
    }

    /// <summary>Every drawing at once.</summary>
    public void UpdateUI()
    {
        DrawCard();
        UpdateBarFill();
    }

    // All but the bar, in the order a new card is drawn.
    private void DrawCard()
    {
        // Each part is drawn straight from Info, whatever its flag says, and the flags are left as
        // they are.
        UpdateReward();
        UpdateTitle();
        UpdateRarity();
        UpdateHeroPortraits();
        UpdateSubtitle();
        UpdateElements();
        UpdateDuration();
    }

    // For laying a card out by hand: a made-up bounty, and setters that redraw what they change.

    /// <summary>A card with made-up content, to see the template with every part filled.</summary>
    public void Initialise()
    {
        var prefab = BountiesUI.HasInstance ? BountiesUI.Instance.BountyPrefab : null;
        // An existing copy is kept and its content overwritten by the setters below; only an empty
        // card gets a new one.
        if (Info == null && prefab != null)
        {
            Info = prefab.Object.Clone(Object).Require<Bounty>();
            Info.Object.SetActive(false);
        }
        if (Info == null)
            return;
        SetTitle("I NEED A TITLE!");
        SetNumberOfHeroesRequired(3);
        SetSubtitle("3 Heroes Wanted!");
        SetRarity(3);
        SetElements([Card.ECardElement.Air, Card.ECardElement.Fire, Card.ECardElement.Spirit]);
        SetDuration(PlaceholderDuration);
        SetDirty();
        RegisterButton();
        Show(Alert, true);
        Show(CompletedBar, false);
        Show(CompletedTick, false);
        DrawCard();
    }

    /// <summary>
    /// 99 hours in seconds: 99 * 3600.
    /// </summary>
    private const long PlaceholderDuration = 356_400;

    public void SetTitle(string title)
    {
        if (Info != null)
            Info.Title = title;
        titleIsDirty = true;
    }

    /// <summary>
    /// The text shows only on a dispatched card. On an offered one UpdateSubtitle words it from the
    /// number of heroes.
    /// </summary>
    public void SetSubtitle(string subtitle)
    {
        if (Info != null)
            Info.Subtitle = subtitle;
        subtitleIsDirty = true;
    }

    public void SetElements(List<Card.ECardElement> elements)
    {
        // Copied, so later changes to the caller's list do not reach the card.
        if (Info != null)
            Info.Elements = [.. elements];
        elementsAreDirty = true;
    }

    public void SetRarity(int rarity)
    {
        // Held between 1 and 5: 0 becomes 1 and 9 becomes 5.
        if (Info != null)
            Info.Rarity = Math.Clamp(rarity, 1, 5);
        rarityIsDirty = true;
    }

    public void SetNumberOfHeroesRequired(int count)
    {
        if (Info != null)
            Info.NumberOfHeroesRequired = Math.Clamp(count, 1, MaximumAllowedHeroes);
        numberOfHeroesIsDirty = true;
    }

    /// <summary>
    /// Changes only the time left. The bounty's own duration, against which the bar is measured,
    /// stays the same, and the bar is not marked for redrawing.
    /// </summary>
    public void SetDuration(long seconds)
    {
        RemainingDuration = seconds;
        durationIsDirty = true;
    }

    /// <summary>
    /// Marks everything but the bar, which has its own flag, set as time passes.
    /// </summary>
    public void SetDirty() =>
        (
            elementsAreDirty,
            rarityIsDirty,
            numberOfHeroesIsDirty,
            titleIsDirty,
            rewardAmountIsDirty,
            subtitleIsDirty,
            durationIsDirty
        ) = (true, true, true, true, true, true, true);

    public void UpdateElements()
    {
        var elements = Info != null ? Info.Elements : [];
        for (var i = 0; i < Elements.Count; i++)
        {
            // Icons beyond the bounty's elements are hidden, and elements beyond the icons are not
            // shown.
            var shown = i < elements.Count;
            Elements[i].Object.SetActive(shown);
            if (shown)
                Elements[i].Sprite = CardManager.Instance.GetElementIcon(elements[i]);
        }
    }

    public void UpdateRarity()
    {
        var icons = Globals.Instance.rewardRarityIcons;
        // Rarity 1 takes the first icon. A rarity outside the list yields null, and the icon
        // already there stays.
        var icon = Info != null ? icons.ElementAtOrDefault(Info.Rarity - 1) : null;
        if (icon != null)
            Rarity.Sprite = icon;
    }

    public void UpdateHeroPortraits()
    {
        var count = Info != null ? Info.NumberOfHeroesRequired : 0;
        // For two heroes, slots 0 and 1 stand at (-76, 19) and (76, -19) and slot 2 is hidden. A
        // count outside 1 to 3 moves no slot but still decides which are shown.
        var places = count is >= 1 and <= MaximumAllowedHeroes ? PortraitPlaces[count - 1] : [];
        for (var i = 0; i < HeroesRequired.Count; i++)
        {
            var slot = HeroesRequired[i];
            slot.Object.SetActive(i < count);
            if (i < places.Length)
                slot.Require<UIRect>().AnchoredPosition = places[i];
        }
    }

    public void UpdateTitle() => Title.Text = Info != null ? Info.Title.Localise() : "";

    public void UpdateReward()
    {
        var container = Info != null ? Info.GuaranteedReward : null;
        var basic = container != null ? container.basicReward : null;
        if (basic == null)
            return;
        // The reward type's number is the index, so the icon list must keep the enum's order. A
        // type without an icon leaves the image unchanged.
        var icon = Globals.Instance.rewardSmallIcons.ElementAtOrDefault((int)basic.rewardType);
        if (icon != null)
            RewardImage.Sprite = icon;
        RewardAmount.Text = LocalisationManager.FormatCount(basic.baseAmountOffset);
    }

    public void UpdateSubtitle()
    {
        if (Info == null)
            return;
        // A dispatched card shows the text that SetActive wrote. An offered one is worded from the
        // hero count, with a separate key for a single hero.
        Subtitle.Text = IsActiveBounty
            ? Info.Subtitle
            : (
                Info.NumberOfHeroesRequired > 1
                    ? "DAILY_LOGIN_BOUNTIES_HEROES_WANTED"
                    : "DAILY_LOGIN_BOUNTIES_HERO_WANTED"
            ).LocaliseFormat(Info.NumberOfHeroesRequired);
    }

    public void UpdateDuration() => TimeRemaining.Text = TimeLeft.Digits((int)RemainingDuration);

    public void UpdateBarFill()
    {
        if (FillBar == null || Info == null)
            return;
        var whole = Info.DurationSeconds;
        // With 900 of 3600 seconds left the bar stands at 1 - 0.25 = 0.75. The cast to float keeps
        // the division from dropping the fraction, and a duration of 0 gives a full bar instead of
        // a division by zero.
        FillBar.FillAmount = whole > 0 ? 1 - (float)RemainingDuration / whole : 1;
    }
}

/*
 * Keeps the top of the hub in step with the player. Start hands the activation controller a
 * condition for each block and plus, and Update runs it every frame, then writes level, stamina,
 * fame and name afresh, so nothing here has to be told of a change. The refill runs from
 * OnStaminaButton through the message box of DisplayMoreStaminaUI to RefillStamina, and the local
 * stamina and gems change only in SettleRefill, once the server has answered.
 */
namespace Gauntlore.Client.Hub;

/// <summary>The top of the hub: fame, stamina and currencies. It also sells the stamina refill.</summary>
public sealed partial class MapHeaderUI : Singleton<MapHeaderUI>
{
    public Label playerLevel;
    public Label stamina;
    public Button refillStamina;
    public SceneObject fameContainer;
    public SceneObject staminaContainer;
    public List<Button> currencyButtons = [];
    public List<Image> currencyPluses = [];
    public Image staminaPlus;
    public Image fameProgress;
    public Label playerName;
    public SceneObject settings;
    public SceneObject marrButton;
    public Image playerLevelImage;
    public Sprite playerLevelPremiumTimeEnabled;
    public Sprite playerLevelPremiumTimeDisabled;

    private readonly ActivationController activation = new();

    protected override bool Persistent => false;

    private static Player Player => Session.Instance.Player;

    private static bool IsShopUnlocked => TutorialLink.HasCompleted("ShopUnlocked");

    private static bool HasStaminaBonus => Player.BaseMaxStamina < Player.MaxStamina;

    protected override void Start()
    {
        // Fame also stays hidden until the player has a name.
        activation.Add(fameContainer, () => HasRoom() && !string.IsNullOrEmpty(Player.PlayerName));
        foreach (var block in (SceneObject[])[staminaContainer, settings, marrButton])
            activation.Add(block, HasRoom);
        // The pluses lead to the shop, so they need it unlocked, no lesson holding the purse and
        // no screen covering them.
        foreach (var plus in currencyPluses.Append(staminaPlus))
            activation.Add(
                plus.Object,
                () => IsShopUnlocked && !TutorialLink.HoldsThePurse && !HubScreens.IsCovered(MapCover.HeaderPluses)
            );

        static bool HasRoom() => !HubScreens.IsCovered(MapCover.HeaderCounters);
    }

    protected override void Update()
    {
        activation.Update();
        playerLevel.Text = $"{Player.FameLevel + 1}";
        stamina.Text = HasStaminaBonus
            ? $"{Player.Stamina}/<color=#00ff00>{Player.MaxStamina}</color>"
            : $"{Player.Stamina}/{Player.MaxStamina}";

        // A tutorial step may have switched them off, and they come back once it is gone.
        var held = TutorialLink.HoldsThePurse;
        currencyButtons.ForEach(button => button.Interactable = !held);
        // Set apart from the purse's buttons, so a lesson that holds those leaves this one usable;
        // OnStaminaButton checks the shop gate itself.
        refillStamina.Interactable = true;

        // The floor of 1 keeps a zero requirement from dividing by zero, and the clamp holds
        // surplus fame at a full bar: 30 of 120 fills 0.25.
        fameProgress.FillAmount = Maths.Clamp01((float)Player.Fame / Math.Max(1, Player.FameToNextLevel));
        playerName.Text = Player.PlayerName;
        playerLevelImage.Sprite = HeaderPurse.Current is { IsPremiumTimeOn: true }
            ? playerLevelPremiumTimeEnabled
            : playerLevelPremiumTimeDisabled;
    }

    public void OnStaminaButton()
    {
        if (IsShopUnlocked)
            Player.PullStamina(() => DisplayMoreStaminaUI(BuyMoreStaminaString));
    }

    /// <param name="message">Asked every frame, so that its countdowns run.</param>
    public void DisplayMoreStaminaUI(Func<string> message)
    {
        // A full player gets no offer, and the same test goes along with the box.
        if (!IsFull())
            MessageBoxManager.Instance.Enqueue(message, canDismiss: false, MessageBox.YesOrNo(RefillStamina), IsFull);

        static bool IsFull() => Player.Stamina >= Player.MaxStamina;
    }

    public string BuyMoreStaminaString()
    {
        var toNext = TimeLeft.Span(Player.SecondsToMoreStamina);
        // The next point is already counted in toNext, hence the minus one: at 7 of 10, toNext
        // covers the eighth and two full refill times follow. At full stamina the result is held
        // at 0.
        var furtherPoints = Math.Max(0, Player.MaxStamina - Player.Stamina - 1);
        var toFull = toNext + TimeLeft.Span(Player.staminaPointRefillTime * furtherPoints);
        if (!HasStaminaBonus)
            return "FE_BUY_MORE_STAMINA".LocaliseFormat(Player.staminaRefillCost, toNext, toFull);

        // The bonus over the base maximum, with the fraction cut off: 40 over a base of 30 shows
        // 33.
        var percent = (int)(((float)Player.MaxStamina / Player.BaseMaxStamina - 1) * 100);
        return "FE_BUY_MORE_STAMINA_WITH_BONUS_ACTIVE".LocaliseFormat(
            percent,
            Player.staminaRefillCost,
            toNext,
            toFull
        );
    }

    public void RefillStamina()
    {
        // The gems are compared here before the server is asked. Too few lead to the purse's own
        // offer, or to a plain message where there is no purse.
        if (Player.Gems >= Player.staminaRefillCost)
            Backend.Command("refill_stamina", validate: resp => SettleRefill(resp.Int("cost")), overlay: true);
        else
            MessageBoxManager.Refusing(
                HeaderPurse.Current is { } purse
                    ? purse.OfferGems("main_area")
                    : MessageBoxManager.Tell("NOT_ENOUGH_GEMS_USE_SHOP".Localise())
            );
    }

    /// <param name="charged">0 when the server found nothing to refill.</param>
    private static bool SettleRefill(int charged)
    {
        if (charged == 0)
            return true;

        // Compares the price shown to the player with the one charged. The charged one is booked
        // either way, and the outcome goes back as the command's validation.
        var agrees = Backend.Agrees(Player.staminaRefillCost, charged);
        // Has to come before stamina is raised, or the gain would read 0: from 3 of 10 it tells 7.
        TellRefilled(charged, Player.MaxStamina - Player.Stamina);
        Player.Pay(Globals.ECurrency.Gems, charged);
        Player.Stamina = Player.MaxStamina;
        return agrees;
    }

    /// <summary>Told of a refill paid for, with the points it gave, before they are added.</summary>
    static partial void TellRefilled(int charged, int gained);
}

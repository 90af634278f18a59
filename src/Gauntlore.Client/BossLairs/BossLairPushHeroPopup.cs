/*
 * Offers to end one hero's rest and redraws the time left and the price on each update. The button
 * asks the manager for the purchase; OnPushHeroComplete then places the hero, or passes it on to
 * the key pop-up.
 */
namespace Gauntlore.Client.BossLairs;

/// <summary>Ends a resting hero's rest for gems, and then lets it into the slot it was dropped on.</summary>
public sealed class BossLairPushHeroPopup : BossLairPlacementPopup<BossLairPushHeroPopup>
{
    public const string BODY_TEXT_KEY = "BL_PUSH_HERO";

    public static Archetype? archToShow
    {
        get => WaitingHero;
        set => WaitingHero = value;
    }

    public Label bodyText;
    public Label buttonGemsText;
    public Button pushButton;

    private string rawLocBodyText = "";

    protected override void OnCreate() => pushButton.Clicked.Set(OnPushHeroPressed);

    public void OnPushHeroPressed()
    {
        if (archToShow != null)
            Lair.BuyPushHero([archToShow]);
    }

    /// <summary>Without a key for the pushed hero, the key offer follows for the same slot.</summary>
    public static void OnPushHeroComplete()
    {
        var lair = BossLairManager.Instance;
        // Each hero takes a key, so with 2 keys and 2 heroes assigned a third has to wait for
        // another.
        if (lair.NumAssignedHeroes >= lair.NumBossLairKeys)
        {
            BossLairUI.Instance.OnBackPressed();
            // The slot and hero are handed over explicitly, because the key pop-up keeps a waiting
            // pair of its own and cannot see this one.
            if (archToShow != null)
                BossLairUI.Instance.OpenNotEnoughKeysUI(slotIdx, archToShow);
            return;
        }
        BossLairPlacement.Place(slotIdx, archToShow);
    }

    public override void Refresh()
    {
        rawLocBodyText = BODY_TEXT_KEY.Localise();
        Update();
    }

    protected override void Update()
    {
        var hero = archToShow;
        if (hero == null)
            return;
        var left = Lair.GetArchetypeCooldownSeconds(hero);
        // Under a second counts as rested, the same limit as in BossLairTeamRules.CanPickUp, so
        // the offer closes by itself once the hero can be picked up for free.
        if (left < 1)
        {
            BossLairUI.Instance.OnBackPressed();
            return;
        }
        var cost = Lair.GetGemCostToPushArchetype(hero);
        bodyText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            rawLocBodyText,
            hero.archetypeName.Localise(),
            TimeSpan.FromSeconds(left),
            cost,
            $"{Lair.GetArchetypeTimesPushed(hero)}"
        );
        buttonGemsText.Text = $"{cost}";
    }
}

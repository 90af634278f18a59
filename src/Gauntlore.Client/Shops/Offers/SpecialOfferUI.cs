/*
 * Runs the pop-up that SpecialOfferController clones and keeps on the shop. Activate stores the
 * offer, sets the parts about a granted hero and starts Preload, which sends the state machine its
 * "Activate" event once the card pictures are loaded. The change to "Active" then calls Fill for
 * everything else. While the pop-up is active, Update counts down the time. A "Deactivate" event
 * leads back to "Inactive", and on that change the controller destroys the object.
 */
using System.Collections;

namespace Gauntlore.Client.Shops;

/// <summary>
/// One special offer over the map or the shop: its name and time left, the heroes it is for or brings, and what it
/// holds. It closes by itself once the shop no longer lists the offer. Nothing is sold for money: its button says so.
/// </summary>
public sealed class SpecialOfferUI : Component, IBackButtonClosable, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    public SceneObject ui;
    public Label title;
    public Label subTitle;
    public Label timeLeft;
    public SceneObject offerEnds;
    public Label? gemsText;
    public SceneObject? gemsGroup;
    public Image? hero1;
    public Image? hero2;
    public SceneObject? badge;
    public Label? badgeText;
    public Image? classIconLeft;
    public Image? classIconRight;
    public SceneObject? archetypeContainer;
    public Image? archetypeRewardImage;
    public Label? archetypeRewardTitle;
    public Label? archetypeRewardSpeech;
    public SceneObject? whenInTavernContainer;
    public Label? whenInTavernTime;
    public OfferContentUI content;
    public Button getButton;

    /// <summary>
    /// Pairs objects with the conditions under which they show. OnCreate adds the pairs; Update and
    /// each state change apply them.
    /// </summary>
    private readonly ActivationController activation = new();

    public SpecialOffer? SpecialOffer { get; private set; }

    public StateMachine SM => Require<StateMachine>();

    /// <summary>
    /// An empty state name counts as inactive too. A state with any other name counts as active,
    /// not just "Active".
    /// </summary>
    public bool IsActive => SM.CurrentState is not ("Inactive" or "");

    /// <summary>
    /// The offer itself grants a hero, who is shown in archetypeContainer; hero1 and hero2 stay
    /// hidden then.
    /// </summary>
    private bool IsHeroOffer => SpecialOffer != null && SpecialOffer.Hero != null;

    MapCover HubScreens.IMapCover.Covering => SpecialOfferController.IsActive ? MapCover.News : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 140;

    bool HubScreens.IBackKeyScreen.TakesBackKey => SpecialOfferController.IsActive;

    /// <summary>
    /// Destroys the pop-up at once through the controller, whereas Close goes by way of the state
    /// machine.
    /// </summary>
    void HubScreens.IBackKeyScreen.LeaveByBackKey() => SpecialOfferController.Deactivate();

    protected override void OnCreate()
    {
        HubScreens.CountIn(this);
        activation.Add(ui, () => IsActive);
        // The pattern is false for a null offer as well, so the condition can be checked before
        // Activate has run.
        if (hero1 != null)
            activation.Add(hero1.Object, () => SpecialOffer is { archetypes.Count: > 0 } && !IsHeroOffer);
        if (hero2 != null)
            activation.Add(hero2.Object, () => SpecialOffer is { archetypes.Count: > 1 } && !IsHeroOffer);
        activation.Add(offerEnds, () => SpecialOffer != null && SpecialOffer.Expires);
        foreach (var icon in new[] { classIconLeft, classIconRight })
            if (icon != null)
                activation.Add(icon.Object, () => SpecialOffer != null && SpecialOffer.classOffer);
        getButton.Clicked.Set(TellItIsWonInPlay);
    }

    protected override void Update()
    {
        // There is no offer until Activate is called.
        if (SpecialOffer == null)
            return;

        // Applied before the check on IsActive, because the conditions must also hide ui while the
        // pop-up is inactive.
        activation.Update();
        if (!IsActive)
            return;
        // Being missing from the shop's list is what closes the pop-up, not the number of seconds.
        // The event is sent again on each update until the state is inactive.
        if (Shop.Instance.ActiveSpecialOffers.TryGetValue(SpecialOffer.Id, out var left))
            timeLeft.Text = TimeLeft.Digits(left);
        else
            SM.SendEvent("Deactivate");
    }

    public void Activate(SpecialOffer offer)
    {
        // Must be set before the state becomes "Active", since Fill is skipped without an offer.
        SpecialOffer = offer;
        ButtonInputManager.Instance.AddUIToClose(this);
        // The window does not open here: Preload sends the opening event when it is done.
        ConnectingUI.Instance.HoldWhile(this, Preload(offer));
        var hero = offer.Hero;
        if (archetypeContainer != null)
            archetypeContainer.SetActive(hero != null);
        if (whenInTavernContainer != null)
            whenInTavernContainer.SetActive(hero != null && hero.HasStartDate);
        if (hero == null)
            return;

        // The offer's text is a localisation key that takes the hero's start date. The invariant
        // culture keeps the slashes, which another culture could replace with its own separator.
        if (whenInTavernTime != null && hero.HasStartDate)
            whenInTavernTime.Text = offer.whenInTavernTime.LocaliseFormat(
                hero.startDate.ToString("MM/dd/yyyy", System.Globalization.CultureInfo.InvariantCulture)
            );
        if (archetypeRewardImage != null)
            archetypeRewardImage.Sprite = hero.archetypeBodyIcon;
        if (archetypeRewardTitle != null)
            archetypeRewardTitle.Text = offer.archetypeRewardTitle.Localise();
        if (archetypeRewardSpeech != null)
            archetypeRewardSpeech.Text = offer.archetypeRewardSpeech.Localise();
    }

    public void Deactivate() => SM.SendEvent("Deactivate");

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Brings visibility in line with the new state now rather than at the next Update.
        activation.Update();
        if (change.To == "Active" && SpecialOffer != null)
            Fill(SpecialOffer);
        else if (change.From == "Active" && change.To == "Inactive")
            SpecialOfferController.Deactivate();
    }

    // Each card's picture comes first, so that the window opens whole.
    private IEnumerator Preload(SpecialOffer offer)
    {
        foreach (var card in offer.Cards)
            yield return card.OnDemandIconImage.Load(this);
        // Sent after the last picture; an offer without specific cards gets here without waiting.
        SM.SendEvent("Activate");
    }

    private void Fill(SpecialOffer offer)
    {
        // A class number beyond the shop's badges gives null, and the icons then keep the sprites
        // they have.
        var classBadge = offer.classOffer
            ? Shop.Instance.specialOfferClassBadges.ElementAtOrDefault((int)offer.archetypeClass)
            : null;
        if (classBadge != null)
            foreach (var icon in new[] { classIconLeft, classIconRight })
                if (icon != null)
                    icon.Sprite = classBadge;

        offer.GetContent(out var cards, out var feeders, out var wildcards, out var materials, out var gold);
        content.SetContent(cards, feeders, wildcards, materials, gold);
        if (gemsText != null)
            gemsText.Text = "SHOP_SPECIAL_OFFER_GEMS".LocaliseFormat(offer.Gems);
        // The group is hidden for an offer without gems, whose sum is 0.
        if (gemsGroup != null)
            gemsGroup.SetActive(offer.Gems > 0);
        subTitle.Text = offer.DisplayName;
        title.Text = (offer.IsLastChance ? "SHOP_SPECIAL_OFFER_LAST_CHANCE" : "SHOP_SPECIAL_OFFER").Localise();
        if (hero1 != null && offer.archetypes.Count > 0)
            hero1.Sprite = offer.archetypes[0].archetypeBodyIcon;
        if (hero2 != null && offer.archetypes.Count > 1)
            hero2.Sprite = offer.archetypes[1].archetypeBodyIcon;
        if (badge != null)
            badge.SetActive(offer.isDiscountedOffer);
        if (badgeText != null && offer.isDiscountedOffer)
            badgeText.Text = "SHOP_DISCOUNTED_AMOUNT".LocaliseFormat(offer.discountPercentage);
    }

    // Nothing is sold for money: what the offer holds is won in play.
    private void TellItIsWonInPlay()
    {
        if (SpecialOffer != null)
            MessageBoxManager.Tell("SHOP_OFFER_NOT_SOLD".LocaliseFormat(SpecialOffer.DisplayName));
    }

    /// <summary>The back key closes the pop-up.</summary>
    public void Close()
    {
        // Does nothing when already inactive. Otherwise it only sends the event, and the object
        // goes once the state has changed.
        if (IsActive)
            Deactivate();
    }
}

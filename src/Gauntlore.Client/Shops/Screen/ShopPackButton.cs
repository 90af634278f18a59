/*
 * Shows either a card pack or a pack of crafting materials on one button. Setting Pack or
 * MaterialPack fills in the title, picture and price, both starting with the price in gems;
 * ShowPrice can later switch a card pack to fragments. Update then reads the shop's countdowns by
 * the pack's id and removes the button when a limited pack runs out. Shop.Instance must exist
 * before either pack is set to a value.
 */
namespace Gauntlore.Client.Shops;

/// <summary>A pack on the shop's list: its title, picture and price, and the time left of a limited or free pack.</summary>
public sealed class ShopPackButton : Component
{
    public Button button;
    public Label title;
    public Label inset;
    public Image packImage;
    public SceneObject timerParent;
    public Label timeLeft;
    public SceneObject gemsImage;
    public SceneObject fragmentsImage;
    public SceneObject price;
    public SceneObject freePackInfo;
    public Label freePackInfoText;
    public Color gemsTextColor = Color.White;
    public Color fragmentsTextColor = Color.White;
    public Color countdownColor = Color.White;
    public Color claimColor = Color.White;

    private BaseShopPack? pack;
    private ShopPack? materialPack;

    public BaseShopPack? Pack
    {
        get => pack;
        set
        {
            // Stored first because ShowPrice reads the field, not the value passed in.
            pack = value;
            if (value == null)
                return;

            title.Text = value.PackName.Localise();
            ShowPrice(Globals.ECurrency.Gems);
            ShowPicture(value.sprite.GetReference(), (int)value.SpriteType);
            // This class only turns the timer off. For a pack with a countdown the timer stays as
            // it was, and Update writes its text.
            if (!Shop.Instance.ServerCardPacksSecondsLeft.ContainsKey(value.Id))
                timerParent.SetActive(false);
            // The price and the free pack's text exclude each other.
            price.SetActive(!value.IsFreePack);
            freePackInfo.SetActive(value.IsFreePack);
        }
    }

    /// <summary>A pack of crafting materials, which is priced in gems alone.</summary>
    public ShopPack? MaterialPack
    {
        get => materialPack;
        set
        {
            materialPack = value;
            if (value == null)
                return;

            title.Text = value.packName.Localise();
            ShowPrice(Globals.ECurrency.Gems);
            ShowPicture(null, (int)value.spriteType);
            if (!Shop.Instance.ServerCardPacksSecondsLeft.ContainsKey(value.Id))
                timerParent.SetActive(false);
            price.SetActive(true);
            freePackInfo.SetActive(false);
        }
    }

    public void ShowPrice(Globals.ECurrency currency)
    {
        // A material pack comes first and ignores the currency asked for, so it stays in gems even
        // when fragments are chosen.
        if (materialPack != null)
        {
            gemsImage.SetActive(true);
            fragmentsImage.SetActive(false);
            inset.Text = LocalisationManager.FormatCount(materialPack.price);
            // A desaturated button keeps the text colour it has.
            if (!Object.Has<UIDesaturate>())
                inset.Color = gemsTextColor;
            return;
        }
        // A currency other than gems or fragments leaves the price on show untouched.
        if (pack == null || currency is not (Globals.ECurrency.Gems or Globals.ECurrency.Fragments))
            return;

        var gems = currency == Globals.ECurrency.Gems;
        gemsImage.SetActive(gems);
        fragmentsImage.SetActive(!gems);
        // The tutorial's pack is on the house: its gems come as it is bought.
        var lesson = OnboardingManager.HasCompleted("PayForPacks") ? null : OnboardingManager.GetStep<BuyCards>();
        // Until "PayForPacks" is completed, the lesson's pack reads "0" in either currency. After
        // that no lesson is looked up, and the pack's own price shows.
        inset.Text =
            lesson != null && lesson.IsLessonPack(pack)
                ? "0"
                : LocalisationManager.FormatCount(gems ? pack.Price : pack.FragmentsPrice);
        if (!Object.Has<UIDesaturate>())
            inset.Color = gems ? gemsTextColor : fragmentsTextColor;
    }

    public void ShowDetails()
    {
        if (pack != null)
            MessageBoxManager.Tell(pack.PackName.Localise() + ":\n\n" + pack.Description);
        else if (materialPack != null)
            MessageBoxManager.Tell(materialPack.packName.Localise() + ":\n\n" + materialPack.Description);
    }

    public void HideDetails() { }

    protected override void Update()
    {
        // Both kinds of pack are looked up by id in the same table of seconds, so the id is all
        // that is needed here.
        var id =
            pack != null ? pack.Id
            : materialPack != null ? materialPack.Id
            : null;
        if (id == null || !Shop.HasInstance)
            return;

        var shop = Shop.Instance;
        if (shop.ServerCardPacksSecondsLeft.TryGetValue(id, out var left))
        {
            timeLeft.Text = TimeLeft.Digits(left);
            // The whole button goes once less than a second is left, not just its timer.
            if (left < 1)
                Object.Destroy();
        }

        // With 90 seconds to go the label shows the countdown in countdownColor; below 1 it
        // invites the player to claim, in claimColor. A free pack that the shop has no time for
        // keeps its last text.
        if (pack != null && pack.IsFreePack && shop.ServerSecondsToNextFreePacks.TryGetValue(id, out var next))
            (freePackInfoText.Text, freePackInfoText.Color) =
                next < 1 ? ("FREE_PACK_CLAIM_NOW".Localise(), claimColor) : (TimeLeft.Digits(next), countdownColor);
    }

    // A pack without a picture of its own shows the shop's for its kind.
    private void ShowPicture(Sprite? own, int kind) =>
        packImage.Sprite =
            own != null ? own
            : ShopUI.HasInstance && kind < ShopUI.Instance.PackSprites.Count ? ShopUI.Instance.PackSprites[kind]
            : null;
}

/*
 * Fills one pack's entry in two ways: assigning Pack sets the parts that stay put, and Update
 * rewrites the countdowns from the server times that Shop keeps by pack id. ShowPrice runs from
 * the Pack setter with gems, and again from the shop screen when the currency changes, so the
 * price can switch without the pack being assigned anew.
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

    public BaseShopPack? Pack
    {
        get => pack;
        set
        {
            pack = value;
            if (value == null)
                return;

            title.Text = value.PackName.Localise();
            ShowPrice(Globals.ECurrency.Gems);
            var sprite = value.sprite.GetReference();
            // The pack's own sprite comes first. Failing that, SpriteType is an index into the
            // shop screen's PackSprites: with four sprites, type 3 finds the last and type 4 gives
            // null.
            packImage.Sprite =
                sprite != null ? sprite
                : ShopUI.HasInstance && (int)value.SpriteType < ShopUI.Instance.PackSprites.Count
                    ? ShopUI.Instance.PackSprites[(int)value.SpriteType]
                : null;
            // A pack with no time from the server has nothing to count down.
            if (!Shop.Instance.ServerCardPacksSecondsLeft.ContainsKey(value.Id))
                timerParent.SetActive(false);
            price.SetActive(!value.IsFreePack);
            freePackInfo.SetActive(value.IsFreePack);
        }
    }

    public void ShowPrice(Globals.ECurrency currency)
    {
        if (pack == null || currency is not (Globals.ECurrency.Gems or Globals.ECurrency.Fragments))
            return;

        var gems = currency == Globals.ECurrency.Gems;
        gemsImage.SetActive(gems);
        fragmentsImage.SetActive(!gems);
        inset.Text = $"{(gems ? pack.Price : pack.FragmentsPrice):N0}";
        // An entry that carries UIDesaturate keeps the text colour it has.
        if (!Object.Has<UIDesaturate>())
            inset.Color = gems ? gemsTextColor : fragmentsTextColor;
    }

    public void ShowDetails()
    {
        if (pack != null)
            MessageBoxManager.Tell(pack.PackName.Localise() + ":\n\n" + pack.Description);
    }

    public void HideDetails() { }

    protected override void Update()
    {
        if (pack == null || !Shop.HasInstance)
            return;

        var shop = Shop.Instance;
        if (shop.ServerCardPacksSecondsLeft.TryGetValue(pack.Id, out var left))
        {
            timeLeft.Text = TimeLeft.Digits(left);
            // A limited pack's entry goes from the list once less than a second is left.
            if (left < 1)
                Object.Destroy();
        }

        // A free pack reads as a countdown until under a second remains, then as a claim text in
        // its own colour.
        if (pack.IsFreePack && shop.ServerSecondsToNextFreePacks.TryGetValue(pack.Id, out var next))
            (freePackInfoText.Text, freePackInfoText.Color) =
                next < 1 ? ("FREE_PACK_CLAIM_NOW".Localise(), claimColor) : (TimeLeft.Digits(next), countdownColor);
    }
}

/*
 * Reacts to the state machine of the box's screen and stages a draw, from the request to the shop
 * until the buttons under the prize work. StartDraw clears the last draw and asks the shop, which
 * answers through Drawn or Refused. Drawn makes the prize and parks it away from its place;
 * MoveWell, run from Update, calls ShowPrize once the well has arrived and the prize's graphics
 * are ready. The tweens then lead to OnPrizeShown and OnButtonsFaded. These steps share prize,
 * effect, prizeDisplay and ssrAwarded, which StartDraw must reset before the shop can answer.
 */
namespace Gauntlore.Client.Rewards;

// What each state of the box's screen does as it is entered, and the steps of a draw.
public sealed partial class GachaBoxUI
{
    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        switch (change.To)
        {
            case "Inactive" when change.From != "":
                // A screen that the shop's filter opened takes the shop with it.
                if (!CanReturnToShop && Shop.HasInstance && Shop.Instance.SM != null)
                    Shop.Instance.SM.SendEvent("Close");
                break;
            case "GachaBoxIntro":
                Introduce();
                break;
            case "GachaBoxContent":
                Preview();
                break;
            case "GachaBoxReveal":
                if (gachaBoxOpen.TryGet(out SoundSource? sound))
                    sound.Play();
                break;
            case "GachaBoxOpen":
                StartDraw();
                break;
        }
        activation.Update();
    }

    private void Introduce()
    {
        // Noted before the checks below: Update calls this method again whenever the previewed box
        // differs from the introduced one, so an empty box must be noted too or it would be sent
        // back repeatedly.
        var box = introduced = previewGachaBox;
        if (box == null)
            return;
        if (box.totalItemsRemaining == 0)
        {
            SM.SendEvent("Back");
            RefreshOpenShop();
            return;
        }

        box.GetBestItem(bestItemContainer, removeButton: false);
        foreach (var price in gachaBoxPrice)
            price.Text = LocalisationManager.FormatCount(box.dipPrice);
        foreach (var text in gachaBoxEndTime)
            text.Text = box.GetTimeRemainingString();
    }

    private void Preview()
    {
        var box = previewGachaBox;
        if (box == null)
            return;
        if (box.totalItemsRemaining == 0)
        {
            SM.SendEvent("Back");
            return;
        }

        // Update fades the content in from here, once no entry of waitingForGraphics is still
        // loading.
        gachaBoxContentFader.Alpha = 0;
        box.PreviewContent(gachaBoxPreviewLayout, waitingForGraphics);
    }

    private void StartDraw()
    {
        gachaBoxRevealedItemHolder.DestroyChildren();
        activation.Update();
        // A fade left from the last draw would go on raising the alpha set to zero here, and would
        // enable the buttons at its end.
        Tween.StopNamed("fadeButtons");
        prizeRevealButtonFader.Alpha = 0;
        prizeRevealButtonFader.Object.SetActive(false);
        // MoveWell slides the well from here towards wellShownY, by default from -650 to -768, and
        // counts it as arrived within one unit.
        wellSprite.LocalPosition = new(0, wellOffscreenY, 0);
        unhiredHeroElements.SetActive(false);
        if (prizeName != null)
            prizeName.Text = "";
        (ssrAwarded, prizeDisplay, prize, effect) = (false, null, null, null);
        // A box that is gone from the shop takes the screen back to its front, which then closes.
        if (FreshBox() is var box && box != null && Shop.HasInstance)
            Shop.Instance.OpenGachaBox(box, Drawn, Refused);
        else
            SM.SendEvent("GachaBoxIntro");
    }

    private void Drawn(List<string> items, List<Card.CardPersistence> addedCards)
    {
        // Only the first item is staged. Without one there is nothing to wait for, so the machine
        // is sent on to the reveal at once.
        prize =
            items.Count > 0 && previewGachaBox != null
                ? previewGachaBox.CreateItem(gachaBoxRevealedItemHolder, items[0], addedCards)
                : null;
        if (prize == null)
        {
            SM.SendEvent("Reveal");
            return;
        }

        // Whatever CreateItem put beside the prize is taken as its glow, which stays hidden and
        // without its sound until OnPrizeShown.
        effect = gachaBoxRevealedItemHolder.Children.FirstOrDefault(child => child != prize);
        if (effect != null)
        {
            effect.SetActive(false);
            if (effect.GetInChildren<SoundSource>() is var sound && sound != null)
                sound.Remove();
        }

        // prizeDisplay is what MoveWell polls before it lets the prize out: the card's face, else
        // the feeder card's tile, else the plain reward tile.
        if (prize.GetInChildren<CardButton>() is var face && face != null)
        {
            face.SetFaceDownUntilLoaded(false);
            prizeDisplay = face;
            if (face.Card != null)
                NoteTheHero(face.Card);
        }
        else
            prizeDisplay =
                prize.GetInChildren<FeederCardButton>() is var feeder && feeder != null
                    ? feeder.tile
                    : prize.GetInChildren<RewardUI>();
        if (prizeName != null)
            prizeName.Text = NameOf(prize);
        // The starting pose for ShowPrize, whose tweens end at zero and full scale; by default 600
        // units up and at half size.
        prize.LocalPosition = new(0, prizeOffscreenY, 0);
        prize.LocalScale = new(prizeInitialScale);
    }

    /// <summary>A card by its title, anything else as its tile names it, with the amount when there is more than one.</summary>
    private static string NameOf(SceneObject prize)
    {
        if (prize.GetInChildren<CardButton>() is var face && face != null && face.Card != null)
            return face.Card.Title.Localise();
        var tile = prize.GetInChildren<RewardUI>();
        if (tile == null || tile.Title == null)
            return "";
        var amount = tile.quantity != null && tile.quantity.Object.IsActiveInTree ? tile.quantity.Text : "";
        return amount != "" ? $"{tile.Title.Text} {amount}" : tile.Title.Text;
    }

    /// <summary>A card that no hero of the player's can carry says whose it is.</summary>
    private void NoteTheHero(Card card)
    {
        // Set before the early return, so a legendary card is reported whether or not a hero of
        // the player's can carry it.
        if (card.IsLegendary)
            ssrAwarded = true;
        if (Session.Instance.Player.CanEquip(card) || !ArchetypeManager.HasInstance)
            return;

        // Each match overwrites the one before, so with several fitting heroes the last in the
        // list is shown.
        foreach (var hero in ArchetypeManager.Instance.archetypes.Where(hero => hero.CanEquip(card)))
        {
            unhiredHeroIcon.Sprite = hero.archetypeIcon;
            unhiredHeroText.Text = "GACHA_BOX_CARD_FOR_HERO_NOT_OWNED".LocaliseFormat(hero.archetypeName.Localise());
            unhiredHeroElements.SetActive(true);
        }
    }

    private void Refused()
    {
        // With this set, closing the box's screen leaves the shop open, and the intro's variant
        // for no shop stays hidden.
        CanReturnToShop = true;
        SM.SendEvent("NotEnoughGems");
        activation.Update();
    }

    public void ShowPrize()
    {
        if (prize == null)
            return;

        // All three tweens end together. With the default of one second, the move and the spin run
        // from 0 to 1 and the scaling from 0.25 to 1; the spin unwinds from 6 * 360 = 2160 degrees
        // to 0, so the prize ends facing front.
        Tween.MoveTo(prize, Vector3.Zero, prizeAppearTime, local: true).Eased(Ease.OutBack);
        Tween.ScaleTo(prize, Vector3.One, 0.75f * prizeAppearTime).After(0.25f * prizeAppearTime).Eased(Ease.OutBack);
        Tween
            .Value(Object, prizeNumSpins * 360, 0, prizeAppearTime, OnUpdatePrizeSpin)
            .Eased(Ease.OutBack)
            .Then(OnPrizeShown);
        SM.SendEvent("Reveal");
    }

    public void OnUpdatePrizeSpin(float angle)
    {
        // StartDraw clears the prize without stopping this tween, so a late step may find none.
        if (prize != null)
            prize.LocalEulerAngles = new(0, angle, 0);
    }

    /// <summary>The glow comes, and after it the buttons; they come whether or not there is a glow to show.</summary>
    public void OnPrizeShown()
    {
        if (effect != null)
            effect.SetActive(true);
        prizeRevealButtonFader.Object.SetActive(true);
        prizeRevealButtonFader.Alpha = 0;
        // The buttons take no tap until the fade is over. By default it starts half a second after
        // the prize has landed and lasts a quarter of a second.
        SetButtonsEnabled(false);
        Tween
            .Value(Object, 0, 1, 0.25f * prizeAppearTime, OnUpdateButtonFade)
            .After(0.5f * prizeAppearTime)
            .Named("fadeButtons")
            .Then(OnButtonsFaded);
        if (ssrAwarded)
            OnboardingManager.SendEvent("FirstLegendaryReceived");
    }

    public void OnUpdateButtonFade(float alpha) => prizeRevealButtonFader.Alpha = alpha;

    public void OnButtonsFaded() => SetButtonsEnabled(true);

    private void SetButtonsEnabled(bool enabled)
    {
        foreach (var button in prizeRevealButtonFader.Object.GetAllInChildren<Button>(includeInactive: true))
            button.Interactable = enabled;
    }
}

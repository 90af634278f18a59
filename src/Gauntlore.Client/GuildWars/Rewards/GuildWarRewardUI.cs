using System.Collections;

namespace Gauntlore.Client.GuildWars;

/// <summary>One reward tier: its name, the places it covers, and its best reward, which opens the tier's wheel.</summary>
public sealed class GuildWarRewardUI : Component
{
    public Label tierName;
    public Label tierSize;
    public SceneObject topPrizePosition;
    public Button? button;

    [Runtime]
    public GuildWarEventRewardsTier? RewardsTier;

    [Runtime]
    public bool ButtonActive;

    public IEnumerator Populate()
    {
        if (RewardsTier != null)
        {
            var tier = RewardsTier;
            tierName.Text = tier.tierName.Localise();
            tierSize.Text = tier.GetTierSizeString();
            topPrizePosition.Empty();
            SceneObject? view = null;
            var best = tier.GetBestReward();
            if (best != null && best.IsOnDemandCard && best.onDemandCard != null)
            {
                var card = best.onDemandCard;
                if (!card.IsLoaded)
                    yield return card.Load(this);
                var loaded = card.GetReference();
                if (loaded != null && loaded.TryGet(out Card? shown) && this != null)
                    view = InstantiateCard(shown.Object, topPrizePosition);
            }
            else if (best != null && best.IsCard && best.card != null)
                view = InstantiateCard(best.card.Object, topPrizePosition);
            else if (best != null)
            {
                view = best.CreateRewardGO(disableOnClick: true, large: true);
                if (view != null)
                {
                    view.SetParent(topPrizePosition, keepWorld: false);
                    view.LocalPosition = Vector3.Zero;
                }
            }

            var prizeButton = view != null ? view.GetInChildren<Button>(includeInactive: true) : null;
            if (prizeButton != null)
                Arm(prizeButton);
        }

        // A tier whose wheel does not open here offers no button that does nothing.
        if (button != null)
        {
            Arm(button);
            button.Object.SetActive(ButtonActive);
        }
    }

    /// <summary>A card widget of the card at its best, whose effects are switched off.</summary>
    public SceneObject InstantiateCard(SceneObject reference, SceneObject parent)
    {
        var widget = Globals.Instance.cardPrefab.Clone(parent);
        if (!widget.TryGet(out CardButton? face))
            return widget;

        // A prize's card stands a little smaller than a card in a hand, within its plate.
        (widget.LocalPosition, widget.LocalScale) = (Vector3.Zero, new(0.8f, 0.8f, 1));
        var copy = RewardCollection.InertCopy(reference.Require<Card>(), widget);
        copy.SetAllMaxedOut();
        face.SetCard(copy);
        return widget;
    }

    public void ShowRewardsWheel()
    {
        if (!GuildWarController.HasInstance)
            return;

        var wheel = GuildWarController.Instance.InstantiateRewardWheelUI();
        if (wheel == null || !wheel.TryGet(out GuildWarRewardWheelUI? screen))
            return;

        screen.RewardsTier = RewardsTier;
        screen.Populate();
    }

    private void Arm(Button target)
    {
        target.Clicked.Clear();
        if (ButtonActive)
        {
            target.Enabled = true;
            target.Clicked.Set(ShowRewardsWheel);
        }
    }
}

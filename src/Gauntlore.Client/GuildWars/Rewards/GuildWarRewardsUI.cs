/*
 * Clones the prefab once per reward tier of the relevant event, then slides the row so that the
 * guild's tier sits as near the middle as the list's ends allow. Start does all of this in one
 * pass, and without an event it leaves only the back button wired.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>All the event's reward tiers side by side, scrolled to the tier that the player's guild has reached.</summary>
public sealed class GuildWarRewardsUI : Component
{
    public SceneObject rewardsContainer;
    public SceneObject rewardPrefab;
    public Button? backButton;
    public ScrollView scroll;

    protected override void Start()
    {
        if (backButton != null)
            backButton.Clicked.Set(() => Object.Destroy());

        var shown = GuildWarController.HasInstance ? GuildWarController.Instance.GetRelevantEvent() : null;
        if (shown == null)
        {
            Log.Error("Trying to show rewards and there's no event!");
            return;
        }

        var own = GuildWarController.Instance.GetGuildRewardsTier();
        SceneObject? first = null;
        SceneObject? focus = null;
        foreach (var tier in shown.RewardTiers)
        {
            var view = rewardPrefab.Clone(rewardsContainer);
            view.SetActive(true);
            var reward = view.Require<GuildWarRewardUI>();
            (reward.RewardsTier, reward.ButtonActive) = (tier, true);
            // Populate reads the tier and ButtonActive, so both are set first. It may wait for a
            // card to load, and as a routine per tier it does not hold up the rest.
            StartRoutine(reward.Populate());
            if (first == null)
                first = view;
            if (tier == own)
                focus = view;
        }

        // A guild without a tier sees the first one.
        if (focus == null)
            focus = first;
        if (focus != null)
            CentreOn(focus);
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points at this object, so closing one screen cannot drop the
        // reference to another.
        if (GuildWarController.HasInstance && GuildWarController.Instance.RewardsUIInstance == Object)
            GuildWarController.Instance.RewardsUIInstance = null;
    }

    /// <summary>Wider screens pad the list, so that its first and last tiers can come to the middle too.</summary>
    private void CentreOn(SceneObject focus)
    {
        var width = FrontEnd.HasInstance ? FrontEnd.Instance.FrontEndCanvas.Require<UIRect>().Width : Canvas.Size.X;
        var scale = rewardsContainer.LocalScale.X;
        if (rewardsContainer.TryGet(out ChildLayout? layout))
        {
            // Half the extra width goes to each side, divided by the scale because padding is in
            // the container's own units: 400 extra at scale 0.5 gives 400 of padding, which shows
            // as 200.
            var grow = (int)((width - Canvas.LeastSize.X) / (2 * scale));
            layout.Padding = layout.Padding with
            {
                Left = layout.Padding.Left + grow,
                Right = layout.Padding.Right + grow,
            };
        }
        // The new tiles and padding must be laid out before the position and width below are read.
        Layout.Rebuild(rewardsContainer);

        var x = focus.LocalPosition.X * scale;
        var listWidth = rewardsContainer.Require<UIRect>().Width * scale;
        // The furthest the list may shift before its end comes inside the view: a list 2000 wide
        // in a view of 1200 gives 400, so a tier at 700 shifts it by only 400. A list narrower
        // than the view gives 0 and stays centred; a negative value would make Clamp throw.
        var half = MathF.Max((listWidth - scroll.Require<UIRect>().Width) * 0.5f, 0);
        x = Math.Clamp(x, -half, half);
        var at = rewardsContainer.LocalPosition;
        rewardsContainer.LocalPosition = new(-x, at.Y, at.Z);
    }
}

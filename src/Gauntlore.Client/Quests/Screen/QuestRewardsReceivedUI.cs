namespace Gauntlore.Client.Quests;

/// <summary>The rewards of a collected quest, with the fame bar filling from before the collection to after it.</summary>
public sealed class QuestRewardsReceivedUI : RewardsReceivedUI
{
    private const float FillTime = 1;
    private const float FillDelay = 0.3f;

    public Label FameLevel;
    public Image FameLevlBar;

    public float previousFame { get; set; }
    public float newFame { get; set; }
    public int PreviousLevelI { get; private set; }

    /// <summary>The fame shown to the player, as the level counted from 1 and the share of the way to the next.</summary>
    public static float FameOf(Player player) =>
        player.FameLevel + 1 + (float)player.Fame / Math.Max(1, player.FameToNextLevel);

    public override void GenerateUI(string client)
    {
        base.GenerateUI(client);
        PreviousLevelI = (int)MathF.Floor(previousFame);
        AnimateLevelUp(previousFame, newFame, FillTime, FillDelay);
    }

    public void AnimateLevelUp(float from, float to, float time, float delay)
    {
        UpdateLevel(from);
        Tween.Value(Object, from, to, time, UpdateLevel).After(delay).Eased(Ease.OutQuad);
    }

    public void UpdateLevel(float level)
    {
        var whole = (int)MathF.Floor(level);
        FameLevel.Text = $"{whole}";
        var cap = Session.Instance.Player.fameLevelCap + 1;
        if (whole > cap)
        {
            whole = cap;
            FameLevel.Text = "CM_MAXED".Localise();
        }
        FameLevlBar.FillAmount = level - whole;
        if (whole != PreviousLevelI)
            ProgressEvents.Show(ProgressEvents.EventType.FameLevel);
        PreviousLevelI = whole;
    }
}

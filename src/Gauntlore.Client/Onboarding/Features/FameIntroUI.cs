namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial panel's view of the player's fame: the level counted from 1, and how far to the next.</summary>
public sealed class FameIntroUI : Component
{
    public Label? fameLevel;
    public Label? playerName;
    public Image? fameProgress;

    protected override void Update()
    {
        if (!Session.HasInstance || Session.Instance.Player == null)
            return;
        var player = Session.Instance.Player;
        if (fameLevel != null)
            fameLevel.Text = $"{player.FameLevel + 1}";
        if (fameProgress != null)
            fameProgress.FillAmount = player.FameToNextLevel > 0 ? player.Fame / (float)player.FameToNextLevel : 0;
        if (playerName != null)
            playerName.Text = player.PlayerName;
    }
}

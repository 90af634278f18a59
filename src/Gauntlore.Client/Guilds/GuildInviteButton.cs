/*
 * Binds one player to a row of labels and shows the invite button only while that player could be
 * taken in. Setting Player fills the labels once, whereas Update tests the button again each
 * frame, because the guild's size, its fame limit and the inviter's rights can change in the
 * meantime. A null player leaves the labels as they were.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>A player who may be invited, with the invitation offered only where the guild may take them.</summary>
public sealed class GuildInviteButton : Component
{
    public Label playerName;
    public Label? fameLevel;
    public Label? trophies;
    public Button inviteButton;

    /// <summary>Marks a player that the server plays.</summary>
    public SceneObject? computerMark;

    private PlayerInfo? player;

    public PlayerInfo? Player
    {
        get => player;
        set
        {
            player = value;
            if (value == null)
                return;
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            playerName.Text = value.name;
            // Fame is stored from zero and shown from one, so a stored 4 reads as 5.
            if (fameLevel != null)
                fameLevel.Text = (value.fameLevel + 1).ToString(culture);
            if (trophies != null)
                trophies.Text = LocalisationManager.FormatCount(value.arenaScore);
            if (computerMark != null)
                computerMark.SetActive(value.computer);
            UpdateButtonActivation();
        }
    }

    protected override void Update() => UpdateButtonActivation();

    public void UpdateButtonActivation()
    {
        // Without a guild or a player the button keeps its last state.
        if (!GuildController.HasInstance || GuildController.Instance.PlayerGuild is not { } guild || player == null)
            return;
        inviteButton.Object.SetActive(
            player.fameLevel >= guild.minFameLevel
                && guild.GetMemberCount() < GuildController.Instance.maximumSize
                && guild.CanInvite(Session.Instance.PlayerId)
        );
    }
}

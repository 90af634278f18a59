/*
 * Shows one join request with accept and deny buttons, whose clicks go to GuildController with
 * Answered as the callback. Answered then deletes the request from the controller and destroys
 * this message. Update keeps testing the player's right to answer, so a change of rank shows or
 * hides both buttons.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>A player's request to join, in the chat; the ranks that may invite answer it here.</summary>
public sealed class GuildJoinRequestMessageUI : Component
{
    public Label text;
    public Button acceptButton;
    public Button denyButton;

    private GuildController.ChatItemJoinRequest? request;

    public GuildController.ChatItemJoinRequest? Request
    {
        get => request;
        set
        {
            request = value;
            if (value == null)
                return;
            text.Text = "GUILD_SOCIAL_MESSAGES_INCOMING_REQUEST_TO_JOIN".LocaliseFormat(value.Request.playerName);
            var guilds = GuildController.Instance;
            // PlayerGuild is read at the click, not when the request is set, so the answer names
            // the guild held then.
            acceptButton.Clicked.Set(() => guilds.AcceptJoinRequest(guilds.PlayerGuild, value.Request, Answered));
            denyButton.Clicked.Set(() => guilds.DenyJoinRequest(guilds.PlayerGuild, value.Request, Answered));
            UpdateButtonActivation();
        }
    }

    protected override void Update() => UpdateButtonActivation();

    public void UpdateButtonActivation()
    {
        // A missing controller or guild counts as having no right, which hides both buttons.
        var may =
            GuildController.HasInstance
            && GuildController.Instance.PlayerGuild is { } guild
            && guild.CanInvite(Session.Instance.PlayerId);
        acceptButton.Object.SetActive(may);
        denyButton.Object.SetActive(may);
    }

    private void Answered()
    {
        if (request != null)
            GuildController.Instance.DeleteJoinRequest(request.Request);
        Object.Destroy();
    }
}

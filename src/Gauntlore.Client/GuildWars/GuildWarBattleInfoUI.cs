/*
 * Setting Message fills the line at once, and Update then refreshes what changes with time: a
 * dynamic text and the age. Start registers the conditions under which the lend button and the
 * timestamp show, and the activation controller is updated whenever something they read may have
 * changed. ActivateUI and DeactivateUI show and hide the line and set the flag that the
 * timestamp's condition also reads.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>
/// One line of the war's battle log: its text, the crest of the guild it speaks of, how long ago it happened and, on a
/// mate's open request for a hero, the way to lend one.
/// </summary>
public sealed class GuildWarBattleInfoUI : Component
{
    public SceneObject ui;
    public Label message;
    public GuildCrest crest;
    public Button? button;
    public SceneObject? dummy;
    public Label timestamp;

    private GuildWarController.LogItemMessage? infoMessage;
    private readonly ActivationController activation = new();
    private bool active;

    public GuildWarController.LogItemMessage? Message
    {
        get => infoMessage;
        set
        {
            infoMessage = value;
            // Clearing the message does not blank the line: text and crest stay as last set, and
            // Update does nothing until a new message arrives.
            if (value == null)
                return;
            message.Text = value.message;
            var crestless = !value.HasCrest;
            crest.Object.SetActive(!crestless);
            if (dummy != null)
                dummy.SetActive(!crestless);
            if (!crestless)
                crest.Set(value.crest_bg, value.crest_bgBorder, value.crest_icon);
            if (value.timestamp > 0)
                timestamp.Text = GetTimestampString(value.timestamp);
            activation.Update();
        }
    }

    protected override void Start()
    {
        if (button != null)
            activation.Add(button.Object, () => IsMatesOpenRequest);
        activation.Add(timestamp.Object, ShowsTime);
        activation.Update();
    }

    protected override void Update()
    {
        if (infoMessage == null)
            return;
        if (infoMessage.dynamicMessage != null)
        {
            var text = infoMessage.dynamicMessage();
            // The text is built anew each frame, but the label is written only when it differs.
            if (message.Text != text)
                message.Text = text;
            // Written back so that the message itself carries the latest text, which the setter
            // shows if the same item is assigned again.
            infoMessage.message = text;
        }
        if (infoMessage.timestamp > 0)
        {
            var age = GetTimestampString(infoMessage.timestamp);
            if (timestamp.Text != age)
                timestamp.Text = age;
        }
        activation.Update();
    }

    public bool IsActive => active;

    public void ActivateUI()
    {
        ui.SetActive(true);
        active = true;
        activation.Update();
    }

    public void DeactivateUI()
    {
        ui.SetActive(false);
        active = false;
        activation.Update();
    }

    /// <summary>
    /// Stricter than the request's own IsOpen: with a donor recorded but no hero, IsOpen still
    /// holds while the button stays hidden. The player's own requests never offer it.
    /// </summary>
    private bool IsMatesOpenRequest =>
        infoMessage?.request is { } request
        && string.IsNullOrEmpty(request.archetypeId)
        && string.IsNullOrEmpty(request.donorId)
        && request.requesterId != Session.Instance.PlayerId;

    private bool ShowsTime() =>
        active
        && infoMessage != null
        && infoMessage.timestamp > 0
        && infoMessage.messageType
            is GuildWarController.LogItemMessage.MessageType.ArchetypeRequest
                or GuildWarController.LogItemMessage.MessageType.Battle
                or GuildWarController.LogItemMessage.MessageType.Brag;

    /// <summary>How long ago, by the device's clock: minutes under an hour (0 for a stamp ahead of it), hours, days.</summary>
    public static string GetTimestampString(long milliseconds) =>
        GuildChatBase.Ago(Clock.UtcNow - FromUnixTime(milliseconds));

    /// <summary>
    /// Gives a UTC instant, which GetTimestampString subtracts from Clock.UtcNow: 90,000 is a
    /// minute and a half after the epoch.
    /// </summary>
    public static DateTimeOffset FromUnixTime(long milliseconds) =>
        DateTimeOffset.UnixEpoch.AddMilliseconds(milliseconds);
}

namespace Gauntlore.Client.GuildWars;

// Heroes lent between guild mates during a war: one open request a member, a cooldown between requests, and the
// heroes the player has lent.
public sealed partial class GuildWarController
{
    private static string PlayerId => Session.Instance.PlayerId;

    /// <summary>The heroes the player has lent in this war, a new list each time.</summary>
    public List<string> DonatedArchetypes =>
        [.. ArchetypeRequests.Where(r => r.donorId == PlayerId).Select(r => r.archetypeId ?? "")];

    /// <summary>Asks the guild's mates for a hero, or says why the player may not ask yet.</summary>
    public void RequestArchetype()
    {
        var own = ArchetypeRequests.Where(r => r.requesterId == PlayerId).ToList();
        if (own.Any(IsOpen))
            MessageBoxManager.Tell("GW_REQUEST_HERO_DENIED_ACTIVE_REQUEST".Localise());
        else if (own.Any(r => !IsOpen(r) && !r.used))
            MessageBoxManager.Tell("GW_REQUEST_HERO_DENIED_HAVE_HERO".Localise());
        else if (SecondsToNextArchetypeRequest >= 1)
            TellWait();
        else
            Backend.Command("guild_war_request_archetype", then: OnArchetypeRequested);
    }

    private static bool IsOpen(GuildWar.GuildWarArchetypeRequest request) =>
        string.IsNullOrEmpty(request.donorId) || string.IsNullOrEmpty(request.archetypeId);

    /// <summary>A box that counts the wait down, and goes by itself once the player may ask.</summary>
    private void TellWait() =>
        MessageBoxManager.Tell(NextRequestString, autoDismiss: () => SecondsToNextArchetypeRequest < 1);

    private void OnArchetypeRequested(System.Text.Json.Nodes.JsonNode resp)
    {
        if (!resp.Bool("success", false) || !resp.Has("request"))
            return;
        var request = resp.Member("request").As<GuildWar.GuildWarArchetypeRequest>();
        ArchetypeRequests.Add(request);
        SecondsToNextArchetypeRequest = (int)archetypeRequestCooldown;
        if (
            GuildWarUI.HasInstance
            && GuildWarUI.Instance.IsActive
            && GuildWarUI.Instance.SM.CurrentState == "Battlelog"
        )
        {
            var count = 0;
            GuildWarUI.Instance.AddArchetypeRequestLog(request, ref count);
        }
    }

    public string NextRequestString() =>
        "GW_REQUEST_HERO_DENIED_WAIT_REQUEST".LocaliseFormat(TimeLeft.Digits(SecondsToNextArchetypeRequest));

    /// <summary>Lends the hero to the mate; the request is filled once the server has.</summary>
    public void DonateArchetype(string requester_id, string archetype_id) =>
        Backend.Command(
            "guild_war_donate_archetype",
            new { requester = requester_id, archetype = archetype_id },
            then: resp =>
            {
                if (!resp.Bool("success", false))
                    return;
                var stamp = resp.Long("request_timestamp", 0);
                var request = ArchetypeRequests.Find(r => r.timeStamp == stamp);
                if (request == null)
                    return;
                request.donorId = PlayerId;
                request.archetypeId = archetype_id;
            }
        );
}

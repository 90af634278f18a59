/*
 * Joins an open guild when the player has none, then goes on in the same call to ask for boosters.
 * The waits after the taps poll GuildController and the screen's guildInfo, so a step starts only
 * once the one before has taken effect.
 */
using Gauntlore.Client.Guilds;

namespace Gauntlore.Journeys;

// A guild: joined, its boosters asked for and given.
public sealed partial class Evenings
{
    /// <summary>Joins an open guild once; then asks for boosters whenever no request is open.</summary>
    private void Guild()
    {
        var guilds = GuildController.Instance;
        if (!guilds.IsUnlocked())
            return;
        if (guilds.PlayerGuild == null)
        {
            Visited();
            game.Visit("MS_GUILD")
                .Until(() => GuildUI.HasInstance && GuildUI.Instance.SM is { CurrentState: "JoinGuild" });
            var row = game.Find<GuildButton>(button =>
                button.Guild is { accessType: EGuildAccess.Open }
                && button.joinButton != null
                && button.Object.IsActiveInTree
                && game.CanTap(button.joinButton)
            );
            game.Tap(row.joinButton!.Object).Until(() => guilds.PlayerGuild != null);
            game.Back().Wait(1);
            // The visit below opens the guild screen again, so joining has to end on the main
            // view.
            campaign.ToMainView();
        }
        game.Visit("MS_GUILD").Until(() => GuildUI.HasInstance && GuildUI.Instance.guildInfo != null).Wait(1);
        var info = GuildUI.Instance.guildInfo!;
        // This tap only turns requestingBoosters on; the booster is picked below, also when the
        // flag was already set.
        if (!info.requestingBoosters && game.CanTap("GUILD_BUTTON_REQUEST_BOOSTERS"))
            game.Tap("GUILD_BUTTON_REQUEST_BOOSTERS").Until(() => info.requestingBoosters);
        if (info.requestingBoosters)
        {
            Visited();
            // Counted before the tap, so that 3 items becoming 4 ends the wait; the flag going off
            // ends it too.
            var requests = guilds.BoosterRequestChatItems.Count;
            var booster = game.Find<GuildBoosterButton>(button => button.Object.IsActiveInTree);
            game.Tap(booster.Object)
                .Until(() => guilds.BoosterRequestChatItems.Count > requests || !info.requestingBoosters);
        }
        for (var back = 0; back < 4 && GuildUI.HasInstance && GuildUI.Instance.ui.IsActiveInTree; back++)
            game.Back().Wait(1);
    }
}

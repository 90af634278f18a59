using Gauntlore.Client.GuildWars;

namespace Gauntlore.Journeys;

// The guild's war: its battles and the reward wheel.
public sealed partial class Evenings
{
    /// <summary>
    /// Once a war event's winners are told, which comes up by itself on the map, the wheel of the guild's tier is
    /// turned for every spin the event gave the player; what it pays is the war's.
    /// </summary>
    private void SpinTheWheel()
    {
        if (WarEventSteps.PopUpState != "WinnersAnnounced" || !game.CanTap("GW_SPIN_WHEEL"))
            return;
        var playing = ledger.Current;
        ledger.Charge("war");
        game.OpenTheWheel();
        var wheel = WarEventSteps.Wheel!;
        var tier = wheel.RewardsTier;
        ledger.Of("war").Notes.Add($"the wheel of the {(tier != null ? tier.GetTierTitle() : "no")} tier");
        for (var spin = 0; spin < 10 && wheel.remainingSpins > 0 && game.CanTap("GW_SPIN"); spin++)
        {
            Visited();
            game.Tap("GW_SPIN").Until(() => wheel.SM.CurrentState == "RewardPopUp", seconds: 30);
            game.Tap(wheel.rewardPopUp.tapToContinue!.Object).Until(() => wheel.SM.CurrentState == "Wheel");
        }
        game.Tap(new Vector2(40, 40)).Until(() => WarEventSteps.Wheel == null);
        game.UntilSaved();
        ledger.Charge(playing);
    }

    /// <summary>
    /// In war time, one attack on the first opponent of the other guild. Between seasons, while the last one's spins
    /// are left and its winners have not come up by themselves, the war's button leads to them and their wheel.
    /// </summary>
    private void War()
    {
        var war = GuildWarController.Instance;
        if (GuildController.Instance.PlayerGuild == null)
            return;
        if (!war.IsWarTime())
        {
            var winnersTold =
                war.ThereIsAPreviousGuildWarEvent()
                && war.ActiveGuildWarEvent == null
                && war.GuildWarEventToAnnounce == null;
            if (winnersTold && war.GetRemainingSpins() > 0 && game.CanTap("HUB_GUILD_WARS"))
            {
                game.OpenTheEventPopUp("WinnersAnnounced");
                Within(() => game.CanTap("GW_SPIN_WHEEL"), seconds: 10);
                SpinTheWheel();
            }
            return;
        }
        game.Tap("HUB_GUILD_WARS").Until(() => GuildWarUI.HasInstance && GuildWarUI.Instance.AlreadySet);
        var screen = GuildWarUI.Instance;
        if (!game.Shows("GW_BUTTON_ATTACK") || Player.BattleKeys <= 0)
        {
            game.Back().Wait(1);
            return;
        }
        Visited();
        game.Tap("GW_BUTTON_ATTACK").Until(() => screen.battleUI!.SM.CurrentState == "ChooseOpponent");
        var rows = screen.battleUI!.guildMembersList.GetAllInChildren<GuildWarBattleMemberButton>();
        game.Tap(rows[0].GetInChildren<Button>()!.Object);
        game.Until(() => screen.battleUI.SM.CurrentState == "ChooseTeam", seconds: 30);
        foreach (var tile in Team.CollectionItems.TakeWhile(_ => !Team.HasCompleteTeam()))
            if (!Team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Tap(screen.battleUI.battleButton.Object);
        FightThrough();
        for (var back = 0; back < 4 && GuildWarUI.HasInstance && GuildWarUI.Instance.ui.IsActiveInTree; back++)
            game.Back().Wait(1);
    }
}

/*
 * Drives GuildController through a GameDriver, whose server also holds guilds of its own, and
 * checks what the player sees, what the client holds and, in places, what the server holds. Calls
 * to the controller take effect on the client at once or through a callback, so tests pump the
 * game with Until or UntilSaved before reading a result that needs the server. Search, PullAndWait
 * and JoinAnOpenGuild wrap the recurring waits. Several tests write straight into the server's
 * store and then pull, as that is how the client learns of a change it did not make. The gift
 * readiness, opponent clearing and element tests set the controller's fields by hand instead.
 */
using Gauntlore.Server.Guilds;

namespace Gauntlore.Client.Tests.Guilds;

/// <summary>The guild controller against the real server and its own guilds.</summary>
public sealed class GuildControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each starts with its own driver and these
    /// values; the founding test counts on the 5000 gold.
    /// </summary>
    private readonly GameDriver game = new GameDriver()
        .UntilLoaded()
        .Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (6, 5000, "Wren"));

    public void Dispose() => game.Dispose();

    private static GuildController Guilds => GuildController.Instance;

    /// <summary>
    /// Null stands for no answer yet, so a search that finds nothing still ends the wait with an
    /// empty list.
    /// </summary>
    private List<Guild> Search(string language = "")
    {
        List<Guild>? found = null;
        Guilds.SearchForGuild("", false, language, 0, 100, list => found = list);
        game.Until(() => found != null);
        return found!;
    }

    /// <summary>
    /// Pull returns before its answer is in; Until keeps the game running until the callback has
    /// fired, after which PlayerGuild can be read.
    /// </summary>
    private void PullAndWait()
    {
        var done = false;
        Guilds.Pull(() => done = true);
        game.Until(() => done);
    }

    [Fact]
    public void ARefusedFoundingGivesTheGoldBackAndASuccessfulOneFoundsTheGuild()
    {
        // Counts callbacks over all three attempts, so ending at 1 also shows that neither refusal
        // called back.
        var founded = 0;
        // Marked up, or the name of one of the server's own guilds.
        foreach (var refused in new[] { "<b>Oaks</b>", "emberhold" })
        {
            Guilds.CreateGuild(new Guild(refused), () => founded++);
            // The pop-up marks the refusal as having arrived; only then is the gold compared,
            // which must be back at 5000.
            game.See("GUILD_NOT_FOUNDED").Tap("FE_OK");
            Assert.Equal((5000, 0, (Guild?)null), (game.Player.Gold, founded, Guilds.PlayerGuild));
        }

        Guilds.CreateGuild(
            new Guild("Oaks") { motto = "Steady", accessType = EGuildAccess.InviteOnly },
            () => founded++
        );
        // Read before any waiting: the price of 1000 leaves the purse with the call itself (5000 -
        // 1000 = 4000), not with the server's answer.
        Assert.Equal(4000, game.Player.Gold);
        game.UntilSaved().Until(() => founded == 1);
        var guild = Guilds.PlayerGuild!;
        Assert.Equal(("Oaks", EGuildAccess.InviteOnly), (guild.name, guild.accessType));
        Assert.True(guild.CanEdit(Session.Instance.PlayerId));
        Assert.Empty(guild.joinRequests);
        game.CheckProfile();
    }

    [Fact]
    public void AnInvitationIsSaidToBeSentOnlyWhenTheServerTookIt()
    {
        // The player needs a guild first, since both invitations are sent in the name of
        // PlayerGuild.
        var founded = false;
        Guilds.CreateGuild(new Guild("Oaks"), () => founded = true);
        game.Until(() => founded);
        List<PlayerInfo>? found = null;
        Guilds.SearchForPlayers("", "", 0, players => found = players);
        game.Until(() => found != null);
        var (shy, keen) = (found![0], found[1]);
        // Set on the server only, after the search, so the client's copy of this player cannot
        // tell it that the invitation will be refused.
        game.Server.Transact(shy.playerId, call => call.Profile.blockInvites = true);

        Guilds.SendInvite(Guilds.PlayerGuild, shy);
        // Waiting on past the save and the connecting screen gives a wrongly shown pop-up time to
        // appear; checking at once could pass too early.
        game.UntilSaved().Until(() => !ConnectingUI.Instance.IsShowing()).Wait(1);
        Assert.False(game.Shows("GUILD_INVITE_SENT"));
        Guilds.SendInvite(Guilds.PlayerGuild, keen);
        game.See("GUILD_INVITE_SENT").Tap("FE_OK");
    }

    [Fact]
    public void AnInviteOnlyGuildTakesThePlayerOnceAnOfficerAcceptsAndARemovalIsToldOnce()
    {
        // The pop-up text expected further down names Thornwatch, so the first guild matching this
        // filter has to be that one.
        var thorns = Search()
            .First(guild =>
                guild.accessType == EGuildAccess.InviteOnly && guild.minFameLevel == Guilds.fameLevelRequired
            );
        Guilds.RequestToJoinGuild(thorns);
        game.See("GUILD_SOCIAL_REQUEST_TO_JOIN_SENT").Tap("FE_OK");
        Assert.Contains(thorns.id, Guilds.PlayerJoinRequests);

        // Acceptance happens on the server as a mates' turn passes; the client still holds only
        // its join request until the pull brings the guild.
        game.Skip(GuildMates.Turn);
        PullAndWait();
        Assert.Equal(thorns.id, Guilds.PlayerGuild?.id);
        // Assert.All passes on an empty sequence, so this count makes sure there is at least one
        // mate for the next check to look at.
        Assert.True(Guilds.PlayerGuild!.GetMemberCount() >= 2);
        Assert.All(
            Guilds.PlayerGuild.members.Where(m => m.playerId != Session.Instance.PlayerId),
            m => Assert.True(m.computer)
        );

        var player = Session.Instance.PlayerId;
        // A removal played out on the server in one transaction: the seat goes, the profile loses
        // its guild, and kicked keeps the guild's name, which the pop-up then shows.
        game.Server.Transact(
            player,
            call =>
            {
                var guild = call.Store.Find<GuildRecord>(thorns.id)!;
                guild.members.RemoveAll(seat => seat.playerId == player);
                (call.Profile.playerGuild, call.State<GuildStanding>().kicked) = (null, guild.name);
            }
        );
        Guilds.Pull(null, show_ui: true);
        game.See("You were removed from the guild Thornwatch").Tap("FE_OK");
        game.UntilSaved();
        Assert.Null(Guilds.PlayerGuild);
        // The same pull again: the first telling must have used up the notice, so after the save
        // and a further wait nothing may be shown.
        Guilds.Pull(null, show_ui: true);
        game.UntilSaved().Wait(1);
        Assert.False(game.Shows("You were removed from the guild Thornwatch"));
    }

    /// <summary>
    /// Picks a guild of 4 to 19 members, so there are mates to give cards or to duel. Both
    /// conditions are awaited because the callback alone does not show that PlayerGuild is set. The
    /// guild returned is the search's entry, not PlayerGuild.
    /// </summary>
    private Guild JoinAnOpenGuild()
    {
        var open = Search().First(guild => guild.accessType == EGuildAccess.Open && guild.membersCount is > 3 and < 20);
        var joined = false;
        Guilds.JoinGuild(open, () => joined = true);
        game.Until(() => joined && Guilds.PlayerGuild != null);
        return open;
    }

    [Fact]
    public void MatesGiveToARequestAndItsCardsArriveOnceEvenWhenAReadOvertakesTheCollection()
    {
        JoinAnOpenGuild();

        Guilds.RequestBoosters(Card.ECardElement.Fire);
        // Asking starts the wait for the next request at once, before the server has answered.
        Assert.False(Guilds.CanMakeRequest());
        var request = Guilds.PlayerGuild!.boosterCardRequests.Single(r => r.playerId == Session.Instance.PlayerId);
        // The request is listed locally before the server has named it. Its id is needed to find
        // it again after the pull, so the test waits for it here.
        game.UntilSaved().Until(() => request.id != "");

        game.Skip(GuildMates.Turn);
        PullAndWait();
        var given = Guilds.PlayerGuild!.boosterCardRequests.Single(r => r.id == request.id);
        Assert.Equal(Guilds.numberOfBoostersToRequest, given.donations.Count);

        var before = game.Player.FeederCards.Count;
        Assert.Equal(given.donations.Count, Guilds.CollectBoosterDonations(given).Count);
        // Sent without waiting for the collection to be saved, so its answer may still carry the
        // donations just collected.
        Guilds.Pull();
        game.UntilSaved().Until(() => HTTPRequestManager.Instance.Requests.Count == 0);
        var again = Guilds.PlayerGuild!.boosterCardRequests.FirstOrDefault(r => r.id == request.id);
        // The request may be gone or still listed after the read; in either case a second
        // collection must yield nothing.
        Assert.Empty(again == null ? [] : Guilds.CollectBoosterDonations(again));
        Assert.Equal(before + given.donations.Count, game.Player.FeederCards.Count);
        game.CheckProfile();
    }

    [Fact]
    public void AnOpenedGiftBoxStaysOpenedWhenAReadOvertakesItsCommand()
    {
        var open = JoinAnOpenGuild();
        // Gives the player's seat on the server exactly one box's worth of points, dated to the
        // gift interval of the server's present time. The client sees them only after the pull.
        game.Given(call =>
        {
            var (_, seat) = Server.Guilds.Guilds.Mine(call, open.id);
            seat.giftInterval = Server.Guilds.Guilds.Tuning(call).GiftInterval.Index(call.Now);
            seat.giftPoints = Server.Guilds.Guilds.Tuning(call).giftPointsRequiredForReward;
        });
        PullAndWait();
        Assert.True(Guilds.IsGiftReady());

        // The box's command waits for the next batch; the read goes at once and is answered first.
        Guilds.CollectBonusGift();
        Guilds.Pull();
        game.Until(() => HTTPRequestManager.Instance.Requests.Count == 0);
        Assert.False(Guilds.IsGiftReady());
        game.UntilSaved();
        // A read made after the save checks the server's own record of the opening, where the
        // earlier check rested on what the client remembered.
        PullAndWait();
        Assert.False(Guilds.IsGiftReady());
        game.CheckProfile();
    }

    [Fact]
    public void AGiftBoxIsReadyWhenThePointsFillOneBoxMoreThanHaveBeenOpened()
    {
        // Kept so that the controller's own values can be put back at the end, as the rows below
        // overwrite them.
        var (required, opened) = (Guilds.giftPointsRequiredForReward, Guilds.GiftCollections);
        var me = new GuildMember { playerId = Session.Instance.PlayerId };
        Guilds.PlayerGuild = new Guild("Oaks") { members = [me] };
        // Points gathered, points a box, boxes opened.
        foreach (
            var (points, box, collected, ready) in new[]
            {
                (10, 10, 0, true),
                (9, 10, 0, false),
                (19, 10, 1, false),
                (20, 10, 1, true),
                (0, 0, 0, false),
                (5, 0, 0, false),
            }
        )
        {
            (me.giftPoints, Guilds.giftPointsRequiredForReward, Guilds.GiftCollections) = (points, box, collected);
            // The rows ask for points of at least box × (collected + 1). With boxes of 10 and one
            // opened, 19 is short of 20 and 20 is enough. A box size of zero is never ready, even
            // with 5 points.
            Assert.Equal(ready, Guilds.IsGiftReady());
        }
        Guilds.PlayerGuild = null;
        Assert.False(Guilds.IsGiftReady());
        (Guilds.giftPointsRequiredForReward, Guilds.GiftCollections) = (required, opened);
    }

    /// <summary>The duel's opponents live under the controller, shown or not, until cleared; the controller stays.</summary>
    /// <summary>
    /// A duel's end is told once: an ending heard again after the first sends nothing more, as the server would refuse
    /// a second end, and with it the packet it goes in.
    /// </summary>
    [Fact]
    public void ADuelsEndIsToldOnceWhateverEndingsFollow()
    {
        JoinAnOpenGuild();
        var mate = Guilds.PlayerGuild!.members.First(member => member.playerId != Session.Instance.PlayerId);
        // The opponent has to be a real member's id, as the server records it in duelAgainst when
        // the duel starts.
        Guilds.opponentPlayer = new Matchmaking.Opponent { playerId = mate.playerId };
        Guilds.OnDuelStarted();
        game.UntilSaved();
        Assert.Equal(mate.playerId, game.OnServer(call => call.State<GuildStanding>().duelAgainst));

        var finished = 0;
        // Both endings are raised with no wait between them, so the second comes before the first
        // has been saved.
        Guilds.OnWin(() => finished++);
        Guilds.OnDuelOver();
        game.UntilSaved();

        Assert.Equal(1, finished);
        Assert.Null(game.OnServer(call => call.State<GuildStanding>().duelAgainst));
        game.CheckProfile();
    }

    [Fact]
    public void ClearingTheDuelsPlayersDestroysEveryOpponentHeldAndNothingElse()
    {
        // Only the shown clone is held by opponentPlayer. The hidden one is inactive and
        // referenced by nothing on the controller, so it has to be found among the children.
        var template = SceneObject.Template("Rival").Add(new Player { PlayerName = "Rival" });
        var (shown, hidden) = (template.Clone(Guilds.Object), template.Clone(Guilds.Object));
        hidden.Object.SetActive(false);
        Guilds.opponentPlayer = new Matchmaking.Opponent { playerId = "rival", player = shown };

        Guilds.ClearDuelPlayers();
        game.Step();

        Assert.True(shown.Object.IsDestroyed && hidden.Object.IsDestroyed);
        Assert.False(Guilds.Object.IsDestroyed);
        Assert.Null(Guilds.opponentPlayer);
    }

    /// <summary>The team window rates against the first element of each opponent hero shown, the first one first.</summary>
    [Fact]
    public void TheOpponentsElementsAreTheFirstOfEachHeroShown()
    {
        static Archetype Hero(params Card.ECardElement[] elements) =>
            SceneObject
                .Template("Hero")
                .Add(
                    new Archetype
                    {
                        combatantPrefab = SceneObject.Template("Body").Add(new Combatant { Elements = [.. elements] }),
                    }
                );
        var (fire, water) = (Card.ECardElement.Fire, Card.ECardElement.Water);
        // Has no combatantPrefab. The last row pairs it with a hero whose element list is empty,
        // and neither may add an entry or throw.
        var bodiless = SceneObject.Template("Ghost").Add(new Archetype());
        foreach (
            var (first, second, expected) in new (Archetype?, Archetype?, Card.ECardElement[])[]
            {
                (Hero(fire, water), Hero(water), [fire, water]),
                (null, Hero(water, fire), [water]),
                (Hero(), bodiless, []),
            }
        )
        {
            (Guilds.opponentArchetype1, Guilds.opponentArchetype2) = (first, second);
            // In the first row the first hero's second element, water, is passed over; the water
            // in the result is the second hero's. A missing first hero is skipped and leaves no
            // gap.
            Assert.Equal(expected, Guilds.GetOpponentElements());
        }
        (Guilds.opponentArchetype1, Guilds.opponentArchetype2) = (null, null);
    }
}

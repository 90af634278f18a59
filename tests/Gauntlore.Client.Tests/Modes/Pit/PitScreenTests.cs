using System.Net.Http;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Tests.Modes;

public sealed class PitScreenTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void OtherPlayersNamesStandAsTheyAreAndAShortBoardIsPagedFromItsTop()
    {
        game.UntilLoaded().ReadyForThePit(["Wren"]);
        game.OpenThePit();
        var screen = PitUI.Instance;

        // A name is what its player typed: never a tag of the game's texts, never markup.
        Assert.All(game.Opponents(), card => Assert.False(card.playerName.RichText));
        Assert.False(screen.leaderboardEntryPrefab.playerName.RichText);
        // Each card offers the points that a win over its difficulty brings.
        Assert.NotEmpty(game.Opponents());
        Assert.All(
            game.Opponents(),
            card => Assert.Equal($"{Pit.Instance.winPoints[(int)card.Opponent!.difficulty]}", card.bonusPoints.Text)
        );

        screen.ZoomToTop();
        game.Until(() => screen.MaxKnownRank > 0);
        Assert.InRange(screen.MaxKnownRank, 1, screen.NumLeaderboardEntries - 1);
        screen.NextLeaderboardPage();
        Assert.Equal(0, screen.LeaderboardRankToShow);
        game.Until(() => CommandManager.Instance.IsIdle && HTTPRequestManager.Instance.Requests.Count == 0);
    }

    /// <summary>
    /// From an answer that the server does not give: an opponent with one hero cannot field a team and is left out,
    /// and a card that a hero may not carry (another class's) is taken out of its deck, the gap filled as a deck's is.
    /// </summary>
    [Fact]
    public void AnOpponentWithOneHeroIsLeftOutAndACardItsHeroCannotCarryIsTakenOut()
    {
        game.UntilLoaded().ReadyForThePit(["Wren"]);
        string? alone = null,
            carrier = null,
            hero = null;
        // The answer is changed off the game's thread: what it needs of the game is looked up before.
        var notMagic = ConfigResourceManager
            .Instance.GetResources<Archetype>()
            .Where(one => one.archetypeClass != Archetype.Class.Magic)
            .Select(one => one.Id)
            .ToHashSet();
        var key = Session.Connection.SigningKey;
        var foreign = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.archetypeClass == Archetype.Class.Magic)
            .Id;
        game.Wire.Meddles = (uri, response) =>
        {
            if (!uri.AbsolutePath.EndsWith("getmatches", StringComparison.Ordinal))
                return;
            Meddle(response);
        };
        void Meddle(HttpResponseMessage response)
        {
            var offers = JsonNode.Parse(response.Content.ReadAsStringAsync().Result)!.AsArray();
            JsonObject Profile(int i) => offers[i]!.AsObject().First().Value!.AsObject().First().Value!.AsObject();
            string Id(int i) => offers[i]!.AsObject().First().Value!.AsObject().First().Key;

            (alone, carrier) = (Id(0), Id(1));
            var heroes = Profile(0)["archetypes"]!.AsArray();
            while (heroes.Count > 1)
                heroes.RemoveAt(heroes.Count - 1);

            var record = Profile(1);
            var first = record["archetypes"]!
                .AsArray()
                .OfType<JsonObject>()
                .First(one => one["id"]!.GetValue<string>() != "" && notMagic.Contains(one["id"]!.GetValue<string>()));
            hero = first["id"]!.GetValue<string>();
            var swapped = first["deck"]![0]!.GetValue<string>();
            record["playerCards"]!["cards"]![swapped]!["configId"] = foreign;

            var body = offers.ToJsonString();
            response.Content = new StringContent(body);
            response.Headers.Remove(Signature.HeaderName);
            response.Headers.Add(Signature.HeaderName, Signature.Of(key, body));
        }
        game.OpenThePit();
        game.Wire.Meddles = null;

        var opponents = Matchmaking.Instance.Opponents!;
        Assert.DoesNotContain(opponents, opponent => opponent.playerId == alone);
        var kept = Assert.Single(opponents, opponent => opponent.playerId == carrier);
        var armed = kept.player!.Archetypes.Single(one => one.Id == hero);
        Assert.DoesNotContain(armed.Deck, card => card.Id == foreign);
        Assert.All(armed.Deck, card => Assert.True(armed.CanEquip(card), card.Name));
        Assert.Equal(2, game.Opponents().Count);
        game.Until(() => CommandManager.Instance.IsIdle && HTTPRequestManager.Instance.Requests.Count == 0);
    }

    /// <summary>
    /// An opponent's card shows two different heroes; a slot steps to the next hero of the profile's list, past the
    /// other slot's, round from the last to the first. With two heroes a step lands back where it was.
    /// </summary>
    [Fact]
    public void AnOpponentsHeroesStepOnPastTheOtherSlotsAndRoundToTheFirst()
    {
        game.UntilLoaded().ReadyForThePit(["Wren"]);
        // Players of the Pit's fame have two heroes; these are given a third, so that a step can pass one by.
        var catalogue = ArchetypeManager.Instance.archetypes.Select(hero => hero.Id).ToList();
        game.OnServer(call =>
        {
            Server.Modes.PitOpponents.Seed(call);
            foreach (var other in Server.Sessions.SimulatedPlayers.Of(call, Server.Modes.PitOpponents.Kind))
            {
                var them = call.For(other);
                var heroes = them.Rows<Server.Heroes.OwnedHero>();
                foreach (var hero in catalogue.Where(hero => heroes.Find(hero) == null).Take(3 - heroes.Count))
                    Server.Heroes.OwnedHeroes.Add(them, hero);
            }
            return 0;
        });
        game.OpenThePit();
        foreach (var card in game.Opponents())
        {
            var heroes = card.Opponent!.player!.Archetypes;
            Assert.NotSame(card.Archetype1, card.Archetype2);
            for (var step = 0; step < heroes.Count + 1; step++)
            {
                var (mine, other) = (card.Archetype1!, card.Archetype2!);
                var next = heroes[(heroes.IndexOf(mine) + 1) % heroes.Count];
                if (next == other)
                    next = heroes[(heroes.IndexOf(mine) + 2) % heroes.Count];
                card.CycleArchetype1();
                Assert.Same(next, card.Archetype1);
                Assert.Same(other, card.Archetype2);
                Assert.Equal(heroes.Count == 2, card.Archetype1 == mine);
                Assert.Same(next, card.Hero1Parent.GetInChildren<HeroCollectionItem>(includeInactive: true)!.Archetype);
            }
            card.CycleArchetype2();
            Assert.NotSame(card.Archetype1, card.Archetype2);
        }
        Assert.All(game.Opponents(), card => Assert.True(card.Opponent!.player!.Archetypes.Count > 2));
        game.Until(() => CommandManager.Instance.IsIdle && HTTPRequestManager.Instance.Requests.Count == 0);
    }

    [Fact]
    public void AFighterIsReadAndOfferedOpponentsAtOnceAndSeesThoseThatTheServerOffered()
    {
        game.UntilLoaded().ReadyForThePit(["Wren"]);
        game.Given(call =>
        {
            var running = Server.Modes.PitSchedule.Of(call).Running(call.Now)!;
            var mine = Server.Modes.Pit.Current(call);
            (mine.occurrence, mine.playerEvent, mine.score) = (running.Number, running.EventId, 100);
        });
        Pit.Instance.Pull();
        game.Until(() => Pit.Instance.PlayerEvent != null && HTTPRequestManager.Instance.Requests.Count == 0);

        Pit.Instance.ShowUI();
        var asked = HTTPRequestManager.Instance.Requests.Select(asking => asking.request.Url.AbsolutePath).ToList();
        Assert.Contains(asked, path => path.EndsWith("/v1/player/pit", StringComparison.Ordinal));
        Assert.Contains(asked, path => path.EndsWith("/v1/matchmaking/getmatches", StringComparison.Ordinal));

        game.Until(() => PitSteps.ScreenState == "ChooseOpponent" && game.Opponents().Count > 0);
        var offered = game.PitOnServer().offers.Keys.Order(StringComparer.Ordinal);
        var shown = game.Opponents().Select(card => card.Opponent!.playerId).Order(StringComparer.Ordinal);
        Assert.Equal(offered, shown);
        game.Until(() => CommandManager.Instance.IsIdle && HTTPRequestManager.Instance.Requests.Count == 0);
    }
}

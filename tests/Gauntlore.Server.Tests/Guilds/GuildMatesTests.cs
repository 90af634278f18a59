/*
 * Checks the players and guilds that the server makes up for itself, against the game's real
 * content and not the small settings of the other guild tests. GuildMates.Populate creates them;
 * the tests call it before they read any, then compare heroes, cards, guild sizes and chat with
 * what the rules allow at each fame. Mates copies the players into plain records while a call is
 * open, so the assertions can run after it has ended. Chat is tested by moving the server's clock,
 * which gives the mates their turns.
 */
using Gauntlore.Rules;
using Gauntlore.Server.Guilds;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Guilds;

/// <summary>The server's own guild players, on the game's own content: as far along as players of their fame.</summary>
public sealed class GuildMatesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a server of its own, and
    /// Dispose closes it afterwards.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>The tavern's fame for each hire, read as the server reads it.</summary>
    private sealed class ArchetypeManagerConfig
    {
        public List<int> archetypeHireFameLevelRequirements = [];
    }

    /// <summary>
    /// A copy of what the assertions need from one player. Cap is the highest hero level and Party
    /// the number of heroes its fame allows; a row in Cards pairs a hero's level with a deck card's
    /// level and the count of levels for that card's rarity.
    /// </summary>
    private sealed record Mate(
        string Name,
        int Fame,
        int Cap,
        int Party,
        List<int> Levels,
        List<int> CardLevels,
        string Language,
        bool Guildless,
        List<(int Hero, int Card, int Levels)> Cards
    );

    private static List<Mate> Mates(Call call) =>
        [
            .. SimulatedPlayers
                .Of(call, GuildMates.Kind)
                .Select(id =>
                {
                    // Everything below is read as this mate and not as the caller, so profile,
                    // heroes and cards belong to the same player.
                    var of = call.For(id);
                    var heroes = of.Rows<OwnedHero>().All().Values.ToList();
                    return new Mate(
                        of.Profile.name ?? "",
                        of.Profile.fameLevel,
                        Fame.ArchetypeLevelCap(of),
                        HeroRules.PartySize(
                            of.Config.Single<ArchetypeManagerConfig>().archetypeHireFameLevelRequirements,
                            of.Profile.fameLevel
                        ),
                        [.. heroes.Select(hero => hero.level)],
                        [.. heroes.SelectMany(hero => hero.deck).Select(card => of.Rows<OwnedCard>()[card].level)],
                        of.Profile.language ?? "",
                        string.IsNullOrEmpty(of.Profile.playerGuild),
                        [
                            .. heroes.SelectMany(hero =>
                                hero.deck.Select(id => of.Rows<OwnedCard>()[id])
                                    .Select(card =>
                                        (
                                            hero.level,
                                            card.level,
                                            of.Config.All<CardTables>().Values.Single().totalLevels[
                                                CardMath.KindOf(of, card).cardRarity
                                            ]
                                        )
                                    )
                            ),
                        ]
                    );
                }),
        ];

    /// <summary>
    /// The bounds are computed from the same rules that hold for real players, so a change in the
    /// content moves them along.
    /// </summary>
    [Fact]
    public void EachIsAsFarAlongAsItsFameAndGoesByANameOfItsOwn()
    {
        var mates = server
            .NewPlayer()
            .Read(call =>
            {
                GuildMates.Populate(call);
                return Mates(call);
            });

        Assert.True(mates.Count > 50, $"{mates.Count} players");
        Assert.Equal(mates.Count, mates.Select(mate => mate.Name).Distinct().Count());
        Assert.All(
            mates,
            mate =>
            {
                // Two heroes are the floor whatever the fame. A Party of 4 allows 3 or 4 heroes,
                // while a Party of 1 still asks for 2.
                Assert.True(mate.Levels.Count >= 2, $"{mate.Name} has {mate.Levels.Count} heroes");
                // No more heroes than that fame lets a player hire, and no fewer than one short of it.
                Assert.InRange(mate.Levels.Count, Math.Max(2, mate.Party - 1), Math.Max(2, mate.Party));
                // From half the cap, rounded up, to the cap: a cap of 5 allows 3 to 5, a cap of 4
                // allows 2 to 4.
                Assert.All(mate.Levels, level => Assert.InRange(level, (mate.Cap + 1) / 2, mate.Cap));
            }
        );
        // Fed in step with their heroes: the further along, the further their cards.
        var (least, most) = (mates.MinBy(mate => mate.Fame)!, mates.MaxBy(mate => mate.Fame)!);
        Assert.True(most.Levels.Average() > least.Levels.Average());
        Assert.True(most.CardLevels.Average() > least.CardLevels.Average());
        // As many heroes as a player of that fame may hire, or one fewer.
        Assert.True(most.Levels.Count >= least.Levels.Count);
        // Rules out that every mate simply stands at the floor of two.
        Assert.Contains(mates, mate => mate.Levels.Count > 2);
        // A deck's cards are no further than halfway up their levels, and halfway for a hero at its cap.
        var cards = mates.SelectMany(mate => mate.Cards.Select(card => (mate.Cap, card))).ToList();
        // Card levels count from zero, so with 10 levels the bound is (10 - 1) / 2 = 4.
        Assert.All(cards, found => Assert.InRange(found.card.Card, 0, (found.card.Levels - 1) / 2));
        // The last condition matters: a card with one or two levels has a bound of 0, which an
        // unfed card would meet without proving anything.
        Assert.Contains(
            cards,
            found =>
                found.card.Hero == found.Cap && found.card.Card == (found.card.Levels - 1) / 2 && found.card.Card > 0
        );
        // Those without a guild speak both of the game's languages.
        Assert.Equal(
            ["English", "German"],
            mates.Where(mate => mate.Guildless).Select(mate => mate.Language).Distinct().Order()
        );
    }

    /// <summary>One of the server's guilds is full from the start, at the size the settings give.</summary>
    [Fact]
    public void OneOfTheServersGuildsIsFull()
    {
        var (most, sizes) = server
            .NewPlayer()
            .Read(call =>
            {
                // The directory is read in the same call, so the guilds must have been made first.
                GuildMates.Populate(call);
                return (
                    Server.Guilds.Guilds.Tuning(call).maximumSize,
                    call.Store.State<GuildDirectory>(Store.World)
                        .guilds.Select(id => call.Store.Find<GuildRecord>(id)!.members.Count)
                        .ToList()
                );
            });
        Assert.True(most > 5, $"{most} at most");
        // At least one guild must reach the maximum exactly; the range below keeps the others from
        // passing it or having fewer than two members.
        Assert.Contains(most, sizes);
        Assert.All(sizes, size => Assert.InRange(size, 2, most));
    }

    /// <summary>
    /// A German speaker joins an English guild, so the two languages differ and the chat shows
    /// which one the mates follow.
    /// </summary>
    [Fact]
    public void AMatesWordsAreInTheLanguageOfTheGuildsPlayer()
    {
        var player = server.NewPlayer();
        player.Edit(call =>
        {
            // The guilds must exist before the player looks for one, and the fame is put one above
            // the level that opens guilds.
            GuildMates.Populate(call);
            (call.Profile.fameLevel, call.Profile.language) = (
                Server.Guilds.Guilds.Tuning(call).fameLevelRequired + 1,
                "German"
            );
        });
        var english = player.Get("v1/guild/get").Json["guildsToJoin"]!
            .AsArray()
            .First(guild => guild!["language"]!.GetValue<string>() == "English")!["id"]!.GetValue<string>();
        Assert.True(
            player.Send("guild_join", new { player = player.Id, guildId = english })["success"]!.GetValue<bool>()
        );

        // Forty turns pass at once on the server's own clock, enough for the mates to have spoken.
        server.Clock.Advance(GuildMates.Turn * 40);
        Assert.Equal(200, player.Get("v1/guild/get").Status);
        // Keeps plain chat lines by others. Lines whose data is filled, such as the "pull"
        // notices, are not phrases from GuildMates.Lines.
        var said = player
            .Get("v1/guild/getmessagesguild")
            .Json.AsArray()
            .Where(line => line!["data"]!.GetValue<string>() == "" && line["playerId"]!.GetValue<string>() != player.Id)
            .Select(line => line!["message"]!.GetValue<string>())
            .ToList();
        // The check on every line would pass on an empty list, so there must be something said.
        Assert.NotEmpty(said);
        Assert.All(said, line => Assert.Contains(line, GuildMates.Lines("German")));
        // Being a German line is not enough by itself: a phrase found in both lists would pass
        // above and fail here.
        Assert.DoesNotContain(said, line => GuildMates.Lines("English").Contains(line));
    }
}

/*
 * Checks that a profile section registered from outside takes part in loading a profile. The
 * constructor wraps the sample content's WorldStarted hook, so that the tally joins
 * ProfileSections whenever the driver starts a world. The tally logs its Read and Start calls with
 * the gold and the number of heroes at that moment, and the first test compares the log with the
 * player's state.
 */
using Gauntlore.Server.Sessions;
using static Gauntlore.Journeys.SampleContent;

namespace Gauntlore.Client.Tests.Sessions;

/// <summary>A feature that keeps a slice of the profile record, plugged in from outside the game's folders.</summary>
public sealed class ProfileSectionTests : IDisposable
{
    private readonly Tally tally = new();
    private readonly GameDriver game;

    public ProfileSectionTests()
    {
        var sample = Options;
        game = new GameDriver(
            sample with
            {
                WorldStarted = world =>
                {
                    // The replaced hook is still called, and first; without this the sample
                    // content would lose its own start-up step.
                    sample.WorldStarted?.Invoke(world);
                    ProfileSections.Add(tally);
                },
            }
        ).UntilLoaded();
    }

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void ASectionReadsItsKeysAfterTheStepsBeforeItAndStartsOnlyForTheSessionsPlayer()
    {
        // The hero is saved before the restart, so the reloaded record must bring it back and the
        // count below includes it.
        game.Player.AddArchetype(Get<Archetype>("archer"), deserializing: false);
        game.UntilSaved().Restart();

        var player = game.Player;
        var heroes = player.Archetypes.Count;
        Assert.Contains(player.Archetypes, hero => hero.Id == "archer");
        Assert.Equal(
            [(player, "read", player.Gold, heroes), (player, "started", player.Gold, heroes)],
            tally.Seen.Where(seen => seen.Player == player)
        );

        // The clone reads a record of its own beside the session's player, so it gets a "read"
        // entry but no "started" one. Gold of 7 shows that the value came from this record.
        var opponent = Profiles.Player.Clone();
        var record = GameJson.ToNode(game.OnServer(ProfileRequested.RecordOf));
        record["gold"] = 7;
        game.Run(opponent.Deserialize(record.ToJsonString())).Wait(1);

        Assert.Equal((opponent, "read", 7, heroes), tally.Seen[^1]);
        Assert.DoesNotContain(tally.Seen, seen => seen.Player == opponent && seen.What == "started");
    }

    [Fact]
    public void SectionsRunInTheOrderOfTheirSteps()
    {
        var steps = ProfileSections.All.Select(section => section.Step).ToList();
        Assert.Equal(steps.Order(), steps);
        // Distinct keeps the order of first appearance, so this also demands at least one section
        // for each step.
        Assert.Equal(Enum.GetValues<ProfileStep>(), steps.Distinct());
    }

    public sealed class Tally : ProfileSection<Tally.Keys>
    {
        public sealed class Keys
        {
            /// <summary>
            /// The name matches the record's "gold" key, which is how the 7 set in the test arrives
            /// here.
            /// </summary>
            public int gold;
        }

        public List<(Player Player, string What, int Gold, int Heroes)> Seen { get; } = [];

        // Placed after the heroes, so that they are there to be counted.
        public override ProfileStep Step => ProfileStep.Progress;

        protected override void Read(Player player, Keys record) =>
            Seen.Add((player, "read", record.gold, player.Archetypes.Count));

        protected override void Start(Player player, Keys record) =>
            Seen.Add((player, "started", record.gold, player.Archetypes.Count));
    }
}

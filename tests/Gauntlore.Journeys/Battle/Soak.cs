namespace Gauntlore.Journeys;

/// <summary>
/// One fight of the computer against itself, drawn by a seed from all shipped heroes, cards, monsters and arenas. It
/// fails on a logged error, a hang, health out of range and anything left behind.
/// </summary>
public sealed class Soak
{
    /// <param name="Won">None for a fight that was called off because neither side could finish the other.</param>
    /// <param name="Digest">Of everybody's health in every frame: equal for equal fights.</param>
    public sealed record Outcome(bool? Won, int Turns, float Seconds, long Digest);

    /// <summary>Longer than the longest run of actions between two notches.</summary>
    private const float SecondsToHang = 60;
    private const int TurnsToDraw = 400;
    private const float SecondsToSettle = 8;

    /// <summary>
    /// A third of the window's frames a second, as on a slow machine, at which the game must play as soundly: fights
    /// cost far less for it. Their waits end in the frame in which their time is up, so a fight is about as long on
    /// the game's clock as at the window's rate, but for what still waits for a frame.
    /// </summary>
    public const int FrameRate = 10;

    /// <summary>The window's own rate, at which a player watches the fights.</summary>
    public const int WatchedFrameRate = 30;

    /// <summary>
    /// A fight builds its own world, but the templates that each world would read anew are taken from the last one:
    /// a fight never writes into them, and a world that somebody watches reads its own.
    /// </summary>
    private static readonly BuiltEntries Templates = new();

    private readonly Driver game;
    private readonly RunningFight battle;
    private readonly HashSet<HealthComponent> overMaximum = [];
    private long digest;

    private Soak(Driver game, Fight fight) => (this.game, battle) = (game, fight.Start(game));

    /// <exception cref="JourneyException">Names the seed and the fight.</exception>
    /// <param name="watched">Without, the fight leaves out what is only seen; it plays the same.</param>
    /// <param name="screenSize">The window's, by default the journeys' own; the fight plays the same at any.</param>
    /// <param name="templates">Where a fight that nobody watches takes its templates from, and leaves them.</param>
    /// <param name="frameRate">The frames a second that it is stepped at.</param>
    public static Outcome Play(
        int seed,
        Action<World>? worldStarted = null,
        bool watched = true,
        Vector2? screenSize = null,
        BuiltEntries? templates = null,
        int frameRate = FrameRate
    )
    {
        var options = new DriverOptions
        {
            Seed = seed,
            WorldStarted = worldStarted,
            Watched = watched,
            FrameRate = frameRate,
            BuiltEntries = watched ? null : templates ?? Templates,
        };
        using var game = new TestWorld(screenSize is { } size ? options with { ScreenSize = size } : options);
        var fight = Draw(new Random(seed));
        try
        {
            return new Soak(game, fight).PlayOut();
        }
        catch (JourneyException failure)
        {
            var board = Game.HasInstance ? new RunningFight(game).ToString() : "No battle is loaded";
            throw new JourneyException($"Seed {seed}: {failure.Message}\n{fight}\n{board}");
        }
        finally
        {
            if (Bundles.HandedOn is { } handedOn)
                ForgetOwners(handedOn);
        }
    }

    /// <summary>
    /// The rules tell an ability's card, a template, which hero plays it: the templates are handed on without their
    /// owners, as a fresh reading would give them, so that this fight's world goes once it ends (an owner that was
    /// destroyed counts as none, but still holds on to its world).
    /// </summary>
    private static void ForgetOwners(BuiltEntries templates)
    {
        foreach (var entry in templates.Entries)
            if (entry.Root is SceneObject template && template.TryGet(out Card? card))
                card.Owner = null;
    }

    /// <remarks>The rehearsal hall is left out: its debugger takes the fight out of the computer's hands.</remarks>
    private static Fight Draw(Random dice)
    {
        T Any<T>(IReadOnlyList<T> all) => all[dice.Next(all.Count)];
        List<T> Some<T>(int least, int most, Func<T> make) =>
            [.. Enumerable.Range(0, dice.Next(least, most + 1)).Select(_ => make())];

        var keys = Bundles.Keys().Order(StringComparer.Ordinal).ToList();
        var arenas = keys.Where(key => key.StartsWith(BundleEntry.KeyOfScene("arena_")))
            .Select(key => key[BundleEntry.KeyOfScene("").Length..].Split('/')[0])
            .Distinct()
            .Where(arena => arena != Rehearsal.SceneName)
            .ToList();
        var monsters = Shipped<Combatant>(keys, "Monsters");
        var cards = Shipped<Card>(keys, "Cards").FindAll(card => card.heroDeckCard);
        var level = dice.Next(12);

        Hero AnyHero()
        {
            var archetype = Any(ArchetypeManager.Instance.archetypes);
            var usable = cards.FindAll(archetype.CanEquip);
            var size = ArchetypeManager.Instance.numberOfCardsInDeck;
            return new(archetype)
            {
                AutoPlay = true,
                Level = level,
                Deck = Some(size, size, () => Any(usable)),
                CardLevel = dice.Next(level + 1),
                AbilityLevel = dice.Next(ArchetypeAbility.Locked, 4),
            };
        }

        List<Hero> Team(int most) => [.. Some(1, most, AnyHero).DistinctBy(hero => hero.Archetype)];

        var fight = new Fight
        {
            Heroes = Team(4),
            MaxActive = dice.Next(1, 3),
            Arena = Any(arenas),
            AttackOrder = Any(Enum.GetValues<DungeonBase.AttackOrder>()),
            MonsterLevel = dice.Next(level + 1),
        };
        return dice.Next(4) == 0
            ? fight with
            {
                Opponents = Team(3),
                Mode = Any([EGameMode.GuildDuel, EGameMode.GuildWarBattle]),
            }
            : fight with
            {
                Rooms = Some(1, 3, () => Some(1, 3, () => Any(monsters))),
            };
    }

    /// <summary>The templates that one class of the content declares.</summary>
    private static List<T> Shipped<T>(List<string> keys, string catalogue)
        where T : Component =>
        [
            .. keys.Where(key => key.StartsWith($"{catalogue}."))
                .Select(key => Bundles.Find<EngineObject>(key) as SceneObject)
                .Present()
                .Select(template => template.Get<T>())
                .Present(),
        ];

    private Outcome PlayOut()
    {
        var (start, progress, progressedAt) = (Clock.Time, (Room: 0, Turn: 0), Clock.Time);
        var roots = Scenes.Roots();
        while (!battle.IsOver && battle.Run.CurrentTurn < TurnsToDraw)
        {
            battle.DismissCoinToss();
            game.Step();
            CheckHealth();

            var now = (Room: battle.Run.CurrentRoomNumber, Turn: battle.Run.CurrentTurn);
            if (now != progress)
                (progress, progressedAt) = (now, Clock.Time);
            else if (Clock.Time - progressedAt > SecondsToHang)
                throw game.Failure("The fight hangs");
        }

        var outcome = new Outcome(battle.IsOver ? battle.Run.Success : null, progress.Turn, Clock.Time - start, digest);
        if (battle.IsOver)
            CheckNothingIsLeft(roots);
        return outcome;
    }

    private void CheckHealth()
    {
        foreach (var combatant in battle.Game.Combatants)
        {
            var health = combatant.Health!;

            // A bonus to the maximum ends after the frame's last check, so health may be over it for one frame.
            var isInRange = health.CurrentHealth >= 0 && health.CurrentHealth <= health.MaxHealth;
            if (isInRange)
                overMaximum.Remove(health);
            else if (health.CurrentHealth < 0 || !overMaximum.Add(health))
                throw game.Failure($"{combatant.Name} has {health.CurrentHealth} of {health.MaxHealth} health");
            digest = unchecked((digest * 31) + health.CurrentHealth);
        }
    }

    /// <summary>Props, missiles, sounds and cards all go by themselves once their action or their owner has.</summary>
    private void CheckNothingIsLeft(List<SceneObject> rootsAtStart)
    {
        List<SceneObject> strays =
        [
            .. Scenes.Roots().Except(rootsAtStart).Where(root => !root.Has<GameCamera>()),
            .. battle.Game.Factions.SelectMany(side => side.Object.Children).Where(child => !child.Has<Combatant>()),
            .. Scenes.FindAll<CombatantUI>(true).Where(panel => panel.Combatant == null).Select(panel => panel.Object),
        ];

        for (var end = Clock.UnscaledTime + SecondsToSettle; strays.Exists(IsThere); game.Step(10))
            if (Clock.UnscaledTime > end)
                throw game.Failure(
                    $"Left behind: {string.Join(", ", strays.Where(IsThere).Select(stray => stray.Path))}"
                );

        // What is pooled is switched off.
        static bool IsThere(SceneObject stray) => stray != null && stray.IsActive;
    }
}

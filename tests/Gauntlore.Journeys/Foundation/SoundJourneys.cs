namespace Gauntlore.Journeys;

public static class SoundJourneys
{
    [Journey]
    public static void EachKindOfTapIsHeardOnceWithItsOwnSound(GameDriver game)
    {
        var ear = new Ear();
        World.Get<Audio>().Output = ear;

        game.Visit("KingsArena").See("ARENA_FAME_LOCK".LocaliseFormat(Pit.Instance.fameLevelRequired + 1));
        // Naming a clip with zero makes its absence part of the check.
        ear.Heard(("Click", 1), ("Denied", 1), ("Open", 0));

        game.Tap("FE_OK").Step(5);
        ear.Heard(("Confirm", 1), ("Click", 0));

        game.OpenTavern();
        // Drops the sounds of opening the tavern, so that only the tap on Back is counted.
        ear.Clear();
        game.Tap("Back").Step(5);
        ear.Heard(("Back", 1), ("Click", 0));

        ToastNotifier.Instance!.AddToast("SETTINGS_GUEST_ACCOUNT");
        game.See("SETTINGS_GUEST_ACCOUNT");
        ear.Heard(("Notice", 1));
    }

    [Journey]
    public static void GoldSpentRingsOnceAndTicksAtASteadyPace(GameDriver game)
    {
        var ear = new Ear();
        World.Get<Audio>().Output = ear;
        game.Step(5);
        ear.Clear();

        game.Player.Gold += 100_000;
        game.Wait(1);
        // Read before Heard, which empties the list and would leave a count of 0.
        var ticks = ear.Count("Tick");
        ear.Heard(("Coins", 1));
        Assert.InRange(ticks, 3, 8);
        game.Player.Gold -= 100_000;
    }

    [Journey]
    public static void TheTunesSoundTheSameFromTheirFileAsFromMemory(GameDriver game)
    {
        var twins = new Twins();
        World.Get<Audio>().Output = twins;
        game.Step(5);
        // From a second before the map's tune loops back to its start.
        var map = MusicManager.Instance.Music[MusicManager.MusicType.Map].clips[0];
        MusicManager.Instance.PlayMusic(MusicManager.MusicType.Map, loop: true, startTime: map.Length - 1);
        // Two seconds from one second before the end take in the loop's seam and about a second
        // after it.
        twins.Listen(game, seconds: 2);

        var battle = new Fight
        {
            Heroes = [Roster.Aldric],
            Rooms =
            [
                [Monsters.GoblinScrapper],
            ],
        }.Start(game);
        twins.Listen(game, seconds: 3);
        battle.Kill(battle.Enemy());
        twins.Listen(game, seconds: 3);

        // Tunes holds streamed clips only, so finding both here shows that the comparison really
        // covered reading from a file.
        Assert.Contains(map, twins.Tunes);
        Assert.Contains(MusicManager.Instance.Music[MusicManager.MusicType.Battle].clips[0], twins.Tunes);
    }

    /// <summary>Mixes every voice twice: as the game plays it, and from a copy of its samples held in memory.</summary>
    private sealed class Twins : IAudioOutput
    {
        private readonly SoundMixer played = new(44100);
        private readonly SoundMixer held = new(44100);
        private readonly Dictionary<SoundClip, SoundClip> copies = [];

        public HashSet<SoundClip> Tunes { get; } = [];

        public bool Paused
        {
            set => (played.Paused, held.Paused) = (value, value);
        }

        public int Start(SoundClip clip, float seconds, VoiceMix mix)
        {
            if (clip.IsStreamed)
                Tunes.Add(clip);
            // Each clip is read in full once, and later starts reuse its copy.
            if (!copies.TryGetValue(clip, out var copy))
                copies[clip] = copy = new SoundClip
                {
                    Name = clip.Name,
                    SampleRate = clip.SampleRate,
                    Channels = clip.Channels,
                    Samples = [.. clip.ReadAll()],
                };
            // Both mixers get the same calls in the same order, so the one voice number returned
            // must fit both. A call sent to only one of them would put Adjust and Stop on the
            // wrong voice in the other.
            held.Start(copy, seconds, mix);
            return played.Start(clip, seconds, mix);
        }

        public void Adjust(int voice, VoiceMix mix)
        {
            played.Adjust(voice, mix);
            held.Adjust(voice, mix);
        }

        public void Stop(int voice)
        {
            played.Stop(voice);
            held.Stop(voice);
        }

        /// <summary>Plays on, a frame's worth of samples at a time, and checks that both mixes are the same.</summary>
        public void Listen(GameDriver game, float seconds)
        {
            // At 44100 samples a second and 60 frames a second, a frame is 735 samples, doubled
            // for two channels: 1470 floats.
            var (mine, theirs) = (new float[2 * 735], new float[2 * 735]);
            var heard = 0f;
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                game.Step();
                played.Fill(mine);
                held.Fill(theirs);
                // The samples must match exactly, with no tolerance, and a difference shows at the
                // frame where it arises.
                Assert.Equal(theirs, mine);
                heard = MathF.Max(heard, mine.Max(MathF.Abs));
            }
            // Two silent mixes would also be equal, so the loudest sample has to rise above 0.01.
            Assert.True(heard > 0.01f, "Nothing was heard.");
        }
    }

    /// <summary>Takes the place of the speakers and notes the name of every clip that starts.</summary>
    private sealed class Ear : IAudioOutput
    {
        private readonly List<string> started = [];

        public bool Paused
        {
            set { }
        }

        public int Start(SoundClip clip, float seconds, VoiceMix mix)
        {
            started.Add(clip.Name);
            // Numbers start at 1 and repeat after a Clear, which doesn't matter as Adjust and Stop
            // ignore them.
            return started.Count;
        }

        public void Adjust(int voice, VoiceMix mix) { }

        public void Stop(int voice) { }

        public int Count(string clip) => started.Count(name => name == clip);

        /// <summary>Checks how often each clip has started since the last check, then starts listening afresh.</summary>
        public void Heard(params (string Clip, int Times)[] expected)
        {
            // Only the clips named are compared: with Click and Back expected, a stray Coins goes
            // unnoticed and is then cleared.
            Assert.Equal(expected, expected.Select(sound => (sound.Clip, Count(sound.Clip))).ToArray());
            Clear();
        }

        public void Clear() => started.Clear();
    }
}

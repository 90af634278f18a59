namespace Gauntlore.Journeys;

public static class SoundJourneys
{
    [Journey]
    public static void EachKindOfTapIsHeardOnceWithItsOwnSound(GameDriver game)
    {
        var ear = new Ear();
        World.Get<Audio>().Output = ear;

        game.Visit("KingsArena").See("ARENA_FAME_LOCK".LocaliseFormat(Pit.Instance.fameLevelRequired + 1));
        ear.Heard(("Click", 1), ("Denied", 1), ("Open", 0));

        game.Tap("FE_OK").Step(5);
        ear.Heard(("Confirm", 1), ("Click", 0));

        game.OpenTavern();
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
        var ticks = ear.Count("Tick");
        ear.Heard(("Coins", 1));
        Assert.InRange(ticks, 3, 8);
        game.Player.Gold -= 100_000;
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
            return started.Count;
        }

        public void Adjust(int voice, VoiceMix mix) { }

        public void Stop(int voice) { }

        public int Count(string clip) => started.Count(name => name == clip);

        /// <summary>Checks how often each clip has started since the last check, then starts listening afresh.</summary>
        public void Heard(params (string Clip, int Times)[] expected)
        {
            Assert.Equal(expected, expected.Select(sound => (sound.Clip, Count(sound.Clip))).ToArray());
            Clear();
        }

        public void Clear() => started.Clear();
    }
}

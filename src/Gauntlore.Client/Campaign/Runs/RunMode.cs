namespace Gauntlore.Client.Campaign;

/// <summary>
/// What one game mode makes of a run: what happens as it starts and ends, which results it shows, the team rules of
/// its team window, what it changes in the fight, and what the hub does when the player is back on
/// the map. Each mode is a class of this in its feature's folder; <see cref="DungeonFlow"/> and the hub find it by its <see cref="Mode"/>.
/// </summary>
public abstract partial class RunMode : GameFeatures.IOrdered
{
    /// <summary>Modes ordered from here on are brought up to date after the shop, on arrival at the map.</summary>
    public const int AfterShop = 100;

    public abstract EGameMode Mode { get; }

    /// <summary>Where the hub brings the mode up to date on arrival, among the others.</summary>
    public virtual int Order => 0;

    /// <summary>A campaign dungeon: it has stars, keys, a sequence, and can be played again.</summary>
    public virtual bool IsCampaign => false;

    /// <summary>The foes are another player's heroes.</summary>
    public virtual bool IsPVP => false;

    /// <summary>The heroes' abilities grow stronger turn by turn, so that a fight between players comes to an end.</summary>
    public virtual bool HasCrescendo => false;

    /// <summary>The mode's time is up, as when its event ends, so the fight ends with the round.</summary>
    public virtual bool HasRunOutOfTime => false;

    /// <summary>The mode shows its results on a screen of its own, which the battle's results leave to it.</summary>
    public virtual bool HasOwnResults => false;

    public virtual TeamRules TeamRules => new();

    /// <summary>The mode that <paramref name="mode"/> names, or one that does nothing of its own.</summary>
    public static RunMode Of(EGameMode mode)
    {
        // Asked many times a frame in a fight, by the HUD and the rules alike.
        var all = GameFeatures.All<RunMode>();
        for (var i = 0; i < all.Count; i++)
            if (all[i].Mode == mode)
                return all[i];
        return Plain.For(mode);
    }

    public virtual void Started(DungeonFlow run) { }

    /// <summary>A room that was not the last has been won.</summary>
    public virtual void BeatRoom(DungeonFlow run) { }

    /// <summary>Each ending calls <paramref name="finish"/> once it has told its feature, which may take a reply.</summary>
    public virtual void Won(DungeonFlow run, Action finish) => finish();

    public virtual void Lost(DungeonFlow run, Action finish) => finish();

    /// <summary>The player gives up, before the run is told to quit.</summary>
    public virtual void Surrendering(DungeonFlow run) { }

    /// <summary>The player has given up and the run has quit.</summary>
    public virtual void Surrendered(DungeonFlow run) => Analytics.OnQuitBattle();

    /// <summary>The game is going in the middle of a fight of this mode.</summary>
    public virtual void Interrupted(DungeonFlow run) { }

    /// <summary>The game starts over, down to the log-in, while a run of this mode may be under way.</summary>
    public virtual void Abandoned(DungeonFlow run) => Analytics.OnBattleInterrupted();

    public virtual DungeonCompletionUI.EScreen FirstResults(bool won) =>
        IsCampaign && won ? DungeonCompletionUI.EScreen.STARS : DungeonCompletionUI.EScreen.HERO_LEVEL;

    /// <summary>Where OK leads from the stars or the brag.</summary>
    public virtual DungeonCompletionUI.EScreen ResultsAfter(DungeonCompletionUI.EScreen shown) =>
        DungeonCompletionUI.EScreen.HERO_LEVEL;

    public virtual void ResultsClosed(bool won) { }

    /// <summary>
    /// On the map, after any run: <paramref name="played"/> tells whether the run was of this mode. A mode that has
    /// dealt with its return sets the run's mode to <see cref="EGameMode.Invalid"/>.
    /// </summary>
    public virtual void Arrived(DungeonFlow run, bool played) { }

    private sealed class Plain(EGameMode mode) : RunMode
    {
        // It holds nothing but its mode, so every world may share one of each.
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<EGameMode, Plain> made = [];

        public static Plain For(EGameMode mode) => made.GetOrAdd(mode, static mode => new(mode));

        public override EGameMode Mode => mode;
    }
}

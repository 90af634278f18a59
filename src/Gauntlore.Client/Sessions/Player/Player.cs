/*
 * Holds the core of a player's profile: its tuning values, the containers for its child objects,
 * the volume settings and the engine callbacks. OnCreate builds the containers and loads the
 * volumes for any player. Start then gives the session's player a ticker that drives the stamina
 * and loot bonus countdowns, and OnPause asks the server for fresh values when the game resumes.
 * IsSessionPlayer is the gate that Start, LateUpdate and OnPause share with the stamina setter and
 * the record's Start steps.
 */
namespace Gauntlore.Client.Sessions;

/// <summary>
/// One player's profile: the session's own (<c>Session.Instance.Player</c>), or an opponent's read from the same kind of
/// record. Heroes and owned cards are child objects. Only the session's player sends commands and counts down.
/// </summary>
public sealed partial class Player : ConfigComponent<Player.PlayerConfig>
{
    public sealed class EvolutionArtisanLevelConfig
    {
        public int maxEvolutionLevel;
        public int fameLevelRequirement;
        public int goldCost;
    }

    public sealed class PlayerConfig : ConfigBase
    {
        public LevelUpDataWithBaseIntValue fameLevels = new();
        public LevelUpDataWithBaseIntValue staminaLevels = new();
        public int staminaRefillCost;
        public int staminaPointRefillTime;
        public List<int> classUnlockFameLevels = [];
        public int fameLevelCap;
        public float archetypeLevelCapFactor;
        public List<EvolutionArtisanLevelConfig> evolutionArtisanLevels = [];
        public float incentivisedVideoLootMultiplier;
        public int maxSameCardsInDeck;
        /// <summary>
        /// Plain strings here, but OnboardingStep objects in the component's field of the same
        /// name, so the two cannot simply be assigned to each other.
        /// </summary>
        public List<string> fragmentsOnboardingSteps = [];
    }

    private const string MasterVolumeKey = "masterVolume";
    private const string MusicVolumeKey = "musicVolume";

    public LevelUpDataWithBaseIntValue fameLevels = new();
    public LevelUpDataWithBaseIntValue staminaLevels = new();
    public int staminaPointRefillTime;
    public int staminaRefillCost;
    public List<int> classUnlockFameLevels = [];
    public int fameLevelCap;
    public float archetypeLevelCapFactor;
    public List<EvolutionArtisanLevelConfig> evolutionArtisanLevels = [];
    public float incentivisedVideoLootMultiplier;
    public int maxSameCardsInDeck;
    public List<OnboardingStep> fragmentsOnboardingSteps = [];

    /// <summary>
    /// The four containers are set in OnCreate and must not be used before it has run.
    /// </summary>
    private SceneObject archetypesContainer;
    private SceneObject collectionContainer;
    private SceneObject feederCardsContainer;
    private SceneObject wildcardsContainer;

    public string PlayerName { get; set; } = "";
    public float MasterVolume { get; set; }
    public float MusicVolume { get; set; }

    /// <summary>
    /// Worked out afresh on each call, by reference and not by id. It is false while no Session
    /// exists, so a player made before then counts as another's.
    /// </summary>
    private bool IsSessionPlayer => Session.HasInstance && ReferenceEquals(Session.Instance.Player, this);

    protected override void OnCreate()
    {
        base.OnCreate();
        archetypesContainer = new SceneObject("Archetypes", Object);
        collectionContainer = new SceneObject("Collection", Object);
        feederCardsContainer = new SceneObject("FeederCards", Object);
        wildcardsContainer = new SceneObject("Wildcards", Object);
        LoadAudioPreferences();
    }

    protected override void Start()
    {
        if (!IsSessionPlayer)
            return;

        var ticker = Object.Add<RealtimeManager>();
        // The ticker passes elapsed seconds to both methods. Stamina counts down only while it is
        // below its maximum.
        ticker.Add(DecrementLastStaminaRefill);
        ticker.Add(DecrementSecondsToIncentivisedVideo);
    }

    protected override void LateUpdate()
    {
        // Applied each frame, so a change to MasterVolume is heard without further calls. It is
        // kept for the next run only once SaveAudioPreferences is called.
        if (IsSessionPlayer)
            World.Get<Audio>().Volume = MasterVolume;
    }

    protected override void OnPause(bool paused)
    {
        // Goes on only when resuming, and only in the front end.
        if (paused || !IsSessionPlayer || GameFlow.State != "FrontEnd")
            return;

        PullStamina();
        PullMissions();
    }

    public void LoadAudioPreferences()
    {
        // With nothing stored, both volumes start at 1.
        MasterVolume = LocalStore.Current.GetFloat(MasterVolumeKey, 1);
        MusicVolume = LocalStore.Current.GetFloat(MusicVolumeKey, 1);
    }

    public void SaveAudioPreferences()
    {
        LocalStore.Current.Set(MasterVolumeKey, MasterVolume);
        LocalStore.Current.Set(MusicVolumeKey, MusicVolume);
    }

    /// <summary>
    /// Builds a new list on each call, so changing it does not alter the container. Children
    /// without a T are left out, because OfType drops nulls.
    /// </summary>
    private static List<T> ChildrenOf<T>(SceneObject container)
        where T : Component => [.. container.Children.Select(child => child.Get<T>()).OfType<T>()];
}

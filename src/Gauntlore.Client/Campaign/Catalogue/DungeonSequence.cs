/*
 * Holds the dungeons of one location in their order of play and answers questions about them: the
 * next one to play, the price of entry, the scene, the name to show. A dungeon may override the
 * sequence's stamina cost, scene and player mode, so callers that have a dungeon should ask
 * through the methods that take one. Positions are found by id through GetDungeonIndex, and
 * progress is read from the session's player on each call, with nothing of it kept here.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Campaign;

/// <summary>One location of the campaign: its dungeons in the order of play, what they cost and what opens them.</summary>
public sealed class DungeonSequence : ConfigComponent<DungeonSequence.DungeonSequenceConfig>
{
    public sealed class DungeonSequenceConfig : ConfigBase
    {
        public string dungeonSequenceName = "";

        [Unmapped]
        public string loreTag = "";
        public string sceneName = "";
        public int staminaCost;
        public int eliteStaminaCost;
        public int epicStaminaCost;
        public bool singlePlayer;

        [Unmapped]
        public bool closeWhenComplete;

        [Map(Missing = "Cannot find dungeon with ID ")]
        public string dungeonLock = "";
        public string stepClose = "";

        [Map(Missing = "Cannot find dungeon group with ID ")]
        public List<string> dungeons = [];
        public Card.ECardElement element;
        public bool roreviraSequence;
        public bool lockHighestDifficulty;
        public bool useOwnColour;
    }

    /// <summary>
    /// Index 0 is I, so the numerals reach the twentieth dungeon; GetDisplayName goes on in plain
    /// digits, GetRomanNumerals with an empty string.
    /// </summary>
    private static readonly string[] Romans =
        "I II III IV V VI VII VIII IX X XI XII XIII XIV XV XVI XVII XVIII XIX XX".Split(' ');

    public string dungeonSequenceName = "";
    public bool singlePlayer;
    public int staminaCost;
    public int eliteStaminaCost;
    public int epicStaminaCost;

    /// <summary>The sequence is closed until the player has completed this dungeon.</summary>
    public DungeonBase? dungeonLock;

    /// <summary>The sequence closes for good when the player has completed this step.</summary>
    public OnboardingStep? stepClose;
    public Card.ECardElement element;
    public bool roreviraSequence;
    public bool lockHighestDifficulty;
    public bool useOwnColour;
    public Color colour = Color.White;
    public string sceneName = "";
    public List<DungeonBase> dungeons = [];

    /// <summary>
    /// Built from the name key, so renaming a sequence also changes the key its lore is looked up
    /// by.
    /// </summary>
    public string loreTag => dungeonSequenceName + "_LORE";

    /// <summary>
    /// Once every dungeon is completed this stays on the last one.
    /// </summary>
    public DungeonBase CurrentDungeon => FirstOrLast(dungeon => !Player.HasCompletedDungeon(dungeon));

    /// <summary>
    /// THREE is the normal difficulty's bit, so elite and epic stars play no part.
    /// </summary>
    public DungeonBase GetFirstNonThreeStarred =>
        FirstOrLast(dungeon => !Player.HasDungeonStar(dungeon, DungeonManager.EDungeonStars.THREE));

    /// <summary>
    /// Compared by id, so it holds for the challenge's definition and for its live copy.
    /// </summary>
    public bool IsChallengeDungeonSequence =>
        Challenges.Active is var challenge && challenge != null && challenge.dungeonSequence.Id == Id;

    private static Player Player => Session.Instance.Player;

    /// <summary>
    /// The sequence's own price, blind to a dungeon's override; an unlisted difficulty costs 0.
    /// </summary>
    public int GetStaminaCost(EDungeonDifficulty difficulty) =>
        difficulty switch
        {
            EDungeonDifficulty.NORMAL => staminaCost,
            EDungeonDifficulty.ELITE => eliteStaminaCost,
            EDungeonDifficulty.EPIC => epicStaminaCost,
            _ => 0,
        };

    /// <summary>What it costs to enter one of the dungeons, which may have a price of its own.</summary>
    public int GetStaminaCost(DungeonBase dungeon, EDungeonDifficulty difficulty) =>
        dungeon.overrideStaminaCost ? dungeon.staminaCost : GetStaminaCost(difficulty);

    /// <summary>
    /// The dungeon's own mode decides first; only Default falls back on the sequence's flag.
    /// </summary>
    public bool IsForOneHero(DungeonBase dungeon) =>
        dungeon.multiplayerMode == MultiplayerMode.SinglePlayer
        || (dungeon.multiplayerMode == MultiplayerMode.Default && singlePlayer);

    public string GetSceneName(DungeonBase dungeon) => dungeon.overrideScene ? dungeon.sceneName : sceneName;

    public string GetDisplayName() => dungeonSequenceName.Localise();

    public string GetDisplayName(DungeonBase dungeon, EDungeonDifficulty difficulty)
    {
        var index = GetDungeonIndex(dungeon);
        // Index 3 gives "IV - " before the name, and index 20, past the numerals, gives "21 - ".
        return $"{Romans.ElementAtOrDefault(index) ?? $"{index + 1}"} - {dungeon.DungeonNameWithDifficulty(difficulty)}";
    }

    public string GetRomanNumerals(DungeonBase dungeon) => Romans.ElementAtOrDefault(GetDungeonIndex(dungeon)) ?? "";

    /// <summary>
    /// Matching by id lets a dungeon from a definition be found in a live copy; -1 when it is not
    /// in this sequence.
    /// </summary>
    public int GetDungeonIndex(DungeonBase d) => dungeons.FindIndex(dungeon => dungeon.Id == d.Id);

    public Card.ECardElement GetDominantElement() => element;

    public bool UseOwnColour() => useOwnColour;

    /// <summary>
    /// Needs at least one dungeon: with an empty list the fallback to the last element throws.
    /// </summary>
    private DungeonBase FirstOrLast(Predicate<DungeonBase> wanted) =>
        dungeons.FindIndex(wanted) is >= 0 and var index ? dungeons[index] : dungeons[^1];
}

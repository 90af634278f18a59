/*
 * Gives the battle's other classes one place to find its combatants, its turn engine, and the
 * prefabs and UI of its scene. They reach it through the singleton; the static TurnEngine does the
 * instance check itself and answers null where there is none, so its callers need only one null
 * test. The faction queries share the one Combatants list and filter it afresh at each call.
 */
namespace Gauntlore.Client.Battle;

[Pending]
public sealed partial class Game : Singleton<Game>
{
    public enum FloatyTextType
    {
        Generic,
        Gold,
        Damage,
        Heal,
        Weakness,
        ShieldDamage,
        FlurryMiss,
    }

    public Canvas? MainCanvas;
    public InfoPanel InfoPanel;
    public SceneObject TargetingLinePrefab;
    /// <summary>
    /// GoldenMonster reads this. While it is null, the gold is still credited, but neither the
    /// amount nor the impact is shown.
    /// </summary>
    public SceneObject? GoldenMonsterImpact;
    public LimitBreakAnnounceUI? LimitBreakAnnounce;

    /// <summary>The turn engine of the battle under way, if there is one.</summary>
    public static SynchronizedGame? TurnEngine => HasInstance ? Instance.GameManager : null;

    /// <summary>
    /// Looked up at each read and not cached, so the answer follows the component and can be null.
    /// </summary>
    public SynchronizedGame? GameManager => Get<SynchronizedGame>();
    public List<Combatant> Combatants { get; } = [];
    public SceneObject? CentreMarker { get; private set; }

    /// <summary>The product of the loot effects on the player's side.</summary>
    public float LootFactor => 1;

    protected override bool Persistent => false;

    /// <summary>
    /// Tests the faction alone: a combatant counts among its own allies, and health plays no part.
    /// The list is new, so changing it leaves Combatants as it was.
    /// </summary>
    public List<Combatant> GetAllies(int faction) => Combatants.FindAll(combatant => combatant.Faction == faction);

    /// <summary>
    /// Everyone of any other faction: with factions 0, 1 and 2 present, faction 0 gets those of
    /// both 1 and 2.
    /// </summary>
    public List<Combatant> GetEnemies(int faction) => Combatants.FindAll(combatant => combatant.Faction != faction);

    public List<Combatant> GetNeighbours(Combatant c) => [];

    /// <summary>
    /// Takes the first enemy in the order of Combatants, or null if there is none.
    /// </summary>
    public Combatant? GetRandomEnemyWhoCanBeTargeted(Combatant caster) => GetEnemies(caster.Faction).FirstOrDefault();

    public bool CanEnemyBeTargeted(Combatant caster, Combatant target) => true;

    public Combatant? GetCombatantPerformingLimitBreak() => null;

    public bool IsCombatantReadyToPlayCard(Combatant c) => false;

    public bool IsCombatantPerformingAction(Combatant c) => false;

    /// <summary>
    /// The pause menu eases the time scale towards this during a round, when no settings instance
    /// does so.
    /// </summary>
    public float GameSpeed { get; private set; } = 1;

    public float DebugGameSpeed { get; set; } = 1;

    public Camera? MainCamera => Camera.Main;

    public void ConnectToScene() { }

    public void StartGame() { }

    public Material? FlashWhiteMaterial;
    public float MaxLightingTint = 0.5f;

    public List<Light> SceneLights { get; } = [];
    public BattleArena? Arena => null;
    public Animator? CameraAnimator => null;
    public SceneObject? AlliesMarker => null;
    public SceneObject? EnemiesMarker => null;

    public bool ShouldDoCelebration() => false;

    public bool HasFactionLost(int faction) => false;

    public void EndOfRoundCleanup() { }

    public void ReportRoundResults() { }

    public void OnPerformerDied(Performer performer) { }

    public SceneObject? SummonEffect;

    public List<CombatantSlot> EnemyPositions { get; } = [];

    public CombatantSlot? GetFreeSlot(int faction) => null;

    public void DestroyCombatant(Combatant combatant) { }

    public Combatant? CreateEnemyCombatant(
        Combatant template,
        int level,
        int rewardLevel,
        Archetype? archetype,
        CombatantSlot slot
    ) => null;

    public DungeonCompletionUI? completionUI;

    public void CreateEnemies() { }

    public void InitialiseRound() { }

    public void SetUpCombatant(
        Combatant combatant,
        int faction,
        int level,
        int rewardLevel,
        Archetype? archetype,
        GenericSlot slot
    ) { }
}

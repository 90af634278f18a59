namespace Gauntlore.Client.Battle;

/// <summary>
/// The root of a card: a kind of card as it was authored, a player's own copy of one, or a copy dealt in battle.
/// Each of its effects is an inactive child object with a <see cref="Targeting"/>.
/// </summary>
public sealed partial class Card : ConfigEffectTarget<Card.CardConfig>, ICardFeeder
{
    /// <summary>A name from <see cref="CardSpeeds"/>, or "Custom" to charge for <see cref="ChargeTurns"/>.</summary>
    public string CardSpeed = "";
    public int ChargeTurns;
    public bool LimitBreak;
    public bool Brag;
    public string Title = "";
    public string description = "";
    public ECardType CardType;
    public ECardRarity CardRarity;
    public RuntimeGameObjectReference? relevantSR;
    public string RelevantSRConfigId = "";
    public RuntimeGameObjectReference? relevantSSR;
    public string RelevantSSRConfigId = "";
    public ECardElement CardElement;
    public ECardAttackType AttackType;
    public ECardDefenseType DefenseType;
    public EBuffDirection BuffDirection;
    public string BuffText = "";
    public OnDemandSprite OnDemandIconImage = new();
    public OnDemandGameObject onDemandWeaponPrefab = new();
    public Archetype.Class archetypeClass;
    public bool MonsterCard;

    /// <summary>Played by a hero ability, so it never goes back into a deck.</summary>
    public bool AbilityCard;
    public LevelUpDataWithBaseIntValue experienceLevels = new();
    public LevelUpDataWithBaseIntValue experienceFeedLevels = new();
    public LevelUpDataWithBaseIntValue goldFeedingCostLevels = new();
    public LevelUpDataWithBaseIntValue goldResaleLevels = new();
    public bool heroDeckCard;
    public bool availableInShop;
    public List<EvolutionLevel> evolutionLevels = [];
    public List<CardEffectBase> evolutionRecipeTargets = [];

    // An owned card is the template of its battle copies, so what the player has put into it is copied too.
    public int evolutionLevel;
    public List<EvolutionResult> evolutionResults = [];

    [Authored]
    private string id = "";

    [Authored]
    private int level;

    [Authored]
    private int experience;

    private long addedTime;
    private bool isNew;

    /// <summary>The template that this battle card was made from.</summary>
    public SceneObject? Prefab { get; set; }

    /// <summary>Who holds the card in battle.</summary>
    public Combatant? Owner { get; set; }
    public CardButton? CardButton { get; set; }
    public ActionBase? ActionInstance { get; set; }
    public ECardState CurrentState { get; set; }

    /// <summary>Set by the tutorial on cards that must not be played yet.</summary>
    public bool Disabled { get; set; }

    public string Description =>
        string.IsNullOrEmpty(description) ? "This card's description needs to be setup" : description;

    /// <summary>The weapon's template, once it is loaded.</summary>
    public SceneObject? WeaponPrefab => onDemandWeaponPrefab.GetReference();

    public bool IsAttack => CardType == ECardType.Attack;
    public bool IsDefense => CardType == ECardType.Defense;
    public bool IsBuff => CardType is ECardType.Buff or ECardType.DeBuff;
    public bool IsSuperRare => CardRarity == ECardRarity.SuperRare;
    public bool IsLegendary => CardRarity == ECardRarity.SSRare;

    protected override void OnCreate() => Init();
}

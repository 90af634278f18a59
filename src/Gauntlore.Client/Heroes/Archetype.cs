/*
 * Holds a hero's data and the rules that follow from it: levelling, health, weapon looks, deck
 * limits and elemental odds. On creation the hero clones its ability templates under its own
 * object, and Abilities later finds those copies by searching the children. Progress enters
 * through the Experience setter, which calls LevelUp until the remainder fits the bar or the
 * player's cap stops it. Writing the level or experience field, or Level, skips all of that.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>A hero: as a template, an entry of the catalogue; as a copy under a <see cref="Player"/>, one that is owned.</summary>
public sealed partial class Archetype : TimedResource
{
    public enum Class
    {
        Melee,
        Ranged,
        Magic,
    }

    public sealed class ExperienceLevels
    {
        public int baseValue;
        public LevelUpData levelUpData = new();
    }

    public Combatant? combatantPrefab;
    public string archetypeName = "";
    public string description = "";
    public Color textColor = Color.White;
    public Sprite archetypeIcon;
    public Sprite limitBreakChargeFill;
    public Sprite limitBreakBorder;
    public Sprite achetypeBanner;
    public Sprite archetypeBoard;
    public Sprite archetypeBodyIcon;
    public Class archetypeClass;
    public ExperienceLevels experienceLevels = new();

    /// <summary>The templates, in display order. An owned hero's own copies are its <see cref="Abilities"/>.</summary>
    public List<ArchetypeAbility> abilities = [];
    public List<WeaponReplacement> WeaponReplacements = [];
    public List<WeaponScale> WeaponFamilyScale = [];
    public List<Card> initialCards = [];
    public List<OnDemandConfigResource> onDemandInitialCards = [];
    public List<Card.ECardElement> elements = [];

    /// <summary>Within the current level.</summary>
    public int experience;

    /// <summary>From 0; screens add one.</summary>
    public int level;

    /// <summary>Cards of the owner's collection, never copies.</summary>
    public List<Card> Deck { get; set; } = [];

    /// <summary>
    /// Searches the children at each call, so keep the result when it is needed repeatedly.
    /// </summary>
    public List<ArchetypeAbility> Abilities => GetAllInChildren<ArchetypeAbility>(includeInactive: true);

    /// <summary>
    /// The first element listed; an empty list gives the enum's zero value.
    /// </summary>
    public Card.ECardElement MainElement => elements.FirstOrDefault();

    public int Level
    {
        get => level;
        set => level = value;
    }

    /// <summary>Setting it spends whatever fills the bar on levels, up to the local player's cap.</summary>
    public int Experience
    {
        get => experience;
        set
        {
            experience = value;
            // If level 0 takes 100 and level 1 takes 150, setting 270 leaves 170 at level 1, then
            // 20 at level 2.
            while (experience >= ExperienceToNextLevel)
            {
                if (level >= Session.Instance.Player.ArchetypeLevelCap)
                {
                    // At the cap the bar stays exactly full and the surplus is lost. Since the
                    // loop tests with >=, the next assignment of a full bar levels up once the cap
                    // has risen.
                    experience = ExperienceToNextLevel;
                    break;
                }
                LevelUp();
            }
        }
    }

    public int ExperienceToNextLevel => GetExperienceToNextLevel(level);

    public int Health => GetHealth(level);

    public int TrainCost =>
        HeroRules.TrainCost(
            ArchetypeManager.Instance.archetypeTrainCost.ComputeLevelValue(level),
            experience,
            ExperienceToNextLevel
        );

    /// <summary>
    /// Takes the icon of the first limit break among the templates, or the charge fill if there is
    /// none.
    /// </summary>
    public Sprite limitBreakIcon =>
        abilities.Find(ability => ability.performerPrefab is ArchetypeAbilityLimitBreak) is var found && found != null
            ? found.icon
            : limitBreakChargeFill;

    public static string GetArchetypeClassString(Class archetypeClass) =>
        $"ARCHETYPE_CLASS_{archetypeClass.ToTag()}".Localise();

    protected override void OnCreate()
    {
        // Patches go first, so the copies are made from the list as it stands after them.
        ApplyConfigPatches();
        foreach (var template in abilities)
            template.Clone(Object).Archetype = this;
    }

    public void OnReset() => (experience, level) = (0, 0);

    public int GetExperienceToNextLevel(int l) =>
        experienceLevels.levelUpData.ComputeLevelValue(l, experienceLevels.baseValue);

    public int GetHealth(int l) => Require<HealthData>().GetHealth(l);

    public SceneObject GetReplacementWeapon(SceneObject baseWeapon)
    {
        // The first pair for this weapon counts; without one, or when its replacement yields
        // nothing, the base weapon is returned.
        var pair = WeaponReplacements.Find(pair => pair.onDemandBaseWeapon.GetReference() == baseWeapon);
        var replacement = pair?.onDemandReplacementWeapon.GetReference();
        return replacement != null ? replacement : baseWeapon;
    }

    /// <summary>
    /// A family matches anywhere in the weapon's name, ignoring case, and the first match wins.
    /// "Sword" also matches "Greatsword", so the narrower family must be listed earlier. No match
    /// gives a scale of 1.
    /// </summary>
    public Vector3 GetWeaponScale(SceneObject baseWeapon) =>
        new(
            WeaponFamilyScale
                .Find(scale => baseWeapon.Name.Contains(scale.Family, StringComparison.OrdinalIgnoreCase))
                ?.ScaleModifier
                ?? 1
        );

    /// <summary>
    /// A neutral card is excused from the element test, but not from the class test.
    /// </summary>
    public bool CanEquip(Card card) =>
        card.archetypeClass == archetypeClass
        && (card.CardElement == Card.ECardElement.Neutral || elements.Contains(card.CardElement));

    /// <summary>One up for each opposing element that the hero beats, one down for each that beats the hero.</summary>
    public int RateAgainstElements(List<Card.ECardElement> opponentElements) =>
        (combatantPrefab != null ? combatantPrefab.Elements : []).Sum(own =>
            opponentElements.Count(element => element == Combatant.GetElementBeatenBy(own))
            - opponentElements.Count(element => element == Combatant.GetElementWhichBeats(own))
        );

    private void LevelUp()
    {
        Log.Info($"Archetype {archetypeName} levelling up from level {level} to level {level + 1}");
        // Must come before the level rises, as the price is read from the current level.
        experience -= ExperienceToNextLevel;
        level++;
        // Reported after the increment, so the listeners get the new level.
        ProgressEvents.Add(new ProgressEvents.ProgressEventArchetypeLevel(this, level));
        Analytics.OnArchetypeLevelUp(this);
        QuestManager.OnArchetypeLevelUp(this);
    }
}

/*
 * Gives battle performers their common ground: a note of the last round triggered, boss-lair
 * settings read from config, and the rows that describe a power at one level or between two.
 * Subclasses supply GetDescription, and those built on a card can hand it to GetCardDescription,
 * which gathers rows through GetEffectsDescription and DurationOf. LevelPair joins the values of
 * two levels into one text. The class does not act on the round it remembers; that is left to
 * callers.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>The battle side of an ability. A copy sits under the combatant; a "round" here is a room of the run.</summary>
public abstract class ArchetypeAbilityPerformer
    : ConfigComponent<ArchetypeAbilityPerformer.ArchetypeAbilityPerformerConfig>
{
    /// <summary>
    /// Has to stay a constant, because subclasses use it as an attribute argument.
    /// </summary>
    protected const string UnknownCard = "Cannot find card with ID ";

    public class ArchetypeAbilityPerformerConfig : ConfigBase
    {
        public string bossLairLocDescKey = "";

        /// <summary>
        /// Text in the record but a Color in the component, so OnGetConfig and OnLoadConfig convert
        /// it by hand.
        /// </summary>
        [Unmapped]
        public string bossLairLocDescTextColour = "";
        public Card.ECardElement bossLairAbilityElement;
    }

    public string bossLairLocDescKey = "";
    public Color bossLairLocDescTextColour = Color.White;

    /// <summary>Given to the damage effects directly below.</summary>
    public Card.ECardElement bossLairAbilityElement;

    /// <summary>None for a boss's passives and auras.</summary>
    public ArchetypeAbility? Ability { get; set; }

    /// <summary>
    /// Starts below round 0, so that the first room counts as not yet triggered.
    /// </summary>
    public int LastRoundTriggeredFor { get; set; } = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A neutral element leaves the damage effects untouched; any other has them update their
        // modifiers, on inactive objects too.
        if (bossLairAbilityElement == Card.ECardElement.Neutral)
            return;

        foreach (var damage in GetAllInChildren<DealDamageBase>(includeInactive: true))
            damage.UpdateModifiers([]);
    }

    /// <summary>
    /// After TriggerForRound(2), rounds 0 to 2 answer true and 3 answers false. The number is
    /// overwritten, not raised, so a lower one makes later rounds count as untriggered again.
    /// </summary>
    public bool HasTriggeredForRound(int round) => LastRoundTriggeredFor >= round;

    public void TriggerForRound(int round) => LastRoundTriggeredFor = round;

    /// <summary>Names and values, as they change between two levels. A previous level below 0 shows the new value alone.</summary>
    public abstract List<KeyValuePair<string, string>> GetDescription(int prevLevel, int newLevel);

    public static List<KeyValuePair<string, string>> GetCardDescription(Card? card, int prevLevel, int newLevel)
    {
        List<KeyValuePair<string, string>> result = [];
        if (card == null)
            return result;

        // Passing effects come first so that their duration, one row at most, follows them
        // directly; permanent effects, which it does not concern, come last.
        GetEffectsDescription(result, permanent: false, card, prevLevel, newLevel);
        result.AddRange(DurationOf(card, prevLevel, newLevel));
        GetEffectsDescription(result, permanent: true, card, prevLevel, newLevel);
        return result;
    }

    public static void GetEffectsDescription(
        List<KeyValuePair<string, string>> result,
        bool permanent,
        Card card,
        int prevLevel,
        int newLevel
    )
    {
        foreach (var effect in EffectsOf(card).Where(effect => effect.permanent == permanent))
        {
            // A perk on a card with an activator shows its chance in place of its level values.
            // The chance is taken for 0 whatever levels are asked for, so no change is shown.
            if (card.PerkActivator != null && effect.Has<Perk>())
            {
                result.Add(new(effect.Title, LocalisationManager.FormatPercent(card.PerkActivator.GetProbability(0))));
                continue;
            }

            if (effect is ICardLevelUp levelled)
                result.Add(new(effect.Title, LevelPair(levelled, prevLevel, newLevel)));
            // An interrupt is listed by its title with no value, and one without a title adds
            // nothing here.
            if (effect is Interrupt && effect.Title != "")
                result.Add(new(effect.Title, ""));
        }
    }

    protected static List<CardEffectBase> EffectsOf(Component holder) =>
        holder.GetAllInChildren<CardEffectBase>(includeInactive: true);

    /// <summary>
    /// Compares the texts, not the levels: "10" and "12" give both with the sprite between them,
    /// while "10" and "10" give a single "10". A previous level below 0 also gives the new value
    /// alone.
    /// </summary>
    protected static string LevelPair(ICardLevelUp effect, int prevLevel, int newLevel)
    {
        var next = effect.GetLevelValueDescription(newLevel);
        var previous = prevLevel < 0 ? next : effect.GetLevelValueDescription(prevLevel);
        return previous == next ? next : $"{previous} <sprite=6> {next}";
    }

    /// <summary>The first charge of a passing effect that has something to say, if any has.</summary>
    protected static IEnumerable<KeyValuePair<string, string>> DurationOf(
        Component holder,
        int prevLevel,
        int newLevel
    ) =>
        EffectsOf(holder)
            .Where(effect => !effect.permanent)
            .Select(effect => effect.Get<Charge>())
            .Present()
            .Select(charge => charge.GetLevelUpDescription(prevLevel, newLevel))
            .Where(entry => !string.IsNullOrEmpty(entry.Key) || !string.IsNullOrEmpty(entry.Value))
            .Take(1);

    protected override void OnGetConfig(ArchetypeAbilityPerformerConfig record) =>
        record.bossLairLocDescTextColour = "#" + bossLairLocDescTextColour.ToHex();

    /// <summary>
    /// A colour that cannot be parsed becomes white, the same as the field's default.
    /// </summary>
    protected override void OnLoadConfig(ArchetypeAbilityPerformerConfig record) =>
        bossLairLocDescTextColour = Color.TryParse(record.bossLairLocDescTextColour, out var colour)
            ? colour
            : Color.White;
}

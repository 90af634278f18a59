/*
 * Keeps the lair's event in two forms side by side: ids and strings that travel, and the boss,
 * season, aura and passives they stand for. LoadFromJson reads a record, copies its ids and calls
 * OnAfterDeserialize, which looks the objects up in the lair. ToRecord goes the other way and
 * first lets OnBeforeSerialize renew the ids from the objects. Once resolved, the event puts its
 * passives on a boss that has been prepared and words its battleground buff for display.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The event that runs in the lair, as the server describes it: which boss of which element, in which arena, with
/// which battleground buff, aura, passives, season and weakness cards.
/// </summary>
public sealed class BossEvent
{
    /// <summary>The event as it travels: ids in the place of objects. The server sends it, and reads the authored list.</summary>
    public sealed class BossEventRecord
    {
        public string eventId = "";
        public long startTime;
        public string bossConfigId = "";
        public string sceneName = "";
        public int battlegroundElement;
        public int battlegroundElementBuff;
        public string seasonalEventString = "";
        public int bossElement;
        public string? auraAbilityId;
        public bool doUseDebuffResistance = true;
        public List<string>? passiveAbilityIds = [];
        public List<SpecialWeakness.SpecialWeaknessRecord>? specialWeaknesses = [];
    }

    /// <summary>
    /// Looked up when the event names no aura, so an event still gets one if the lair knows this
    /// id.
    /// </summary>
    public const string DefaultAuraId = "c053340b-5f5b-425d-b598-821072d2f155";

    public string BATTLEGROUND_EFFECT_LOC_KEY = "GW_BATTLEGROUND_EFFECT";
    public string EFFECT_DAMAGE_LOC_KEY = "GW_BATTLEGROUND_{0}";
    public static readonly DateTime EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string eventId = "";
    public long startTime;
    public string bossConfigId = "";
    public string sceneName = "Arena_Room_01_Boss";
    public Boss? relatedBoss;
    public Card.ECardElement bossElement;
    public int battlegroundElementBuff;
    public Card.ECardElement battlegroundElement;
    public Globals.ESeasonalEventType seasonalEvent;
    public string seasonalEventString = "";
    public string auraAbilityId = "";
    public ArchetypeAbilityPerformer? auraAbility;
    public bool doUseDebuffResistance = true;
    public List<string> passiveAbilityIds = [];
    public List<ArchetypeAbilityPerformer?> passiveAbilities = [];
    public List<SpecialWeakness> specialWeaknesses = [];

    public DateTime startDate
    {
        // The start travels as milliseconds since the epoch: 86400000 reads as 2 January 1970,
        // midnight UTC.
        get => EPOCH.AddMilliseconds(startTime);
        // The subtraction ignores the kind of the date, so the value has to be in UTC already.
        // Parts of a millisecond are dropped.
        set => startTime = (long)(value - EPOCH).TotalMilliseconds;
    }

    /// <summary>
    /// Fills the event from the server's form and resolves it. A form that does not read, or names no event or boss,
    /// leaves the event empty, which the lair takes as no event at all.
    /// </summary>
    public void LoadFromJson(JsonNode? json)
    {
        BossEventRecord? record = null;
        try
        {
            // Anything but a JSON object counts as no record, without a warning; only a failed
            // read logs one.
            record = json is JsonObject ? GameJson.Read<BossEventRecord>(json) : null;
        }
        catch (JsonException error)
        {
            Log.Warning($"{BossLairManager.LOG_PREFIX}the event does not read: {error.Message}");
        }
        if (record == null)
            return;

        var season = record.seasonalEventString ?? "";
        // The season is checked before any field is written, so an unknown one turns the whole
        // form away and leaves no half-filled event.
        if (season != "" && !Enum.TryParse<Globals.ESeasonalEventType>(season, ignoreCase: false, out _))
            return;

        (eventId, startTime, bossConfigId) = (record.eventId ?? "", record.startTime, record.bossConfigId ?? "");
        (sceneName, bossElement) = (record.sceneName ?? "", (Card.ECardElement)record.bossElement);
        (battlegroundElement, battlegroundElementBuff) = (
            (Card.ECardElement)record.battlegroundElement,
            record.battlegroundElementBuff
        );
        (seasonalEventString, auraAbilityId, doUseDebuffResistance) = (
            season,
            record.auraAbilityId ?? "",
            record.doUseDebuffResistance
        );
        // A new list, so that later changes to the event do not reach the record.
        passiveAbilityIds = [.. record.passiveAbilityIds ?? []];
        specialWeaknesses = (record.specialWeaknesses ?? []).ConvertAll(weakness => new SpecialWeakness
        {
            cardId = weakness.cardId ?? "",
            percentBoost = weakness.percentBoost,
            startEvoLevel = weakness.startEvoLevel,
        });
        // This must come last, since it resolves the ids that were just copied.
        OnAfterDeserialize();
    }

    /// <summary>
    /// Looks at the ids alone: an event whose boss the lair does not know is not empty, though
    /// relatedBoss is null.
    /// </summary>
    public bool IsEmpty => eventId == "" || bossConfigId == "";

    public BossEventRecord ToRecord()
    {
        // Without this step a boss, season or aura set on the event as an object would be missing
        // from the record.
        OnBeforeSerialize();
        return new BossEventRecord
        {
            eventId = eventId,
            startTime = startTime,
            bossConfigId = bossConfigId,
            sceneName = sceneName,
            battlegroundElement = (int)battlegroundElement,
            battlegroundElementBuff = battlegroundElementBuff,
            seasonalEventString = seasonalEventString,
            bossElement = (int)bossElement,
            auraAbilityId = auraAbilityId == "" ? null : auraAbilityId,
            doUseDebuffResistance = doUseDebuffResistance,
            passiveAbilityIds = [.. passiveAbilityIds],
            specialWeaknesses = specialWeaknesses.ConvertAll(weakness => weakness.ToRecord()),
        };
    }

    public void OnBeforeSerialize()
    {
        // The object wins over the id, but an id that could not be resolved is kept.
        bossConfigId = relatedBoss != null ? relatedBoss.Id : bossConfigId;
        // Here the enum always wins, so a season set only as a string is lost unless
        // OnAfterDeserialize has run.
        seasonalEventString =
            seasonalEvent == Globals.ESeasonalEventType.NO_SEASONAL_EVENT ? "" : seasonalEvent.ToString();
        auraAbilityId = auraAbility != null ? auraAbility.Id : auraAbilityId;
        // An empty list of abilities leaves the ids alone.
        if (passiveAbilities.Count > 0)
            passiveAbilityIds = passiveAbilities.ConvertAll(passive => passive != null ? passive.Id : "");
        foreach (var weakness in specialWeaknesses)
            weakness.OnBeforeSerialize();
    }

    public void OnAfterDeserialize()
    {
        // Without a lair the boss, the aura and the passives are null, while the season is still
        // resolved.
        var lair = BossLairManager.HasInstance ? BossLairManager.Instance : null;
        relatedBoss = bossConfigId != "" && lair != null ? lair.GetBoss(bossConfigId) : null;
        seasonalEvent =
            seasonalEventString != ""
            && Enum.TryParse<Globals.ESeasonalEventType>(seasonalEventString, false, out var season)
                ? season
                : Globals.ESeasonalEventType.NO_SEASONAL_EVENT;
        auraAbility = lair != null ? lair.GetBossAura(auraAbilityId != "" ? auraAbilityId : DefaultAuraId) : null;
        // The result has one place for each id, with null for one that is not found;
        // ApplyEventChangesToBoss passes over those.
        passiveAbilities = passiveAbilityIds.ConvertAll(id =>
            id != "" && lair != null ? lair.GetBossPassiveAbility(id) : null
        );
        foreach (var weakness in specialWeaknesses)
            weakness.OnAfterDeserialize();
    }

    /// <summary>Gives the prepared boss a copy of each of the event's passives.</summary>
    public void ApplyEventChangesToBoss(Combatant bossCombatant)
    {
        foreach (var passive in passiveAbilities.Present())
        {
            var copy = passive.Object.Clone(bossCombatant.Object);
            (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
            // The copy has to point at this boss, both in its buff and in its effects. Effects on
            // inactive objects are included, as GetBossCombatant hands its boss over inactive.
            if (copy.TryGet<ArchetypeAbilityPassiveBuff>(out var buff))
                buff.Combatant = bossCombatant;
            foreach (var effect in copy.GetAllInChildren<CardEffectBase>(includeInactive: true))
                effect.SetOwner(bossCombatant);
        }
    }

    /// <summary>The battleground buff, its words in the element's colour and its number plain; empty without one.</summary>
    public string GetBattlegroundEffectString()
    {
        if (battlegroundElementBuff == 0 || battlegroundElement == Card.ECardElement.Neutral)
            return "";

        var heading = BATTLEGROUND_EFFECT_LOC_KEY.Localise();
        // The first format only puts the element's name into the key; the {0} of the localised
        // sentence stays until the end.
        var body = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                EFFECT_DAMAGE_LOC_KEY,
                battlegroundElement.ToString().ToUpperInvariant()
            )
            .Localise();
        var colour = $"<color=#{ElementColour(battlegroundElement)}>";
        var text = new StringBuilder(colour + body);
        var (percent, number) = (
            text.ToString().IndexOf('%', StringComparison.Ordinal),
            text.ToString().IndexOf("{0}", StringComparison.Ordinal)
        );
        // Takes the number out of the colour. "Damage {0}% up" becomes the coloured "Damage ", a
        // plain "{0}%" and the coloured " up". A sentence that lacks either mark stays coloured
        // throughout.
        if (percent >= 0 && number >= 0)
        {
            text.Insert(Math.Min(percent, number), "</color>");
            // The closing tag has moved everything behind it, so the positions are looked up
            // again.
            var shifted = text.ToString();
            var later = Math.Max(
                shifted.IndexOf('%', StringComparison.Ordinal),
                shifted.IndexOf("{0}", StringComparison.Ordinal)
            );
            text.Insert(later + 1, colour);
        }
        // Closes whichever colour is open: the first one, or the one opened again after the
        // number.
        text.Append("</color>");
        // A gain needs its plus sign written, while a loss brings its own minus: 25 gives "+25"
        // and -10 gives "-10".
        var buff = battlegroundElementBuff >= 1 ? $"+{battlegroundElementBuff}" : $"{battlegroundElementBuff}";
        return heading + " " + text.ToString().Replace("{0}", buff, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives the hex digits without the leading #, which the caller writes. With no card manager or
    /// no sprites for the element the colour is white.
    /// </summary>
    internal static string ElementColour(Card.ECardElement element) =>
        CardManager.HasInstance && CardManager.Instance.ElementSprites.ElementAtOrDefault((int)element) is { } sprites
            ? sprites.feederBorderTint.ToHex()
            : "ffffff";
}

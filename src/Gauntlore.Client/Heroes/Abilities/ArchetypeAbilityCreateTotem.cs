namespace Gauntlore.Client.Heroes;

/// <summary>Plants a totem beside the hero, at the ability's level. It has no place in the row, so it takes no turns.</summary>
public sealed class ArchetypeAbilityCreateTotem : ArchetypeAbilityPerformer
{
    public sealed class ArchetypeAbilityCreateTotemConfig : ArchetypeAbilityPerformerConfig
    {
        [Map(nameof(CombatantPrefab), Missing = "Cannot find combatant with ID ")]
        public string combatantID = "";

        [Map(nameof(TotemCard), Missing = UnknownCard)]
        public string cardID = "";
    }

    public Combatant? CombatantPrefab;

    /// <summary>The card that describes the totem in the tavern.</summary>
    public Card? TotemCard;

    public void CreateTotem(Combatant owner)
    {
        if (Ability == null || Ability.Level < 0 || CombatantPrefab == null)
            return;

        Log.Info("CreateTotem");
        var ownerSlot = owner.Performer != null ? owner.Performer.GetInParent<CombatantSlot>() : null;
        if (ownerSlot == null)
            return;

        Log.Info("Found owner slot...");
        var slot = ownerSlot.GetFreeTotemSlot();
        if (slot == null)
        {
            // The far side of the arena has none, which is no fault of an opponent's hero.
            if (ownerSlot.TotemSlots.Count > 0)
                Log.Error("No free totem slots");
            return;
        }

        var totem = CombatantPrefab.Instantiate();
        Log.Info("Set up combatant for totem");
        Game.Instance.SetUpCombatant(totem, owner.Faction, Ability.Level, Ability.Level, null, slot);
        totem.Object.Add<CombatantAI>();

        // Its panel would only ever say that it is thinking.
        totem.UI.Show(false);
    }

    public override List<KeyValuePair<string, string>> GetDescription(int prevLevel, int newLevel)
    {
        List<KeyValuePair<string, string>> result = [];
        if (CombatantPrefab != null && CombatantPrefab.Object.TryGet(out HealthData? health))
            result.Add(new("TOTEM_HEALTH".Localise(), Change(level => $"{health.GetHealth(level)}")));

        foreach (var effect in TotemCard != null ? EffectsOf(TotemCard) : [])
            if (effect is ICardLevelUp levelled)
                result.Add(new(effect.Title, Change(levelled.GetLevelValueDescription)));
        return result;

        string Change(Func<int, string> valueAt) =>
            prevLevel < 0 ? valueAt(newLevel) : $"{valueAt(prevLevel)} -> {valueAt(newLevel)}";
    }
}

namespace Gauntlore.Client.Battle;

/// <summary>Aims an effect at cards in the hands of the selected combatants, or at the card that carries it.</summary>
public sealed class CardTargeting : Targeting
{
    public sealed class CardTargetingConfig : TargetingConfig
    {
        public string deckEffectorText = "";
    }

    /// <summary>A filter as it was authored. Selection reads the tags made from these, never the filters.</summary>
    public sealed class CardTargetType
    {
        public enum ECardTargetType
        {
            CardType,
            AttackType,
            Element,
        }

        public ECardTargetType TargetType;
        public Card.ECardType CardType;
        public Card.ECardAttackType AttackType;
        public Card.ECardElement Element;

        public bool IsCardType() => TargetType == ECardTargetType.CardType;

        public bool IsAttackType() => TargetType == ECardTargetType.AttackType;

        public bool IsElement() => TargetType == ECardTargetType.Element;

        public string GetTag() =>
            TargetType switch
            {
                ECardTargetType.CardType => CardType.ToTag(),
                ECardTargetType.AttackType when AttackType != Card.ECardAttackType.None => AttackType.ToTag(),
                ECardTargetType.Element => Element.ToTag(),
                _ => "",
            };

        public override string ToString() =>
            TargetType switch
            {
                ECardTargetType.CardType => $"CardType - {CardType}",
                ECardTargetType.AttackType => $"AttackType - {AttackType}",
                ECardTargetType.Element => $"Element - {Element}",
                _ => "",
            };
    }

    public bool ApplyToSelf;
    public List<CardTargetType> TargetTypes = [];
    public string DeckEffectorText = "";

    /// <summary>The particles shown on the widget of each card that the effect lies on; empty or "None" for none.</summary>
    public string? DeckEffectorParticles = "";

    public bool HasDeckEffectorParticles => DeckEffectorParticles is not (null or "" or "None");

    /// <summary>The particles that mark a card while this effect is on its way to it.</summary>
    public string MarkerParticles => TargetFaction == ETargetFaction.Enemy ? "Targeted" : "TargetedFriendly";

    public override List<SceneObject> GetTargets()
    {
        if (CachedTargetList != null)
            return CachedTargetList;

        if (ApplyToSelf && Object.Parent != null)
            return CachedTargetList = Object.Parent.Has<Card>() ? [Object.Parent] : [];

        CachedTargetList =
        [
            .. GetCombatantTargets()
                .SelectMany(holder => holder.GetAllInChildren<Card>())
                .Where(card => card.IsInHand && !IsAlreadyUnderAttack(card) && CategoryMatch(card.Object))
                .Select(card => card.Object),
        ];
        TrimToMaxTargets(CachedTargetList);
        return CachedTargetList;
    }

    /// <summary>The widgets of the cards last chosen.</summary>
    public IEnumerable<CardButton> GetTargetedWidgets() =>
        (CachedTargetList ?? [])
            .Present()
            .Select(target => target.Get<Card>())
            .Present()
            .Select(card => card.CardButton)
            .Present();

    private bool IsAlreadyUnderAttack(Card card) =>
        TargetFaction == ETargetFaction.Enemy
        && card.GetActiveEffectsOfType<CardTargeting>(false)
            .Exists(other => other.TargetFaction == ETargetFaction.Enemy);
}

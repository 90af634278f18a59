namespace Gauntlore.Client.GuildWars;

/// <summary>
/// The damage must come from one element: with <see cref="AllowNonElementalDamage"/> an attack of that element must be
/// played at some point; without it no other element's attack may be played, and a hero of the element must fight.
/// </summary>
public sealed class SpecificElementalDamageBrag : BragBase
{
    public Card.ECardElement Element;
    public bool AllowNonElementalDamage;

    public bool ElementalDamageDealt { get; private set; }
    public bool MatchingElementalDamageDealt { get; private set; }

    public override string Description =>
        (
            AllowNonElementalDamage ? "BRAG_OBJECTIVE_KILL_WITH_ELEMENT" : "BRAG_OBJECTIVE_ELEMENTAL_DAMAGE_SPECIFIED"
        ).LocaliseFormat(GetLocalisedElement());

    public override string TextTag =>
        AllowNonElementalDamage ? "BRAG_KILL_WITH_ELEMENT" : "BRAG_ELEMENTAL_DAMAGE_SPECIFIED";

    public override string BattleLogText => TextTag.LocaliseFormat("{0}", "{1}", GetLocalisedElement());

    public string GetLocalisedElement() => LocalisedElement(Element);

    public override void OnBattleBegin()
    {
        Failed = false;
        (ElementalDamageDealt, MatchingElementalDamageDealt) = (false, false);
        if (AllowNonElementalDamage || Run == null || Run.PlayerTeam.Members.Count == 0)
            return;
        if (!TeamHeroes.Any(hero => hero.combatantPrefab != null && hero.combatantPrefab.Elements.Contains(Element)))
            Failed = true;
    }

    public override void OnCardUsed(Card card)
    {
        if (card.IsAttack && card.CardElement != Card.ECardElement.Neutral)
        {
            ElementalDamageDealt = true;
            MatchingElementalDamageDealt |= card.CardElement == Element;
        }
        if (!Failed && !card.AbilityCard && !AllowNonElementalDamage && card.IsAttack && card.CardElement != Element)
            Failed = true;
    }

    public override void OnBattleResolved()
    {
        if (!Failed && (!ElementalDamageDealt || !MatchingElementalDamageDealt))
            Failed = true;
    }
}

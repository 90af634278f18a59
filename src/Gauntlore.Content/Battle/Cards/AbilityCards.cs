/*
 * Builds the cards that play from heroes' abilities, one property each: a class, an element, an
 * icon name and a callback that lists the effects. An effect without an At keeps its usual aim
 * when it leads.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.Aim;
using static Gauntlore.Content.Battle.CardKinds;
using static Gauntlore.Content.Battle.EffectRecipes;
using Class = Gauntlore.Client.Heroes.Archetype.Class;

namespace Gauntlore.Content.Battle;

/// <summary>The cards that heroes' abilities play by themselves.</summary>
public static class AbilityCards
{
    /// <summary>
    /// The second Titled wins: it replaces the EFFECT_REVIVE that Revive has already set.
    /// </summary>
    public static Card NotYet =>
        AbilityCard(Class.Magic, Spirit, "sunrise", card => card.Does(Revive(120).Titled("BOON_REVIVE")));
    public static Card PickMeUp =>
        AbilityCard(Class.Magic, Neutral, "heart-bottle", card => card.Does(Mend(40).At(AllAllies)));
    public static Card StandFirm =>
        AbilityCard(Class.Melee, Neutral, "shield-echoes", card => card.Does(Ward(50).At(Self)));
    public static Card OpeningShot =>
        AbilityCard(Class.Ranged, Neutral, "on-target", card => card.Does(Hit(25).At(RandomFoe)));
    public static Card NowItsPersonal => AbilityCard(Class.Melee, Earth, "enrage", card => card.Does(Hit(110)));
    /// <summary>
    /// Weaken names no aim, so it follows the hit to all foes.
    /// </summary>
    public static Card ColdWelcome =>
        AbilityCard(Class.Magic, Spirit, "ghost", card => card.Does(Hit(12).At(AllFoes), Weaken(20).For(6)));
    public static Card StraySpark =>
        AbilityCard(Class.Magic, Fire, "lantern-flame", card => card.Does(Hit(20).At(AllFoes)));
}

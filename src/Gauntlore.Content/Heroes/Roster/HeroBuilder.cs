/*
 * Extends Archetype with a chain of calls, each of which changes the hero and returns it. Is comes
 * first, because Looks copies the name and elements that it sets. Looks comes before LimitBreak,
 * which writes to the combatant prefab that Looks makes. Trait, Passive, LimitBreak, Plays and
 * Totem all end in Ability, where the hero's count of abilities so far decides unlock level and
 * costs, so the order of these calls is part of the game's balance.
 */
using static Gauntlore.Client.Heroes.ArchetypeAbility;
using static Gauntlore.Client.Heroes.ArchetypeAbilityPlayCard;

namespace Gauntlore.Content.Heroes;

/// <summary>
/// Fills in a hero's template. Text tags come from names: HERO_WREN and HERO_WREN_LORE for the hero "Wren",
/// ABILITY_KEEN_EYE for the ability "Keen Eye".
/// </summary>
public static class HeroBuilder
{
    public const int CardsInHand = 4;

    /// <summary>The hero levels at which the first, second and third ability can be unlocked.</summary>
    private static readonly int[] UnlockLevels = [0, 1, 4];

    extension(Archetype hero)
    {
        // The nameTag replaces only the name, while the lore tag still comes from the hero's own
        // name: Brisa is called HERO_MIGHT_AIR_PALADIN but keeps HERO_BRISA_LORE.
        public Archetype Is(Archetype.Class heroClass, Card.ECardElement element, int health, string? nameTag = null)
        {
            var tag = $"HERO_{hero.Name.ToUpperInvariant()}";
            (hero.archetypeName, hero.description) = (nameTag ?? tag, $"{tag}_LORE");
            (hero.archetypeClass, hero.elements) = (heroClass, [element]);
            hero.initialCards = StartingDecks.Of(heroClass, element);
            hero.experienceLevels = new() { baseValue = 40, levelUpData = new(a: 5, b: 25) };
            // The step is a sixteenth of the starting health: 480 gives 30 and 368 gives 23. The
            // healths in Roster are multiples of 16, which keeps their steps whole.
            hero.Object.Add(new HealthData { baseValueOffset = health, levelUpData = new(a: 0, b: health / 16f) });
            return hero;
        }

        /// <param name="portrait">The name of an icon.</param>
        public Archetype Looks(string portrait, SceneObject figure)
        {
            // The written type turns the element into its Shade, from which the colours below are
            // taken. With var it would stay an element.
            Shade shade = hero.MainElement;
            hero.textColor = Palette.Cream;
            hero.archetypeIcon = Art.Portrait(portrait, shade);
            hero.archetypeBodyIcon = Art.Icon(portrait, shade.Pale, 256);
            hero.achetypeBanner = Art.Ribbon(shade.Dimmed(0.15f));
            hero.archetypeBoard = HeroBoard.Ground(shade);
            hero.limitBreakChargeFill = Art.Medallion("power-lightning", shade with { Dark = shade.Middle }, 256);
            hero.limitBreakBorder = Art.Disc(Palette.Plum);
            // The fighter gets its own copy of the element list and the name as it stands now, so
            // later changes to the hero's do not reach it.
            hero.combatantPrefab = Template<Combatant>(
                combatant =>
                {
                    (combatant.Title, combatant.Elements) = (hero.archetypeName, [.. hero.elements]);
                    combatant.TimeLineSprite = Art.RoundPortrait(portrait, shade);
                    // A fighter's hand is one larger than the number HeroCatalogue gets, so 5
                    // against 4.
                    combatant.CardsInHand = CardsInHand + 1;
                    combatant.performerParent = OnDemand(figure);
                },
                $"{hero.Name}Combatant"
            );
            return hero;
        }

        /// <summary>A boon of the hero's own for the whole run.</summary>
        public Archetype Trait(string name, string icon, CardEffectBase boon) =>
            hero.Buff(name, icon, AbilityType.Trait, boon, Boons.OnSelf, eachRoom: false);

        /// <summary>A boon for whomever <paramref name="aim"/> finds, for the whole run or afresh in each room.</summary>
        public Archetype Passive(
            string name,
            string icon,
            CardEffectBase boon,
            CombatantTargeting aim,
            bool eachRoom = false
        ) => hero.Buff(name, icon, AbilityType.Passive, boon, aim, eachRoom);

        /// <summary>Like <c>Plays</c>, it takes its name from its card.</summary>
        public Archetype LimitBreak(string icon, Card card)
        {
            // The fighter needs the card as well as the ability. Without a combatant prefab this
            // step is skipped in silence, so a LimitBreak called before Looks would leave the
            // fighter without its card.
            if (hero.combatantPrefab != null)
                hero.combatantPrefab.LimitBreakCardPrefab = card.Object;
            var performer = new ArchetypeAbilityLimitBreak { Card = Described(card) };
            return hero.Ability(card.Name, card.Title, icon, AbilityType.Active, performer);
        }

        // Name and text tag come from the card's Name and Title, so the card must have both. The
        // ability counts as Passive although it plays a card, and so it costs runes.
        public Archetype Plays(string icon, Card card, EPlayCondition when)
        {
            var performer = new ArchetypeAbilityPlayCard { playCondition = when, Card = Described(card) };
            return hero.Ability(card.Name, card.Title, icon, AbilityType.Passive, performer);
        }

        /// <summary>A totem, with whose help the hero plays its card as each room begins.</summary>
        public Archetype Totem(string name, string icon, SceneObject figure, int health, Card card)
        {
            // The totem is a combatant of its own, with one card and a hand of one, so it has
            // nothing else to draw.
            var totem = Template<Combatant>(
                combatant =>
                {
                    (combatant.Title, combatant.Elements) = (TagOf(name), [.. hero.elements]);
                    combatant.TimeLineSprite = Art.RoundPortrait(icon, hero.MainElement);
                    (combatant.CardPrefabs, combatant.CardsInHand) = ([card.Object], 1);
                    combatant.performerParent = OnDemand(figure);
                    // A totem grows by a tenth of its starting health, where a hero grows by a
                    // sixteenth: 90 gives a step of 9.
                    combatant.Object.Add(
                        new HealthData { baseValueOffset = health, levelUpData = new(a: 0, b: health / 10f) }
                    );
                },
                $"{name} Combatant"
            );
            var performer = new ArchetypeAbilityCreateTotem { CombatantPrefab = totem, TotemCard = Described(card) };
            hero.Ability(name, TagOf(name), icon, AbilityType.Passive, performer);
            // This second performer shares the first one's object, which exists only once Ability
            // has added the performer to its template, so it must follow that call. The card can
            // be passed as it is, since Described has already titled the same object. The play
            // condition is left at its default.
            performer.Object.Add(new ArchetypeAbilityPlayCard { Card = card });
            return hero;
        }

        private Archetype Buff(
            string name,
            string icon,
            AbilityType type,
            CardEffectBase boon,
            CombatantTargeting aim,
            bool eachRoom
        )
        {
            var buff = new ArchetypeAbilityPassiveBuff { applyEachRound = eachRoom };
            // Ability has to run first: it puts the buff on an object, and the holder below takes
            // that object as its parent.
            hero.Ability(name, TagOf(name), icon, type, buff);

            // Unlike a card's, the effect object is active: its copies are used as they come.
            var holder = new SceneObject(name, buff.Object);
            holder.Add(aim);
            holder.Add(boon);
            return hero;
        }

        // The common end of every ability method: it wraps the performer and the ability in
        // templates, sets the prices and adds the ability to the hero.
        private Archetype Ability(
            string name,
            string nameTag,
            string icon,
            AbilityType type,
            ArchetypeAbilityPerformer performer
        )
        {
            // The rank is read before this ability joins the list, so it runs 0, 1, 2. That gives
            // unlock levels 0, 1 and 4, gold costs of 100, 200 and 500, rune costs of 2, 3 and 4,
            // and upgrades starting from 120, 180 and 240 gold. A fourth ability would run past
            // the end of UnlockLevels and throw.
            var rank = hero.abilities.Count;
            // The performer's type, not the ability type, marks a limit break. It switches the
            // cost from runes to crystals, with a single crystal to unlock at whatever rank.
            var isLimitBreak = performer is ArchetypeAbilityLimitBreak;
            var isTrait = type == AbilityType.Trait;
            Template(root => _ = root.Add(performer), $"{name} Performer");
            var ability = new ArchetypeAbility
            {
                abilityName = nameTag,
                abilityType = type,
                icon = isTrait ? Art.Emblem(icon, hero.MainElement, 200) : Art.Medallion(icon, hero.MainElement, 256),
                border = isTrait ? Art.Plate(Palette.Plum, Palette.Silver) : Art.Disc(Palette.Plum),
                performerPrefab = performer,
                unlockLevel = UnlockLevels[rank],
                craftingMaterial = isLimitBreak ? HeroMaterials.Crystal : HeroMaterials.Rune(hero.MainElement),
                unlockGoldCost = 100 * (1 + rank * rank),
                unlockMaterialCost = isLimitBreak ? 1 : 2 + rank,
                upgradeGoldCosts = new(baseValue: 120 + 60 * rank, a: 12, b: 60),
                upgradeMaterialCosts = isLimitBreak ? new(baseValue: 1, b: 0.5f) : new(baseValue: 2, b: 1),
            };
            Template(root => _ = root.Add(ability), name);
            hero.abilities.Add(ability);
            return hero;
        }
    }

    /// <summary>The tavern lists a card's effects by their titles, and only status effects have one by nature.</summary>
    private static Card Described(Card card)
    {
        // A card's effect objects are inactive, so the search has to include those or it would
        // miss them.
        foreach (var effect in card.GetAllInChildren<CardEffectBase>(includeInactive: true))
        {
            // A title set by the card wins, and one set here survives if the same card passes
            // through again.
            if (effect.title != "" || effect.StatusEffectType != Card.ECardEffect.None)
                continue;

            // An effect without a title must have a Targeting to be found here. One that hits many
            // becomes BOON_HIT_TO_ALL, while a shield's title ignores the reach.
            var reach = effect.Require<Targeting>().TargetMode == Targeting.ETargetMode.Multi ? "_TO_ALL" : "";
            // Other kinds of effect stop the building of the hero instead of showing an empty
            // line, so a new kind needs a title on its card or a case here.
            effect.title = effect switch
            {
                DealDamageBase => $"BOON_HIT{reach}",
                HealBase => $"BOON_HEAL{reach}",
                Shield => "BOON_WARD",
                _ => throw new InvalidOperationException($"{card.Name} needs a title on its {effect.Name}."),
            };
        }
        return card;
    }

    /// <summary>
    /// "Driftwood Nurse" becomes ABILITY_DRIFTWOOD_NURSE. Only spaces are replaced, so other
    /// punctuation in a name would end up in the tag.
    /// </summary>
    private static string TagOf(string ability) => $"ABILITY_{ability.Replace(' ', '_').ToUpperInvariant()}";
}

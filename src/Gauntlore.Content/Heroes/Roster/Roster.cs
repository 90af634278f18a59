/*
 * Defines each hero as one chain of HeroBuilder calls inside a template, and lists them for
 * HeroCatalogue. Every chain runs Is, Looks, a trait or passive, the limit break, and then a third
 * ability. That order matters, because HeroBuilder prices and unlocks abilities by their place in
 * the chain. Figures come from Troupe, HeroFigures and Totems, and the effects from Boons.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Heroes.Archetype.Class;
using static Gauntlore.Client.Heroes.ArchetypeAbilityPlayCard.EPlayCondition;
using static Gauntlore.Content.Heroes.Boons;

namespace Gauntlore.Content.Heroes;

/// <summary>The heroes.</summary>
public static class Roster
{
    /// <summary>
    /// Each read makes a new list. HeroCatalogue has eight fame levels for hiring, as many as there
    /// are heroes here, so look at that list too when this one grows.
    /// </summary>
    public static List<Archetype> All => [Aldric, Wren, Corvin, Hald, Brisa, Ysolde, Tamsin, Fennick];

    /// <summary>
    /// The chain's order gives the trait hero level 0, 100 gold and 2 runes, the limit break level
    /// 1, 200 gold and 1 crystal, and the third ability level 4, 500 gold and 4 runes. Aldric is
    /// also the starting hero, and the size of his first deck becomes the catalogue's number of
    /// cards in a deck.
    /// </summary>
    public static Archetype Aldric =>
        Template<Archetype>(hero =>
            hero.Is(Melee, Fire, health: 480)
                .Looks("visored-helm", Troupe.Knight)
                .Trait("Hard Headed", "arrows-shield", Guard(8, 1))
                .LimitBreak("sun-spear", LimitBreaks.HighNoon)
                .Plays("shield-echoes", AbilityCards.StandFirm, StartOfRound)
        );

    public static Archetype Wren =>
        Template<Archetype>(hero =>
            hero.Is(Ranged, Earth, health: 400)
                .Looks("cowled", Troupe.Archer)
                .Trait("Keen Eye", "eye-target", Might(8, 1.5f))
                .LimitBreak("oak", LimitBreaks.WildWood)
                .Plays("on-target", AbilityCards.OpeningShot, StartOfRound)
        );

    public static Archetype Corvin =>
        Template<Archetype>(hero =>
            hero.Is(Magic, Water, health: 368)
                .Looks("wizard-face", Troupe.Wizard)
                .Trait("Beachcomber", "swap-bag", Loot(10, 2))
                .LimitBreak("waterfall", LimitBreaks.SpringThaw)
                .Totem("Driftwood Nurse", "totem-head", Totems.Driftwood, health: 90, AbilityCards.PickMeUp)
        );

    /// <summary>
    /// Vigour adds plain health, not a percentage: 60 on top of 544 to begin with.
    /// </summary>
    public static Archetype Hald =>
        Template<Archetype>(hero =>
            hero.Is(Melee, Earth, health: 544)
                .Looks("dwarf-face", HeroFigures.Raider)
                .Trait("Second Helpings", "chicken-oven", Vigour(60, 15))
                .LimitBreak("mountains", LimitBreaks.Landslide)
                .Plays("enrage", AbilityCards.NowItsPersonal, OnAllyDead)
        );

    /// <summary>
    /// This Guard is weaker than Aldric's, 5 with a step of 0.5 against 8 with a step of 1, but it
    /// covers the allies and not just its owner.
    /// </summary>
    public static Archetype Brisa =>
        Template<Archetype>(hero =>
            hero.Is(Melee, Air, health: 496, nameTag: "HERO_MIGHT_AIR_PALADIN")
                .Looks("elf-helmet", HeroFigures.Paladin)
                .Passive("Sheltering Wing", "angel-wings", Guard(5, 0.5f), OnAllies)
                .LimitBreak("eagle-emblem", LimitBreaks.Murmuration)
                .Plays("sunrise", AbilityCards.NotYet, OnAllyDead)
        );

    /// <summary>
    /// Evil Eye aims at enemies, and each room brings its own, so it has to be applied afresh in
    /// each room.
    /// </summary>
    public static Archetype Ysolde =>
        Template<Archetype>(hero =>
            hero.Is(Magic, Spirit, health: 384)
                .Looks("witch-face", HeroFigures.Witch)
                .Passive("Evil Eye", "eyeball", Frailty(6, 1), OnEnemies, eachRoom: true)
                .LimitBreak("eclipse-flare", LimitBreaks.LightsOut)
                .Plays("ghost", AbilityCards.ColdWelcome, StartOfRound)
        );

    /// <summary>
    /// Both boons last the whole run: the dodge is for Tamsin alone, while Might reaches the allies
    /// at 6, where Wren keeps 8 for herself.
    /// </summary>
    public static Archetype Tamsin =>
        Template<Archetype>(hero =>
            hero.Is(Ranged, Water, health: 416)
                .Looks("woman-elf-face", HeroFigures.Corsair)
                .Trait("Sea Legs", "dodging", Dodge(8, 1))
                .LimitBreak("frozen-arrow", LimitBreaks.Midwinter)
                .Passive("All Hands", "pirate-flag", Might(6, 1), OnAllies)
        );

    public static Archetype Fennick =>
        Template<Archetype>(hero =>
            hero.Is(Magic, Fire, health: 368)
                .Looks("monk-face", HeroFigures.Lamplighter)
                .Passive("Night Light", "candle-light", Ward(30, 6), OnAllies, eachRoom: true)
                .LimitBreak("volcano", LimitBreaks.KitchenAccident)
                .Totem("Pilot Light", "lantern-flame", Totems.Candle, health: 70, AbilityCards.StraySpark)
        );
}

using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Heroes.Archetype.Class;
using static Gauntlore.Content.Heroes.Boons;

namespace Gauntlore.Content.Heroes;

/// <summary>The heroes.</summary>
public static class Roster
{
    public static List<Archetype> All => [Aldric, Wren, Corvin, Hald, Brisa, Ysolde, Tamsin, Fennick];

    public static Archetype Aldric =>
        Template<Archetype>(hero =>
            hero.Is(Melee, Fire, health: 480)
                .Looks("visored-helm", Troupe.Knight)
                .Deals(StartingDecks.Of(Melee, Fire))
                .Trait("Stand Firm", "arrows-shield", Guard(8, 1))
                .LimitBreak("High Noon", "sun-spear", LimitBreaks.HighNoon)
        );

    public static Archetype Wren =>
        Template<Archetype>(hero =>
            hero.Is(Ranged, Earth, health: 400)
                .Looks("cowled", Troupe.Archer)
                .Deals(StartingDecks.Of(Ranged, Earth))
                .Trait("Keen Eye", "eye-target", Might(8, 1.5f))
                .LimitBreak("Wild Wood", "oak", LimitBreaks.WildWood)
        );

    public static Archetype Corvin =>
        Template<Archetype>(hero =>
            hero.Is(Magic, Water, health: 368)
                .Looks("wizard-face", Troupe.Wizard)
                .Deals(StartingDecks.Of(Magic, Water))
                .Trait("Beachcomber", "swap-bag", Loot(10, 2))
                .LimitBreak("Spring Thaw", "waterfall", LimitBreaks.SpringThaw)
        );

    public static Archetype Hald =>
        Template<Archetype>(hero =>
            hero.Is(Melee, Earth, health: 544)
                .Looks("viking-head", Troupe.Knight)
                .Deals(StartingDecks.Of(Melee, Earth))
                .Trait("Second Helpings", "chicken-oven", Vigour(10, 2))
                .LimitBreak("Landslide", "mountains", LimitBreaks.Landslide)
        );

    public static Archetype Brisa =>
        Template<Archetype>(hero =>
            hero.Is(Melee, Air, health: 496, nameTag: "HERO_MIGHT_AIR_PALADIN")
                .Looks("gauls-helm", Troupe.Knight)
                .Deals(StartingDecks.Of(Melee, Air))
                .Passive("Sheltering Wing", "angel-wings", Guard(5, 0.5f), OnAllies)
                .LimitBreak("Murmuration", "eagle-emblem", LimitBreaks.Murmuration)
        );

    public static Archetype Ysolde =>
        Template<Archetype>(hero =>
            hero.Is(Magic, Spirit, health: 384)
                .Looks("witch-face", Troupe.Wizard)
                .Deals(StartingDecks.Of(Magic, Spirit))
                .Passive("Evil Eye", "eyeball", Frailty(6, 1), OnEnemies, eachRoom: true)
                .LimitBreak("Lights Out", "eclipse-flare", LimitBreaks.LightsOut)
                .Plays("Not Yet", "sunrise", ArchetypeAbilityPlayCard.EPlayCondition.OnAllyDead, AbilityCards.NotYet)
        );

    public static Archetype Tamsin =>
        Template<Archetype>(hero =>
            hero.Is(Ranged, Water, health: 416)
                .Looks("woman-elf-face", Troupe.Archer)
                .Deals(StartingDecks.Of(Ranged, Water))
                .Trait("Sea Legs", "dodging", Dodge(8, 1))
                .LimitBreak("Midwinter", "frozen-arrow", LimitBreaks.Midwinter)
        );

    public static Archetype Fennick =>
        Template<Archetype>(hero =>
            hero.Is(Magic, Fire, health: 368)
                .Looks("monk-face", Troupe.Wizard)
                .Deals(StartingDecks.Of(Magic, Fire))
                .Passive("Night Light", "candle-light", Ward(30, 6), OnAllies, eachRoom: true)
                .LimitBreak("Kitchen Accident", "volcano", LimitBreaks.KitchenAccident)
        );
}

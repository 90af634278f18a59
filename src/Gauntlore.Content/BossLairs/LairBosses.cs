using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.MonsterBuilder;
using static Gauntlore.Content.Battle.MonsterCards;
using static Gauntlore.Content.Battle.MonsterFamily;
using static Gauntlore.Content.Battle.Monsters;

namespace Gauntlore.Content.BossLairs;

/// <summary>
/// The lair's boss, the Gravemaw, in a shape for each element, and the campaign's monsters that stand in for it while
/// it rests.
/// </summary>
public static class LairBosses
{
    public static Boss Gravemaw =>
        Template<Boss>(boss =>
        {
            // A new shape has to be added here as well as declared below, since this list is what
            // ties the shapes to the boss.
            boss.relatedBossMonsters =
            [
                GravemawHollow,
                GravemawAshen,
                GravemawTidal,
                GravemawMossback,
                GravemawGale,
                GravemawWraith,
            ];
            // These are the campaign's own monsters, used by reference, so a change to one of them
            // there also changes it here.
            boss.relatedBossMinions =
            [
                GoblinScrapper,
                GoblinPelter,
                GoblinCutpurse,
                Tadling,
                BogHopper,
                ButtonCap,
                Puffball,
                TollmasterGrub,
            ];
            boss.bossHPArchetype = Boss.EBossHPArchetype.Medium;
            boss.healthBonusPerLevel = 250;

            // Its figure already stands twice a hero's height: it grows by half again over the levels, and the
            // battle's camera draws back to keep it whole.
            (boss.minGameObjectScaleModifier, boss.maxGameObjectScaleModifier) = (1, 1.5f);
            // The headshot stands closest, at 3.4, and the longshot furthest away, at 7.5. These
            // are fixed positions while the figure's scale runs from 1 to 1.5, so check them at
            // both ends after changing its size.
            boss.bossLongshotCamPos = new(0, 2.2f, 7.5f);
            boss.bossHeadshotCamPos = new(0, 2.6f, 3.4f);
            boss.bossDeadshotCamPos = new(0, 2.8f, 6.2f);
        });

    /// <summary>
    /// The shapes share the same 900 and gems: 0. They differ in family, element, icon, figure and
    /// cards, so a change to the common numbers has to be repeated in all six.
    /// </summary>
    public static Combatant GravemawHollow =>
        Monster(
            Goblin,
            Neutral,
            900,
            "ogre",
            m => m.Body(GravemawFigures.Hollow).Deck(Bonk, WildSwing, TollGate, PayUp).Boss(gems: 0)
        );

    public static Combatant GravemawAshen =>
        Monster(
            Cinderkin,
            Fire,
            900,
            "dragon-head",
            m => m.Body(GravemawFigures.Ashen).Deck(SlagFist, FurnaceBreath, RoyalTemper, Ashfall).Boss(gems: 0)
        );

    public static Combatant GravemawTidal =>
        Monster(
            Croaker,
            Water,
            900,
            "frog-prince",
            m => m.Body(GravemawFigures.Tidal).Deck(TongueLash, BellyFlop, MudPie, Spawn).Boss(gems: 0)
        );

    public static Combatant GravemawMossback =>
        Monster(
            Sporeling,
            Earth,
            900,
            "super-mushroom",
            m => m.Body(GravemawFigures.Mossback).Deck(Pickaxe, SporeCloud, DryRot, CapButt).Boss(gems: 0)
        );

    /// <summary>
    /// This deck has three cards where the other shapes have four, so code that reads the decks
    /// cannot count on a fixed length.
    /// </summary>
    public static Combatant GravemawGale =>
        Monster(
            Rook,
            Air,
            900,
            "griffin-symbol",
            m => m.Body(GravemawFigures.Gale).Deck(FlapAndScratch, SteepleStrike, Clang).Boss(gems: 0)
        );

    public static Combatant GravemawWraith =>
        Monster(
            Rattlebone,
            Spirit,
            900,
            "crowned-skull",
            m => m.Body(GravemawFigures.Wraith).Deck(GraveThirst, FunnyBone, SpareRib, RiseAndShine).Boss(gems: 0)
        );
}

/*
 * Builds the cards that the decks in Monsters are made of. Each property runs MonsterCard anew
 * when read, passing a class, an element, a pace, a picture name and a callback that adds the
 * effects through Does and, on many cards, an action through Performs. The Instant cards carry a
 * charge, by damage or by cards, and Monsters hands them to Unleashes instead of Deck. Three cards
 * refer back to Monsters to summon a creature or turn into one, so the two classes depend on each
 * other; that circle stays open only while the creature called for does not hold the card that
 * calls it.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.Aim;
using static Gauntlore.Content.Battle.CardKinds;
using static Gauntlore.Content.Battle.EffectRecipes;
using static Gauntlore.Content.Battle.Pace;
using Class = Gauntlore.Client.Heroes.Archetype.Class;
using Kind = Gauntlore.Client.Battle.Card.ECardEffect;

namespace Gauntlore.Content.Battle;

/// <summary>What monsters play, family by family.</summary>
public static class MonsterCards
{
    // Goblins fight dirty, and not very well.
    public static Card Bonk =>
        MonsterCard(Class.Melee, Neutral, Normal, "wood-club", card => card.Does(Hit(22)).Performs(Actions.Club));
    /// <summary>
    /// Wild is set on the card, not on the hit: Does hands the card back, so the chain can go on
    /// with card-wide settings. Against Bonk, this trades a quicker pace for a bigger hit, 36
    /// instead of 22.
    /// </summary>
    public static Card WildSwing =>
        MonsterCard(
            Class.Melee,
            Neutral,
            Slow,
            "spiked-bat",
            card => card.Does(Hit(36)).Wild(20).Performs(Actions.Club)
        );
    /// <summary>
    /// At belongs to the effect it follows, not to the card. A second effect added to this Does
    /// would need an aim of its own if it is to strike a random foe too.
    /// </summary>
    public static Card Pelt =>
        MonsterCard(
            Class.Ranged,
            Neutral,
            Fast,
            "stone-throne",
            card => card.Does(Hit(14).At(RandomFoe)).Performs(Actions.ThrowStone)
        );
    public static Card PocketSand =>
        MonsterCard(
            Class.Ranged,
            Earth,
            Normal,
            "dust-cloud",
            card => card.Does(Hit(14), Blind(20).For(5)).Performs(Actions.ThrowFlask)
        );
    public static Card RustyShiv =>
        MonsterCard(
            Class.Melee,
            Neutral,
            Normal,
            "plain-dagger",
            card => card.Does(Hit(16), Bleed(70, 4)).Performs(Actions.Stab)
        );
    /// <summary>
    /// Made to follow RustyShiv: that card lays the Bleed which Exploit names here, and
    /// GoblinCutpurse holds both. This card causes no bleeding itself, so in a deck without a
    /// source of Bleed its second effect has only allies to lean on.
    /// </summary>
    public static Card TwistTheKnife =>
        MonsterCard(
            Class.Melee,
            Neutral,
            Slow,
            "backstab",
            card => card.Does(Hit(22), Exploit(Kind.Bleed, 50)).Performs(Actions.Stab)
        );
    /// <summary>
    /// Say is given a tag, not the spoken words. The other shouts in this class follow the same
    /// SHOUT_ pattern.
    /// </summary>
    public static Card StickyFingers =>
        MonsterCard(Class.Magic, Neutral, Normal, "grab", card => card.Does(HideCards(1, 6), Say("SHOUT_MINE")));
    public static Card TollGate =>
        MonsterCard(Class.Magic, Neutral, Fast, "wooden-fence", card => card.Does(Ward(36).At(Self)));
    public static Card PayUp =>
        MonsterCard(
            Class.Magic,
            Neutral,
            Normal,
            "hunting-horn",
            card => card.Does(Might(25).At(AllAllies).For(7), Say("SHOUT_PAY_UP")).Performs(Actions.WarCry)
        );
    /// <summary>
    /// The charge of 260 is the threshold to tune here, since the pace is already Instant. It is
    /// counted in damage, so it cannot be compared with the small numbers given to ChargedByCards.
    /// </summary>
    public static Card SackOfCoppers =>
        MonsterCard(
            Class.Melee,
            Neutral,
            Instant,
            "swap-bag",
            card => card.ChargedByDamage(260).Does(Hit(50), Stun(2)).Performs(Actions.Slam)
        );

    // Croakers make everything slow and damp.
    public static Card TongueLash =>
        MonsterCard(Class.Melee, Water, Normal, "tongue", card => card.Does(Hit(26)).Performs(Actions.Skewer));
    public static Card MudPie =>
        MonsterCard(
            Class.Ranged,
            Water,
            Normal,
            "splurt",
            card => card.Does(Hit(18), Hamper().For(5)).Performs(Actions.ThrowStone)
        );
    /// <summary>
    /// Of gives the shared throwing action a Venom variant to go with the poison. QuillShot and
    /// SpareRib use the same ThrowKnife without it, so a change to that action reaches all three.
    /// </summary>
    public static Card ReedDart =>
        MonsterCard(
            Class.Ranged,
            Earth,
            Normal,
            "poison-gas",
            card => card.Does(Hit(14), Poison(120, 5)).Performs(Actions.ThrowKnife.Of(Essence.Venom))
        );
    public static Card PondRemedy =>
        MonsterCard(Class.Magic, Water, Normal, "lily-pads", card => card.Does(Mend(38), MendBeside(40)));
    public static Card FenLantern =>
        MonsterCard(Class.Magic, Spirit, Fast, "lantern-flame", card => card.Does(WarpCards(2).For(7)));
    /// <summary>
    /// Afflict takes the kind of effect as an argument, where Poison, Burn and Bleed are recipes of
    /// their own. That is why Kind stands before the name: Kind.Poison is the enum value,
    /// Poison(120, 5) the recipe.
    /// </summary>
    public static Card Dunk =>
        MonsterCard(Class.Magic, Water, Slow, "bubbles", card => card.Does(Afflict(Kind.Drown, 54, 4)));
    public static Card BellyFlop =>
        MonsterCard(
            Class.Melee,
            Water,
            Slow,
            "water-fountain",
            card => card.Does(Hit(22).At(AllFoes), Mark(Water, 30).For(6)).Performs(Actions.Slam)
        );
    /// <summary>
    /// Reads Monsters.Tadling, which in turn builds its own deck. Tadling holds nothing but Nibble,
    /// so the chain ends there; giving it Spawn would make card and creature ask for each other in
    /// turn.
    /// </summary>
    public static Card Spawn =>
        MonsterCard(Class.Magic, Water, Slow, "egg-clutch", card => card.Does(Summon(Monsters.Tadling)));
    public static Card Nibble =>
        MonsterCard(Class.Melee, Water, Fast, "piranha", card => card.Does(Hit(12)).Performs(Actions.Bite));
    public static Card EveningChorus =>
        MonsterCard(
            Class.Magic,
            Water,
            Instant,
            "sound-waves",
            card => card.ChargedByCards(5).Does(Hit(30).At(AllFoes), HamperCards(2).For(8)).Performs(Actions.Bellow)
        );

    // Sporelings poison, and come up again.
    public static Card CapButt =>
        MonsterCard(Class.Melee, Earth, Normal, "mushroom", card => card.Does(Hit(28)).Performs(Actions.Barge));
    /// <summary>
    /// The family's own source of poison. DryRot prolongs that kind and CaveIn detonates it, but
    /// neither lays it, so dropping this card from a deck also takes the ground from under those
    /// two.
    /// </summary>
    public static Card SporeCloud =>
        MonsterCard(
            Class.Magic,
            Earth,
            Slow,
            "spotted-mushroom",
            card => card.Does(Afflict(Kind.Poison, 24, 5).At(AllFoes)).Performs(Actions.Curse.Of(Essence.Venom))
        );
    public static Card DrowsyDust => MonsterCard(Class.Magic, Earth, Normal, "pollen-dust", card => card.Does(Lull(3)));
    public static Card Regrow =>
        MonsterCard(
            Class.Magic,
            Earth,
            Normal,
            "mushrooms-cluster",
            card => card.Does(Regenerate(48, 5).At(Self), MendWithEachCard(8))
        );
    public static Card Pickaxe => MonsterCard(Class.Melee, Earth, Slow, "war-pick", card => card.Does(Smash(40)));
    /// <summary>
    /// Prolong names Poison without inflicting it. ButtonCap and OldGrumblecap bring the poison
    /// with SporeCloud, while Puffball and PitMorel hold this card without a source of their own
    /// and depend on company.
    /// </summary>
    public static Card DryRot =>
        MonsterCard(
            Class.Ranged,
            Earth,
            Normal,
            "crumbling-ball",
            card =>
                card.Does(Hit(22), Prolong(Kind.Poison), CrumbleCards(1, 5))
                    .Performs(Actions.ThrowFlask.Of(Essence.Venom))
        );
    /// <summary>
    /// Three cards fill the charge, the lowest count among the cards charged this way. The hit is
    /// listed ahead of Vanish, so that the blast comes before the user's exit.
    /// </summary>
    public static Card Pop =>
        MonsterCard(
            Class.Magic,
            Fire,
            Instant,
            "bright-explosion",
            card => card.ChargedByCards(3).Does(Hit(38).At(AllFoes), Vanish()).Performs(Actions.Eruption)
        );
    /// <summary>
    /// The two effects run out by different measures: Fortify has For(12), Brace has ForAttacks(3).
    /// Each limit is bound to the effect before it, so lengthening one leaves the other as it was.
    /// </summary>
    public static Card ThickSkin =>
        MonsterCard(
            Class.Magic,
            Earth,
            Normal,
            "mushroom-house",
            card => card.Does(Fortify(60).At(Self).For(12), Brace(10).ForAttacks(3))
        );
    /// <summary>
    /// Pays off the rest of OldGrumblecap's deck: SporeCloud lays poison, DryRot prolongs it, and
    /// this detonates it after a hit on all foes.
    /// </summary>
    public static Card CaveIn =>
        MonsterCard(
            Class.Magic,
            Earth,
            Instant,
            "falling-rocks",
            card =>
                card.ChargedByDamage(420)
                    .Does(Hit(36).At(AllFoes), Detonate(Kind.Poison))
                    .Performs(Actions.Meteors.Of(Essence.Stone))
        );

    // Rooks are quick, and hard to hit.
    public static Card Peck =>
        MonsterCard(Class.Melee, Air, Fast, "bird-claw", card => card.Does(Hit(21)).Performs(Actions.Claw));
    public static Card FlapAndScratch =>
        MonsterCard(
            Class.Melee,
            Air,
            Normal,
            "claw-slashes",
            card => card.Does(Hit(36).InBlows(3)).Performs(Actions.Claw)
        );
    public static Card TakeWing =>
        MonsterCard(
            Class.Magic,
            Air,
            Fast,
            "feathered-wing",
            card => card.Does(Evade(35).At(Self).ForSeconds(8), HastenCards(1).For(8))
        );
    /// <summary>
    /// Encore goes to Perk together with the number 25, not into the list given to Does, so it is
    /// kept apart from the card's regular effects.
    /// </summary>
    public static Card QuillShot =>
        MonsterCard(
            Class.Ranged,
            Air,
            Normal,
            "quill",
            card => card.Does(SureHit(28)).Perk(25, Encore()).Performs(Actions.ThrowKnife)
        );
    public static Card OohShiny =>
        MonsterCard(
            Class.Magic,
            Air,
            Normal,
            "gem-necklace",
            card => card.Does(BurnCards(1), DrainGauge(15), Say("SHOUT_SHINY"))
        );
    public static Card Clang =>
        MonsterCard(
            Class.Magic,
            Air,
            Normal,
            "ringing-bell",
            card => card.Does(Hit(20), Rattle(5)).Performs(Actions.Bellow)
        );
    public static Card SteepleStrike =>
        MonsterCard(
            Class.Magic,
            Air,
            Slow,
            "lightning-branches",
            card => card.Does(Hit(28), Shock(50, 4), Splash(40)).Performs(Actions.Thunder)
        );
    /// <summary>
    /// Every effect has its own duration, 7, 7 and 8. There is no card-wide setting, so a longer or
    /// shorter version means changing all three.
    /// </summary>
    public static Card FlockTogether =>
        MonsterCard(
            Class.Magic,
            Air,
            Fast,
            "crow-dive",
            card => card.Does(Hasten().At(AllAllies).For(7), Hone(6).For(7), SharpenCards(1, 30).For(8))
        );
    public static Card ThirteenChimes =>
        MonsterCard(
            Class.Magic,
            Air,
            Instant,
            "bell-shield",
            card => card.ChargedByCards(5).Does(Hit(38).At(AllFoes), Stagger()).Performs(Actions.Bellow)
        );

    // Rattlebones curse what they cannot cut.
    public static Card FunnyBone => MonsterCard(Class.Melee, Spirit, Normal, "bone-knife", card => card.Does(Hit(34)));
    public static Card SpareRib =>
        MonsterCard(
            Class.Ranged,
            Spirit,
            Normal,
            "crossed-bones",
            card => card.Does(Pierce(28), Anchor(6)).Performs(Actions.ThrowKnife)
        );
    /// <summary>
    /// Four effects with three ways of ending: Bulwark has ForActions(2), Provoke has For(6), and
    /// Ward and Thorns are given no limit here. At(Self) applies to the Ward alone.
    /// </summary>
    public static Card CoffinLid =>
        MonsterCard(
            Class.Magic,
            Neutral,
            Fast,
            "skull-shield",
            card => card.Does(Ward(54).At(Self), Bulwark(50).ForActions(2), Thorns(14), Provoke().For(6))
        );
    public static Card Hush =>
        MonsterCard(Class.Magic, Spirit, Normal, "silenced", card => card.Does(LockCards(2, 5), Say("SHOUT_HUSH")));
    public static Card GraveThirst =>
        MonsterCard(
            Class.Magic,
            Spirit,
            Slow,
            "haunting",
            card => card.Does(Hit(32), Leech(), Wither(8).ForOwnActions(3)).Performs(Actions.Beam)
        );
    /// <summary>
    /// The minus sign matters: it turns Inspire, otherwise a boost, into a setback. No other recipe
    /// in this class is given a negative amount.
    /// </summary>
    public static Card OldGrudge =>
        MonsterCard(
            Class.Magic,
            Spirit,
            Normal,
            "cursed-star",
            card => card.Does(Inspire(-25).For(7), Jinx().For(7), BluntCards(1, 20).For(7))
        );
    /// <summary>
    /// Rattler's deck is FunnyBone and SpareRib, so building the summoned creature does not lead
    /// back here. Keep this card out of that deck.
    /// </summary>
    public static Card RiseAndShine =>
        MonsterCard(Class.Magic, Spirit, Slow, "tombstone", card => card.Does(Summon(Monsters.Rattler)));
    public static Card LastOrders =>
        MonsterCard(
            Class.Magic,
            Spirit,
            Instant,
            "hourglass",
            card => card.ChargedByCards(6).Does(Hit(48), Doom(10).For(8)).Performs(Actions.Beam)
        );

    // Cinderkin burn, and the big ones hit hard.
    public static Card HotCoal =>
        MonsterCard(
            Class.Ranged,
            Fire,
            Normal,
            "fire-dash",
            card => card.Does(Hit(24), Burn(60, 4)).Performs(Actions.ThrowStone)
        );
    /// <summary>
    /// The mark is for Fire, which suits SootImp: the other two entries in its deck are both
    /// HotCoal, a Fire card.
    /// </summary>
    public static Card Cackle =>
        MonsterCard(
            Class.Magic,
            Fire,
            Fast,
            "imp-laugh",
            card => card.Does(Befuddle(20).For(6), Mark(Fire, 40).For(6))
        );
    public static Card SlagFist => MonsterCard(Class.Melee, Fire, Slow, "thor-fist", card => card.Does(Smash(54)));
    /// <summary>
    /// The biggest hit in the class, 80, paid for twice: by the Heavy pace, which no other card
    /// here has, and by Recoil(20).
    /// </summary>
    public static Card Headlong =>
        MonsterCard(
            Class.Melee,
            Fire,
            Heavy,
            "charging-bull",
            card => card.Does(Hit(80), Recoil(20)).Performs(Actions.Barge)
        );
    public static Card RingOfEmbers =>
        MonsterCard(
            Class.Magic,
            Fire,
            Normal,
            "fire-shield",
            card => card.Does(Trap(24).At(Self).For(8), Immunity(Kind.Stun).For(8), Imbue(Fire).For(8))
        );
    /// <summary>
    /// TurnInto reads CinderDrake, whose deck must not contain this card, or each would call for
    /// the other. SuspiciousEgg is the one that unleashes it.
    /// </summary>
    public static Card Hatch =>
        MonsterCard(
            Class.Magic,
            Fire,
            Instant,
            "cracked-alien-skull",
            card => card.ChargedByDamage(150).Does(TurnInto(Monsters.CinderDrake))
        );
    public static Card FurnaceBreath =>
        MonsterCard(
            Class.Magic,
            Fire,
            Slow,
            "fire-breath",
            card => card.Does(Hit(28).At(AllFoes), Burn(40, 4)).Performs(Actions.Breath)
        );
    public static Card RoyalTemper =>
        MonsterCard(
            Class.Magic,
            Fire,
            Normal,
            "crowned-explosion",
            card =>
                card.Does(Enrage(15).For(20), Frenzy(30).For(20), Cleanse(), Say("SHOUT_KNEEL"))
                    .Performs(Actions.WarCry)
        );
    /// <summary>
    /// Does receives a single effect here: Expose hangs on Weaken through Afterwards instead of
    /// standing beside it. Run one after the other, the two durations make 3 + 5 = 8, not 5.
    /// </summary>
    public static Card Ashfall =>
        MonsterCard(
            Class.Magic,
            Fire,
            Slow,
            "smoking-volcano",
            card => card.Does(Weaken(20).For(3).Afterwards(Expose(30).For(5)))
        );
    /// <summary>
    /// The highest damage charge in the class: 600, against 150 for Hatch, 260 for SackOfCoppers
    /// and 420 for CaveIn.
    /// </summary>
    public static Card Coronation =>
        MonsterCard(
            Class.Magic,
            Fire,
            Instant,
            "eruption",
            card => card.ChargedByDamage(600).Does(Hit(52).At(AllFoes), Burn(40, 4)).Performs(Actions.Meteors)
        );
}

/*
 * Checks which fighters or cards an effect reaches, how a card filter names itself, and when slots
 * for fighters and totems are free. Targeting tests set up a roster in which index 0 casts and the
 * others are foes, narrow the choice by mode, tags and limit, and then read GetTargets. That
 * result is kept by the targeting, so each cast needs a new one.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.CardTargeting.CardTargetType;
using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Client.Tests.Battle;

public sealed class CombatantTargetingTests : CardTableTest
{
    /// <summary>
    /// The caster is set before the first GetTargets, because sides are judged from the caster's
    /// point of view.
    /// </summary>
    private static CombatantTargeting Aimed(CombatantTargeting targeting, Combatant caster)
    {
        var installed = Install(targeting);
        installed.Caster = caster;
        return installed;
    }

    [Fact]
    public void TwoRandomEffectsThatAreSynchronisedHitTheSameFighter()
    {
        var all = Roster(0, 1, 1, 1, 1);
        // With four foes, two separate random picks could agree once by luck, but hardly ten times
        // in a row. The follower hands back the leader's own list.
        for (var cast = 0; cast < 10; cast++)
        {
            var leader = Aimed(Enemy(ETargetMode.Random), all[0]);
            var follower = Aimed(Enemy(ETargetMode.Random), all[0]);
            follower.SyncWith = leader;

            Assert.Same(leader.GetTargets(), follower.GetTargets());
            Assert.Single(follower.GetTargets());
        }
    }

    /// <summary>
    /// A limit of 0 or below means no limit. Carrying one of the listed tags is enough, so "UNDEAD"
    /// finds the two tagged fighters and adding "BEAST" shuts nobody out. The limit of 1 then cuts
    /// those two to one.
    /// </summary>
    [Theory]
    [InlineData(2, new string[0], 2)]
    [InlineData(0, new string[0], 5)]
    [InlineData(-1, new string[0], 5)]
    [InlineData(-1, new[] { "UNDEAD" }, 2)]
    [InlineData(1, new[] { "UNDEAD", "BEAST" }, 1)]
    public void TagsAndTheLimitNarrowTheFightersReached(int maxTargets, string[] tags, int reached)
    {
        var all = Roster(0, 1, 1, 1, 1, 1);
        all[2].Object.Add(new Tags { Names = ["UNDEAD"] });
        all[4].Object.Add(new Tags { Names = ["GOBLIN", "UNDEAD"] });

        var targeting = Enemy(ETargetMode.Multi);
        (targeting.MaxTargets, targeting.Tags) = (maxTargets, [.. tags]);
        var targets = Aimed(targeting, all[0]).GetTargets();

        Assert.Equal(reached, targets.Count);
        Assert.All(targets, target => Assert.True(tags.Length == 0 || target.Has<Tags>()));
        // A second call returns the same list instance, not a fresh choice.
        Assert.Same(targets, targeting.GetTargets());
    }

    /// <summary>
    /// The cards searched belong to the fighter that the caster has targeted, so TargetCombatant
    /// has to be set. The targets are the cards' scene objects, not the cards.
    /// </summary>
    [Fact]
    public void ACardEffectWithTagsReachesOnlyCardsThatCarryOne()
    {
        var all = Roster(0, 1);
        var fiery = Template(ECardType.Attack);
        fiery.Object.Add(new Tags { Names = ["FIRE"] });
        Card[] hand = [Deal(all[1], fiery), Deal(all[1], Template(ECardType.Attack))];

        var targeting = Install(
            new CardTargeting
            {
                TargetMode = ETargetMode.Single,
                TargetFaction = ETargetFaction.Enemy,
                Tags = ["FIRE"],
            }
        );
        (targeting.Caster, all[0].TargetCombatant) = (all[0], all[1]);

        Assert.Equal([hand[0].Object], targeting.GetTargets());
    }

    /// <summary>
    /// TargetType decides which of the other fields is read. Element is set to Fire in all cases,
    /// yet it shows up in the Element case alone. The tag is the upper-case name of the value,
    /// except that None gives an empty tag.
    /// </summary>
    [Theory]
    [InlineData(ECardTargetType.CardType, ECardType.Attack, ECardAttackType.None, "ATTACK", "CardType - Attack")]
    [InlineData(ECardTargetType.CardType, ECardType.DeBuff, ECardAttackType.None, "DEBUFF", "CardType - DeBuff")]
    [InlineData(ECardTargetType.AttackType, ECardType.Attack, ECardAttackType.None, "", "AttackType - None")]
    [InlineData(ECardTargetType.AttackType, ECardType.Attack, ECardAttackType.Melee, "MELEE", "AttackType - Melee")]
    [InlineData(ECardTargetType.Element, ECardType.Attack, ECardAttackType.None, "FIRE", "Element - Fire")]
    public void ACardFilterNamesItsTagAndItself(
        ECardTargetType kind,
        ECardType type,
        ECardAttackType attack,
        string tag,
        string shown
    )
    {
        var filter = new CardTargeting.CardTargetType
        {
            TargetType = kind,
            CardType = type,
            AttackType = attack,
            Element = ECardElement.Fire,
        };
        Assert.Equal((tag, shown), (filter.GetTag(), filter.ToString()));
    }

    [Fact]
    public void ASlotIsTakenWhileASummonIsCastIntoIt()
    {
        var slot = Install(new CombatantSlot());
        Assert.True(slot.IsFree());

        // The slot has no occupant yet, but a summon on its way reserves it, so that a second one
        // cannot pick the same place.
        slot.CombatantCastingInto = Fighter(1);
        Assert.False(slot.IsFree());
    }

    [Fact]
    public void TotemsStandInAFanBeforeTheirHero()
    {
        var slot = Install(new CombatantSlot());
        slot.InitialiseTotemSlots(2);

        Assert.Equal(["Totem0", "Totem1"], slot.TotemSlots.Select(totem => totem.Object.Name));
        // The totems stand 1.5 from the slot at 45 degrees to either side: 1.5 * 0.7071 = 1.0607.
        AssertNear(new(-1.0607f, 0, 1.0607f), slot.TotemSlots[0].Object.LocalPosition);
        AssertNear(new(1.0607f, 0, 1.0607f), slot.TotemSlots[1].Object.LocalPosition);

        foreach (var expected in slot.TotemSlots.ToList())
        {
            var free = slot.GetFreeTotemSlot();
            Assert.Same(expected, free);
            // Filling the slot is what moves the next search on. Once both are taken the search
            // returns null.
            free!.Occupant = Fighter();
        }
        Assert.Null(slot.GetFreeTotemSlot());

        // Initialising again discards the earlier totem slots, even occupied ones.
        slot.InitialiseTotemSlots(0);
        Assert.Empty(slot.TotemSlots);
    }
}

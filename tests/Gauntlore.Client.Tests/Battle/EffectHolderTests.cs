/*
 * Checks which effects a card, its owner and its side report as active, and how a buff filter
 * turns into text. The first two tests attach marker effects with Put and then ask a holder what
 * it lists, once after an effect has been destroyed and once after it was added twice. The last
 * test needs no fighters: it fills a BuffType and reads back its tag and label.
 */
using static Gauntlore.Client.Battle.BuffType;
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Battle;

public sealed class EffectHolderTests : CardTableTest
{
    [Fact]
    public void ACardReachesUpToItsOwnerAndItsSide()
    {
        var side = Install(new Faction());
        var owner = Fighter();
        // This link carries the upward search past the owner; Wet, put on the side, is reached
        // only through it.
        owner.ParentEffectTarget = side;
        var card = Deal(owner, Template(ECardType.Attack, [Enemy(), Status(ECardEffect.Burn)]));

        Put(side, Status(ECardEffect.Wet));
        var poison = Put(owner, Status(ECardEffect.Poison));
        Put(card, Status(ECardEffect.Stun), Status(ECardEffect.Shock));

        List<ECardEffect> Reaching(bool upwards) =>
            card.GetActiveEffectsOfType<Marker>(upwards).ConvertAll(effect => effect.StatusEffectType);
        // The order matters: the card's own effects come first in the order they were put, then
        // the owner's, then the side's.
        Assert.Equal([ECardEffect.Stun, ECardEffect.Shock, ECardEffect.Poison, ECardEffect.Wet], Reaching(true));
        Assert.Equal([ECardEffect.Stun, ECardEffect.Shock], Reaching(false));

        // Gone without a word: the next answer no longer lists it.
        poison.Object.DestroyNow();
        Assert.Equal([ECardEffect.Stun, ECardEffect.Shock, ECardEffect.Wet], Reaching(true));
        Assert.Empty(owner.GetActiveEffects());
    }

    [Fact]
    public void AnEffectListedTwiceEndsOnceAtATime()
    {
        var owner = Fighter();
        var burn = Put(owner, Status(ECardEffect.Burn));
        // Put has already listed the effect, so this second call leaves two entries. One removal
        // must take out one of them, and the effect stays active.
        owner.OnEffectAdded(burn.Object);

        owner.OnEffectRemoved(burn);

        Assert.Equal([burn.Object], owner.GetActiveEffects());
        Assert.True(owner.IsActiveEffect(burn.Object));
    }

    /// <summary>Each value is written into every field, and only the one that the kind names counts.</summary>
    [Theory]
    [InlineData(EBuffType.CardType, 3, "DEBUFF", "CardType - DeBuff")]
    [InlineData(EBuffType.AttackType, 0, "", "AttackType - None")]
    [InlineData(EBuffType.AttackType, 2, "RANGED", "AttackType - Ranged")]
    [InlineData(EBuffType.DefenseType, 0, "", "DefenseType - None")]
    [InlineData(EBuffType.DefenseType, 2, "SHIELD", "DefenseType - Shield")]
    [InlineData(EBuffType.Element, 0, "NEUTRAL", "Element - Neutral")]
    [InlineData(EBuffType.CardSpeed, 0, "FAST", "Card Speed - Fast")]
    [InlineData(EBuffType.StatusEffect, 0, "NONE", "Status Effect - None")]
    [InlineData(EBuffType.StatusEffect, 54, "IMMUNE_TO_STUN", "Status Effect - Immune_To_Stun")]
    [InlineData(EBuffType.HasStatusEffectApplied, 4, "HAS_BURN", "Has Status Effect Applied - Burn")]
    [InlineData(EBuffType.HealthBelowThreshold, 0, "HEALTH_BELOW_0%", "Has Health Below Threshold - 0%")]
    [InlineData(EBuffType.HealthBelowThreshold, -5, "HEALTH_BELOW_-5%", "Has Health Below Threshold - -5%")]
    [InlineData((EBuffType)8, 1, "", "")]
    public void AFilterBecomesATagAndALabel(EBuffType kind, int value, string tag, string label)
    {
        // An empty tag does not imply an empty label: AttackType 0 gives no tag but still reads
        // "None", while Element 0 and StatusEffect 0 have both. A kind without a name, such as 8,
        // gives two empty strings.
        var filter = new BuffType
        {
            TargetType = kind,
            CardType = (ECardType)value,
            AttackType = (ECardAttackType)value,
            DefenseType = (ECardDefenseType)value,
            Element = (ECardElement)value,
            CardSpeed = "Fast",
            StatusEffect = (ECardEffect)value,
            HealthPercentThreshold = value,
        };
        Assert.Equal((tag, label), (filter.GetTag(), filter.ToString()));
    }
}

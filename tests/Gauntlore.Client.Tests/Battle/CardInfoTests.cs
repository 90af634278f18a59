/*
 * Checks the lines and icons with which a card explains itself: its own effects, its perk, and
 * whatever acts on it or its owner. Cards are assembled from component lists with the helpers of
 * CardTableTest, then dealt to a fighter or cloned. InfoOf reads the two lists that GetInfoItems
 * fills, one for what the card does and one for the statuses that bear on it. Icons are compared
 * by instance, so the icon test first fills the manager's tables with distinct sprites.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Client.Tests.Battle;

/// <summary>Without texts every line reads as its tag, and the tags are what these tests compare.</summary>
public sealed class CardInfoTests : CardTableTest
{
    private static (List<string> Lines, List<string> Statuses) InfoOf(Card card)
    {
        List<InfoItem> lines = [];
        List<InfoItem> statuses = [];
        card.GetInfoItems(ref lines, ref statuses, false, false);
        return (lines.ConvertAll(line => line.Description), statuses.ConvertAll(line => line.Description));
    }

    /// <summary>
    /// Changes the template it is given and hands the same one back, so it has to run before the
    /// card is dealt or cloned.
    /// </summary>
    private static Card WithPerk(Card template, ECardEffect perk)
    {
        template.Object.Add(new PerkActivator { perkType = perk });
        return template;
    }

    [Fact]
    public void APerkThatCameUpInBattleSaysSoAndNamesItsEffect()
    {
        var owner = Fighter();
        var stunning = Deal(
            owner,
            WithPerk(
                Template(
                    ECardType.Attack,
                    [Enemy(), new DealDamage { Damage = 30, CanCritical = true }],
                    [Enemy(), Status(ECardEffect.Stun), new Perk(), Notches(2)]
                ),
                ECardEffect.Stun
            )
        );
        // This card and the next are built alike and differ only in ForcePerk, so the extra lines
        // on this one can come only from the perk having come up. Neither has an effect marked
        // with Perk, which is why the active leech is described by a tag of its own.
        var leeching = Deal(
            owner,
            WithPerk(Template(ECardType.Attack, [Enemy(), Status(ECardEffect.Bleed)]), ECardEffect.Leech)
        );
        var unlucky = Deal(
            owner,
            WithPerk(Template(ECardType.Attack, [Enemy(), Status(ECardEffect.Bleed)]), ECardEffect.Leech)
        );
        stunning.PerkActivator!.ForcePerk();
        leeching.PerkActivator!.ForcePerk();

        var (lines, statuses) = InfoOf(stunning);
        // Only the last two lines are compared, since the damage effect puts its own text before
        // them. The two notches beside the stun select the tag ending in TURNS.
        Assert.Equal(["EFFECT_PERK_INFO", "EFFECT_STUN_TURNS"], lines[^2..]);
        Assert.Equal(["EFFECT_CRITICALHIT_INFO"], statuses);
        Assert.Equal(["EFFECT_BLEED_INFO", "EFFECT_PERK_INFO", "EFFECT_LEECH_PERK_ACTIVE"], InfoOf(leeching).Lines);
        Assert.Equal(["EFFECT_BLEED_INFO"], InfoOf(unlucky).Lines);
    }

    [Theory]
    [InlineData("Fire", false, "EFFECT_DEFENCEUP_FIRE_PERK")]
    [InlineData("Fire Water", false, "EFFECT_DEFENCEUP_PERK")]
    [InlineData("Fire", true, "EFFECT_DEFENCEUP_FIRE_PERK_TURNS")]
    public void ADefencePerkAgainstOneElementNamesIt(string elements, bool lasting, string tag)
    {
        // Each word becomes one buff type. "Fire" gives a single element, which the tag can name;
        // "Fire Water" gives two, and the tag falls back to the form without an element.
        var defence = new DefenseUp
        {
            StatusEffectType = ECardEffect.DefenceUp,
            BuffTypes = [.. elements.Split(' ').Select(element => BuffType.Of(Enum.Parse<ECardElement>(element)))],
        };
        // The notch charge is what makes the effect lasting, and it alone adds TURNS to the tag.
        Component[] effect = lasting ? [Self(), defence, new Perk(), Notches(3)] : [Self(), defence, new Perk()];
        var card = WithPerk(Template(ECardType.Buff, effect), ECardEffect.DefenceUp).Clone();

        Assert.Equal(tag, card.GetInfoItemPerk(false)?.Description);
        Assert.Contains(tag, InfoOf(card).Lines);
    }

    [Fact]
    public void WhatActsOnTheCardOrItsOwnerIsListedWithWhereItCameFrom()
    {
        var owner = Fighter();
        Put(owner, new CombatantAttackUp { StatusEffectType = ECardEffect.AttackUp, PercentageValue = 10 });
        Put(owner, new DefenseUp { StatusEffectType = ECardEffect.DefenceUp, PercentageValue = 10 });
        var stats = new CardStatsModifier { StatusEffectType = ECardEffect.CardStatsUp, PercentageValue = 10 };
        // This modifier arrives by way of a played card titled TITLE, while the two effects above
        // are laid on the owner directly. That title is what the last status line shows in
        // brackets.
        Cast(owner, Template(ECardType.Buff, [Self(), stats, Notches(3)]));
        var attack = Deal(owner, Template(ECardType.Attack, [Enemy(), Status(ECardEffect.Bleed)]));
        var defence = Deal(owner, Template(ECardType.Defense, [Self(), new Heal { Amount = 5 }]));
        Put(attack, Status(ECardEffect.Chill), Notches(2));

        var (_, onAttack) = InfoOf(attack);
        var (_, onDefence) = InfoOf(defence);

        // The attack lists the chill lying on the card itself first, then one entry that the
        // defence card lacks, then the two that both cards share. Slicing from index 2 therefore
        // has to give exactly the defence card's list.
        Assert.Equal(4, onAttack.Count);
        Assert.Equal("EFFECT_CHILL_ACTIVE_TURNS", onAttack[0]);
        Assert.Equal(onAttack[2..], onDefence);
        Assert.EndsWith(" (TITLE)", onDefence[^1]);
    }

    [Fact]
    public void TheFaceShowsWhomTheCardReachesAndWhatItInflictsEachOnce()
    {
        // The table holds one sprite per enumeration value and is indexed by the numeric value of
        // the kind, so it relies on the values running from zero without gaps.
        Sprite[] icons = [.. Enum.GetValues<ECardEffect>().Select(_ => new Sprite())];
        Sprite[] reach = [new(), new(), new(), new()];
        Manager.PerkIcons = icons;
        (Manager.MultiTargetEnemyIcon, Manager.MultiTargetFriendlyIcon) = (reach[0], reach[1]);
        (Manager.RandomTargetEnemyIcon, Manager.RandomTargetFriendlyIcon) = (reach[2], reach[3]);
        Manager.CardTypeGraphics = [new Sprite(), new Sprite(), new Sprite()];
        Sprite Icon(ECardEffect kind) => icons[(int)kind];

        var attack = WithPerk(
            Template(
                ECardType.Attack,
                [Enemy(ETargetMode.Multi), Status(ECardEffect.Burn)],
                [Enemy(), Status(ECardEffect.Burn), Notches(2)],
                [Enemy(), Status(ECardEffect.Stun), new Perk()],
                [Enemy(), new DealDamage { Damage = 4 }, new FlurryCharge { EndValue = 3 }]
            ),
            ECardEffect.Stun
        );
        var dealt = Deal(Fighter(), attack);
        var healing = Template(ECardType.Defense, [Ally(ETargetMode.Random), new Heal { Amount = 5 }]).Clone();
        var shielding = Template(ECardType.Defense, [Self(), new Heal { Amount = 5 }], [Self(), new Shield()]).Clone();

        // Burn is inflicted by two effects but shown once, after the icon for reaching many
        // enemies. Stun is missing here because its effect is marked as a perk, and it appears
        // through GetPerkIcon instead. The flurry icon comes from the charge beside the damage.
        Assert.Equal([reach[0], Icon(ECardEffect.Burn), Icon(ECardEffect.Flurry)], attack.GetStatusIcons());
        Assert.Equal([reach[3]], healing.GetStatusIcons());
        Assert.Equal((Icon(ECardEffect.Stun), null), (attack.GetPerkIcon(), dealt.GetPerkIcon()));
        // Index 0 stands for an attack, 1 for a shield and 2 for healing. The shielding card also
        // heals, in an earlier effect, yet the shield decides its icon.
        Assert.Equal(
            (Manager.CardTypeGraphics[0], Manager.CardTypeGraphics[2], Manager.CardTypeGraphics[1]),
            (attack.GetCardTypeIcon(), healing.GetCardTypeIcon(), shielding.GetCardTypeIcon())
        );
        Assert.Null(Template(ECardType.Buff, [Self(), Status(ECardEffect.Haste)]).GetCardTypeIcon());
    }

    [Fact]
    public void OneEffectIsExplainedOnlyForItsOwnCard()
    {
        var template = Template(
            ECardType.Attack,
            [Enemy(), Status(ECardEffect.Burn), Notches(2)],
            [Enemy(), new DealDamage { Damage = 4 }, new FlurryCharge { EndValue = 3, chanceToHit = 79.9f }]
        );
        var card = template.Clone();
        // Starts from an empty list on each call, so the lines belong to the one effect asked
        // about.
        List<string> Explain(CardEffectBase effect)
        {
            List<InfoItem> lines = [];
            card.GetInfoItemCardEffect(ref lines, effect, true);
            return lines.ConvertAll(line => line.Description);
        }

        Assert.Equal(["EFFECT_BURN_TURNS"], Explain(card.GetEffectsToCast<Marker>()[0]));
        Assert.Equal("CARD_EFFECT_FLURRY_MISS", Explain(card.GetEffectsToCast<DealDamage>()[0])[^1]);
        // The template's marker is configured like the clone's, but it is a different instance,
        // and the card explains only effects that are its own.
        Assert.Empty(Explain(template.GetEffectsToCast<Marker>()[0]));
    }

    [Fact]
    public void NamesAreTagsBuiltFromTheEnumerations()
    {
        var limitBreak = Template(ECardType.Attack, [Enemy(), Status(ECardEffect.Bleed)]);
        limitBreak.LimitBreak = true;

        Assert.Equal(
            ("CARD_RARITY_SSRARE", "ELEMENT_SPIRIT", "MISSION_DEBUFF_CARDS", "MISSION_CARDS"),
            (
                GetRarityString(ECardRarity.SSRare),
                GetElementString(ECardElement.Spirit),
                GetCardTypeNameForMission(ECardType.DeBuff),
                GetCardTypeNameForMission((ECardType)7)
            )
        );
        // The channels are written as two hexadecimal digits each: 1 becomes FF, 128 / 255 becomes
        // 80 and 0 becomes 00. The alpha of 0.5 leaves no trace in the result.
        Assert.Equal(("FF8000", "* TITLE *"), (ColorToHex(new(1, 128 / 255f, 0, 0.5f)), limitBreak.GetColouredTitle()));
    }
}

/*
 * Checks single effects on a small card table, mostly by calling them directly where a full battle
 * would take turns to reach them. Put lays an effect on a fighter or card, and the test then sends
 * it the event it waits for or reads what it changed. The cases cover answers to attacks, sudden
 * death, summoning slots, perks, loot, and cards that are burnt or hidden.
 */
using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Effects.CombatantAttackResponse;

namespace Gauntlore.Client.Tests.Effects;

public sealed class StatusAndControlTests : CardTableTest
{
    /// <summary>
    /// One shared tag is enough for an answer, as RANGED FIRE shows against RANGED, and an empty
    /// list answers any hit. The last row ignores the strike although its tag matches, because its
    /// mode answers the breach.
    /// </summary>
    [Theory]
    [InlineData(EMode.OnStruck, "RANGED", "RANGED FIRE", 93, 93, "_WHEN_RANGED_ATTACKED")]
    [InlineData(EMode.OnStruck, "RANGED", "MELEE", 100, 100, "_WHEN_RANGED_ATTACKED")]
    [InlineData(EMode.OnStruck, "", "MELEE", 93, 93, "_WHEN_ATTACKED")]
    [InlineData(EMode.OnStruck, "RANGED MELEE", "MELEE", 93, 93, "_WHEN_ATTACKED")]
    [InlineData(EMode.OnCentreBreached, "RANGED", "RANGED", 100, 93, "_WHEN_MELEE_ATTACKED")]
    public void AResponseAnswersTheHitsOfItsTagsOrThoseWhoRunIn(
        EMode mode,
        string answered,
        string hit,
        int afterStrike,
        int afterBreach,
        string suffix
    )
    {
        var (attacker, defender) = (Fighter(), Fighter(1));
        var thorns = SceneObject.Template("Thorns");
        thorns.Add(Enemy());
        var response = Put(
            defender,
            new CombatantAttackResponse
            {
                Mode = mode,
                ModifierTypes = [.. answered.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
                TriggeredEffect = thorns.Add(new DealDamage { Damage = 7 }),
            }
        );

        response.OnAttacked(attacker, defender, [.. hit.Split(' ')]);
        // Read between the two calls, so that the pair tells which of them cost the attacker the 7
        // points: 93 and 93 for the strike, 100 and 93 for the breach.
        var struck = attacker.Health!.CurrentHealth;
        response.OnBreached(attacker, defender);

        Assert.Equal((afterStrike, afterBreach), (struck, attacker.Health.CurrentHealth));
        Assert.Equal(suffix, response.GetAttackTypeTag());
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 100)]
    public void ADoomWithoutADurationRollsAsItLands(float chance, int left)
    {
        var bearer = Fighter();
        // The shield could absorb far more than the bearer's 100 health, so a result of 0 shows
        // that death passes it by.
        Put(bearer, new Shield { Health = 500 });

        // No duration is given, so the roll happens within Put; chances of 100 and 0 make its
        // outcome certain.
        Put(bearer, new Death { percentChanceOfDeath = chance });

        Assert.Equal(left, bearer.Health!.CurrentHealth);
    }

    [Fact]
    public void SummonsHoldDifferentSlotsAndNoneIsHeldWithoutRoom()
    {
        var game = Install(new Game { Enabled = false });
        var summoner = Fighter(Game.EnemyFaction);
        game.Combatants.Add(summoner);
        // Of the two enemy slots one is taken by the summoner, which leaves room for a single
        // summon.
        game.EnemyPositions.AddRange([
            Install(new CombatantSlot { Occupant = summoner }),
            Install(new CombatantSlot()),
        ]);
        SummonCombatant Summon(Combatant owner)
        {
            var summon = Install(new SummonCombatant());
            summon.SetOwner(owner);
            return summon;
        }

        var (first, second) = (Summon(summoner), Summon(summoner));
        // Both enemy summons could still have the free slot here, and scoring does not reserve it;
        // the other fighter's side has no slots at all.
        Assert.Equal((1, 0), (first.GetAIScore(), Summon(Fighter()).GetAIScore()));
        first.OnCardUsed();
        // The score falls as soon as the first summon holds the slot, though nobody occupies it
        // yet.
        Assert.Equal(0, second.GetAIScore());
        second.OnCardUsed();

        Assert.Same(game.EnemyPositions[1], first.ReservedSlot);
        Assert.Same(summoner, first.ReservedSlot!.CombatantCastingInto);
        Assert.Null(second.ReservedSlot);
        Assert.StartsWith("Unable to reserve slot to summon into : ", Assert.Single(TakeFailures()));

        // Having acted, the summon lets its slot go and holds nothing that a second application could fill again.
        var held = first.ReservedSlot;
        first.OnApply(summoner.Object);
        Assert.True(first.ReservedSlot == null && held.CombatantCastingInto == null);
    }

    [Theory]
    [InlineData(ModifyPerkChance.EMode.AlwaysPerk, 20)]
    [InlineData(ModifyPerkChance.EMode.NeverPerk, 0)]
    public void LuckForcesOrForbidsEveryPerk(ModifyPerkChance.EMode mode, int perked)
    {
        var fighter = Fighter();
        Put(fighter, new ModifyPerkChance { Mode = mode });
        var template = Template(ECardType.Attack);
        template.Object.Add(new PerkActivator { Probability = 10 });

        var dealt = Enumerable.Range(0, 20).Select(_ => Deal(fighter, template)).ToList();

        // The mode overrides the template's own Probability in both directions, so the twenty
        // deals give all or nothing, never a mixture.
        Assert.Equal(perked, dealt.Count(card => card.Require<PerkActivator>().PerkedUp));
    }

    [Fact]
    public void PlunderOnTheHeroesMultipliesTheLootOfAKill()
    {
        var fighters = Roster(Game.AllyFaction, Game.AllyFaction, Game.EnemyFaction);
        Put(fighters[0], new ModifyLootValue { Factor = 1.5f });
        Put(fighters[1], new ModifyLootValue { Factor = 2 });
        Put(fighters[1], new ModifyLootValue { Factor = 5, UseAbsoluteValue = true });
        Put(fighters[2], new ModifyLootValue { Factor = 7 });

        // 1.5 times 2 makes 3. The absolute modifier adds no factor, or the result would be 15,
        // and the enemy's 7 is left out.
        Assert.Equal(3, Game.Instance.LootFactor);
        // 7 times 1.5 is 10.5, which is rounded up to 11; the absolute form below adds its Value
        // instead, 7 plus 5.
        Assert.Equal(11, new ModifyLootValue { Factor = 1.5f }.GetModifiedLootValue(7));
        Assert.Equal(12, new ModifyLootValue { Value = 5, UseAbsoluteValue = true }.GetModifiedLootValue(7));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABurntCardIsThrownAwayUnlessItHasBeenPlayed(bool played, bool thrownAway)
    {
        var template = Template(ECardType.Attack);
        var fighter = Fighter(0, template, template);
        Step();
        var card = fighter.Hand[0];
        // Counted after the hand has been dealt, so the difference at the end is the burnt card
        // alone.
        var deck = fighter.Deck.Count;
        var burn = Put(card, new DestroyCard());
        Assert.True(card.IsDisabled());
        if (played)
            fighter.UseCard(card, false);

        burn.FinishAndDestroy();
        Step();

        // A thrown-away card is destroyed in the hand and the deck grows by one; a card already
        // played survives the burn and the deck stays as it was.
        Assert.Equal(thrownAway, card == null);
        Assert.Equal(deck + (thrownAway ? 1 : 0), fighter.Deck.Count);
    }

    [Fact]
    public void AHiddenCardIsDisabledAndNothingElseHappens()
    {
        var card = Install(new Card());

        var hidden = Put(card, new HideCard { StatusEffectType = ECardEffect.Slow });

        Assert.True(card.IsDisabled());
        Assert.Same(card, hidden.TargetCard);
        // Hiding works without the effect ever counting as applied, so code that waits for applied
        // must leave HideCard out.
        Assert.False(hidden.applied);
    }
}

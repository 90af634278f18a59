/*
 * Checks whom a targeting picks: fighters by side, mode, taunt and place in the row, things by
 * tag, and effects lying on a fighter or his cards. The constructor seats heroes at 0 and 1 and
 * monsters at 2 to 4, and xUnit runs it anew for each case, so what one test does to its fighters
 * does not reach the next. Most tests set a caster and his target first, then compare the
 * targeting's choice with indices into that roster.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Client.Tests.Battle;

public sealed class TargetingTests : CardTableTest
{
    /// <summary>Two heroes, then three monsters standing in a row.</summary>
    private readonly Combatant[] all;

    public TargetingTests()
    {
        all = Roster(0, 0, 1, 1, 1);
        var game = Game.Instance;
        // Slots go into a row in roster order, and a splash reads its neighbours from these rows,
        // so monster 3 stands between 2 and 4.
        foreach (var (row, faction) in new[] { (game.AllyPositions, 0), (game.EnemyPositions, 1) })
            row.AddRange(
                all.Where(combatant => combatant.Faction == faction)
                    .Select(combatant => Install(new CombatantSlot { Occupant = combatant }))
            );
    }

    /// <summary>
    /// A live taunter narrows a single choice to himself, on the caster's own side as well. Once
    /// dead he no longer narrows it, though he is still listed among the three, and Self mode
    /// returns the caster whoever taunts.
    /// </summary>
    [Theory]
    [InlineData(ETargetMode.Single, ETargetFaction.Ally, 1, true, new[] { 1 })]
    [InlineData(ETargetMode.Single, ETargetFaction.Ally, -1, true, new[] { 0, 1 })]
    [InlineData(ETargetMode.Single, ETargetFaction.Enemy, 3, true, new[] { 3 })]
    [InlineData(ETargetMode.Single, ETargetFaction.Enemy, 3, false, new[] { 2, 3, 4 })]
    [InlineData(ETargetMode.Self, ETargetFaction.Enemy, 3, true, new[] { 0 })]
    public void ALivingTaunterIsTheOnlyChoiceOnEitherSide(
        ETargetMode mode,
        ETargetFaction side,
        int taunter,
        bool alive,
        int[] choice
    )
    {
        // An index of -1 marks the case in which nobody taunts.
        if (taunter >= 0)
            Taunt(all[taunter], alive);
        // The targeting has no caster set, since this method takes the caster as an argument.
        var targeting = new CombatantTargeting { TargetMode = mode, TargetFaction = side };

        Assert.Equal(choice.Select(index => all[index]), targeting.GetPotentialCombatantTargets(all[0]));
    }

    [Fact]
    public void AChosenFoeGivesWayToATaunterButARandomOneNeedNot()
    {
        Taunt(all[4], alive: true);
        all[0].TargetCombatant = all[2];
        var chosen = Install(Enemy());
        var random = Install(Enemy(ETargetMode.Random));
        (chosen.Caster, random.Caster) = (all[0], all[0]);

        Assert.Equal([all[4].Object], chosen.GetCombatantTargets());
        // With even draws, sixty of them would miss one of the three foes less than once in a
        // billion runs, so the set can be compared whole.
        var drawn = Enumerable.Range(0, 60).Select(_ => random.GetCombatantTargets().Single()).ToHashSet();
        Assert.Equal(all[2..].Select(foe => foe.Object).ToHashSet(), drawn);
    }

    /// <summary>
    /// Monster 2 stands at the end of the row and has one neighbour, while 3 has two. In the last
    /// case the caster aims at himself with an enemy targeting and reaches the other hero: the row
    /// used is the target's, not that of the targeting's side.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 3 })]
    [InlineData(3, new[] { 2, 4 })]
    [InlineData(4, new[] { 3 })]
    [InlineData(0, new[] { 1 })]
    public void ASplashReachesTheNeighboursOfTheTargetButNeverTheTargetItself(int aim, int[] reached)
    {
        var splash = Install(Enemy(ETargetMode.Splash));
        (splash.Caster, all[0].TargetCombatant) = (all[0], all[aim]);

        Assert.Equal(reached.Select(index => all[index].Object), splash.GetCombatantTargets());
    }

    [Fact]
    public void ALoneTargetHasNobodyToSplash()
    {
        // This takes away the slots of monsters 3 and 4 but leaves the fighters themselves, so the
        // empty result comes from the row.
        Game.Instance.EnemyPositions.RemoveRange(1, 2);
        var splash = Install(Enemy(ETargetMode.Splash));
        (splash.Caster, all[0].TargetCombatant) = (all[0], all[2]);

        Assert.Empty(splash.GetCombatantTargets());
    }

    /// <summary>
    /// One shared name is enough. An empty list of wanted tags matches even a thing without a Tags
    /// component, while a wanted tag fails on it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, true)]
    [InlineData(new[] { "FIRE" }, null, false)]
    [InlineData(new[] { "FIRE" }, new[] { "ICE", "FIRE" }, true)]
    [InlineData(new[] { "FIRE" }, new[] { "ICE" }, false)]
    public void TagsMatchWhenTheyShareAName(string[] wanted, string[]? carried, bool matches)
    {
        var thing = new SceneObject("Thing");
        if (carried != null)
            thing.Add(new Tags { Names = [.. carried] });

        Assert.Equal(matches, Install(new CombatantTargeting { Tags = [.. wanted] }).CategoryMatch(thing));
    }

    /// <summary>
    /// An empty tag list filters nothing. When both places are searched, the card's effect comes
    /// before the fighter's, and Marked falls out for want of a tag.
    /// </summary>
    [Theory]
    [InlineData(EffectTargeting.EEffectType.CombatantEffect, new string[0], new[] { "Soaked", "Marked" })]
    [InlineData(EffectTargeting.EEffectType.CardEffect, new string[0], new[] { "Frosted" })]
    [InlineData(EffectTargeting.EEffectType.All, new[] { "WET" }, new[] { "Frosted", "Soaked" })]
    public void EffectsAreFoundOnTheTargetAndItsCardsButNotWhenAsleep(
        EffectTargeting.EEffectType kind,
        string[] tags,
        string[] found
    )
    {
        var foe = all[2];
        var card = Deal(foe, Template(ECardType.Attack));
        Lay(foe.Object, "Soaked", "WET");
        Lay(foe.Object, "Marked");
        Lay(card.Object, "Frosted", "WET");
        // Its tag would match, so being inactive is what keeps it out of the result.
        Lay(foe.Object, "Asleep", "WET").SetActive(false);
        all[0].TargetCombatant = foe;
        var targeting = Install(
            new EffectTargeting
            {
                TargetMode = ETargetMode.Single,
                TargetFaction = ETargetFaction.Enemy,
                EffectType = kind,
                Tags = [.. tags],
                Caster = all[0],
            }
        );

        Assert.Equal(found, targeting.GetTargets().Select(effect => effect.Name));
    }

    /// <summary>
    /// The tags asked for must all lie on the foe: WET passes against WET and COLD, but not the
    /// other way round. An empty list passes when a tagged effect lies there and fails when there
    /// is no Tags component.
    /// </summary>
    [Theory]
    [InlineData(new[] { "WET" }, new[] { "WET", "COLD" }, true)]
    [InlineData(new[] { "WET", "COLD" }, new[] { "WET" }, false)]
    [InlineData(new string[0], new[] { "WET" }, true)]
    [InlineData(new string[0], null, false)]
    public void AConditionLetsAnEffectPastTheUsualChecksOnlyWhereItsTagsLie(
        string[] mustHave,
        string[]? lying,
        bool accepted
    )
    {
        // A combatant about to be brought back refuses every other effect.
        var foe = all[2];
        foe.Health!.Resurrecting = true;
        // A null leaves the Tags component out altogether, which is a different case from tags
        // that do not match.
        Put(foe, new Marker(), lying != null ? [new Tags { Names = [.. lying] }] : Array.Empty<Component>());
        var condition = Install(new ActivationCondition { MustHaveTags = [.. mustHave] });

        Assert.Equal(accepted, condition.IsValidTarget(foe.Object, out _, null));
    }

    private static void Taunt(Combatant taunter, bool alive)
    {
        // The taunt is reported to the taunter by hand, because it is built directly and not cast
        // from a card.
        taunter.OnEffectAdded(new SceneObject("Taunt", taunter.Object).Add(new Taunt { permanent = true }).Object);
        if (!alive)
            taunter.Health!.SetHealth(0, immediate: true);
    }

    /// <summary>An effect object lying on a holder, as seen by targetings that look for effects.</summary>
    private static SceneObject Lay(SceneObject holder, string name, params string[] tags)
    {
        var effect = new SceneObject(name, holder);
        effect.Add(Self());
        // An effect laid without tags gets no Tags component at all.
        if (tags.Length > 0)
            effect.Add(new Tags { Names = [.. tags] });
        return effect;
    }
}

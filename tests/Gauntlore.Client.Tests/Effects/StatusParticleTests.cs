/*
 * Checks which status particles stay visible during a limit break, and what becomes of their
 * sounds. Lay puts lasting effects with looping particles and a hum on both fighters. The test
 * compares their visibility before, during and after the hero's limit break, passing turns to
 * reach each stage.
 */
namespace Gauntlore.Client.Tests.Effects;

public sealed class StatusParticleTests : RehearsalTest
{
    [Fact]
    public void ALimitBreakHasTheStageToItselfAndTheFoesShields()
    {
        var battle = Rehearse([new(Roster.Aldric) { AbilityLevel = 0 }], Goblin);
        var (hero, foe) = (battle.Hero(), battle.Enemy());
        var heroes = Lay(hero, new AgilityModifier { StatusEffectType = Card.ECardEffect.Agility });
        var foes = Lay(foe, new AgilityModifier { StatusEffectType = Card.ECardEffect.Agility });
        // Made far larger than anybody's health, so that the shield outlasts the limit break and
        // can be checked again afterwards.
        var shield = Lay(foe, new Shield { Health = 10 * Sturdy });
        bool[] Shown() => [.. new CardEffectBase[] { heroes, foes, shield }.Select(IsShown)];
        Assert.Equal([true, true, true], Shown());

        Begin(hero, hero.LimitBreakCard!, foe);
        // Begin only starts the card, so the stage is looked at once the game names the hero as
        // performing.
        PassUntil(() => Battle.Game.GetCombatantPerformingLimitBreak() == hero, hero);
        Driver.Step(2);
        Assert.Equal([false, false, true], Shown());
        Assert.Empty(heroes.StatusEffect!.GetAllInChildren<SoundSource>(includeInactive: true));

        PassUntil(() => Battle.Game.GetCombatantPerformingLimitBreak() == null);
        Driver.Step(2);
        Assert.Equal([true, true, true], Shown());
        // The hum does not return with the particles: effects that were hidden have lost their
        // sound source, while the shield, never hidden, keeps its one.
        Assert.Empty(foes.StatusEffect!.GetAllInChildren<SoundSource>(includeInactive: true));
        Assert.Single(shield.StatusEffect!.GetAllInChildren<SoundSource>(includeInactive: true));
    }

    private static bool IsShown(CardEffectBase effect) =>
        effect.StatusEffect != null && effect.StatusEffect.Object.IsActive;

    /// <summary>Puts a lasting effect of the bearer's own on them, with particles that hum.</summary>
    private static T Lay<T>(Combatant bearer, T effect)
        where T : CardEffectBase
    {
        var sparks = SceneObject.Template("Sparks");
        sparks.Add(new ParticleEmitter { Loop = true });
        new SceneObject("Hum", sparks).Add(new SoundSource { Loop = true });
        var template = SceneObject.Template(typeof(T).Name);
        (effect.permanent, effect.statusEffectPrefab) = (true, sparks);
        effect.SetOwner(bearer);
        template.Add(effect);

        bearer.InstantiateEffect(template, 0);
        // The template itself is not the effect on the bearer; the newest active one of the type
        // is taken as the instance just made.
        return bearer.GetActiveEffectsOfType<T>(false)[^1];
    }
}

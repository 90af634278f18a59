/*
 * Checks that the preload list of a battle holds each on-demand asset once. CardNamed makes cards
 * whose weapon, icon and sound links carry the card's name, so the GUIDs that Collect returns show
 * what it reached: bodies, cards, replacement weapons and abilities.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class BattlePreloadTests : ClientTest
{
    [Fact]
    public void EverythingThatMonstersAndHeroesCanPlayIsGatheredOnce()
    {
        var (bite, slash, finisher) = (CardNamed("bite"), CardNamed("slash"), CardNamed("finisher"));
        // The wolf holds bite twice and is itself passed twice below, yet its links may appear
        // only once.
        var monster = SceneObject
            .Template("Wolf")
            .Add(new Combatant { performerParent = Link("wolf"), CardPrefabs = [bite.Object, bite.Object] });
        var hero = SceneObject
            .Template("Hero")
            .Add(
                new Archetype
                {
                    Deck = [slash],
                    WeaponReplacements = [new() { onDemandReplacementWeapon = Link("heirloom") }],
                }
            );
        hero.combatantPrefab = SceneObject.Template("Body").Add(new Combatant { performerParent = Link("knight") });
        new SceneObject("Ability", hero.Object).Add(
            new ArchetypeAbility
            {
                performerPrefab = SceneObject.Template("Limit").Add(new ArchetypeAbilityLimitBreak { Card = finisher }),
            }
        );

        // The finisher is played by the limit break and is not in a deck; its icon is not
        // expected, unlike those of the other cards.
        string[] expected =
        [
            "wolf",
            "bite sound",
            "bite weapon",
            "bite icon",
            "knight",
            "slash sound",
            "slash weapon",
            "slash icon",
            "heirloom",
            "finisher sound",
            "finisher weapon",
        ];
        // Both sides are sorted, so order does not matter, but a duplicate would still fail.
        Assert.Equal(
            expected.Order(),
            BattlePreload.Collect([monster, monster], [hero]).Select(reference => reference.GUID).Order()
        );
    }

    private static OnDemandGameObject Link(string guid) => new() { guid = guid };

    private static Card CardNamed(string name)
    {
        var card = SceneObject
            .Template(name)
            .Add(
                new Card
                {
                    onDemandWeaponPrefab = Link($"{name} weapon"),
                    OnDemandIconImage = new() { guid = $"{name} icon" },
                }
            );
        // The action sits on an inactive child, so its sound is found only if the search includes
        // inactive objects.
        var action = new SceneObject("Action", card.Object, active: false).Add<Swing>();
        action.Props["Swish"] = new() { onDemandSoundEffect = new() { guid = $"{name} sound" } };
        return card;
    }

    private sealed class Swing : ActionBase;
}

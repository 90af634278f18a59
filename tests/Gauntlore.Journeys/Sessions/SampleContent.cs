/*
 * Builds a small set of cards, archetypes, rewards and a dungeon in code and hands it to the
 * driver as extra content. Options brings it into a game, Make creates it, and Get looks a piece
 * up by its id once the game has it. Template gives a piece a scene object of its own, while Add
 * puts one on an object that exists already.
 */
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Journeys;

/// <summary>A little content with round numbers, for checks of the profile that must not depend on the game's balance.</summary>
public static class SampleContent
{
    public static DriverOptions Options =>
        new() { ExtraContent = Make, WorldStarted = world => world.Post(AddCardTables) };

    /// <summary>
    /// Throws with the id when nothing is found, so that a mistyped id fails at the lookup and not
    /// later as a null.
    /// </summary>
    public static T Get<T>(string id)
        where T : Component =>
        ConfigResourceManager.Instance.GetResource<T>(id) is var found && found != null
            ? found
            : throw new KeyNotFoundException(id);

    /// <summary>The card levels' table, which this content does not bring with it.</summary>
    private static void AddCardTables()
    {
        // Adds the table only where no manager exists, so one that is already there keeps its own
        // levels.
        if (!CardManager.HasInstance)
            new SceneObject("Cards").Add(new CardManager { totalLevels = [5, 10, 15, 20, 25] });
    }

    private static IEnumerable<IConfigResource> Make()
    {
        // Made first because the archetypes refer to these very objects; "cut" is shared by both
        // archetypes, the other two belong to one each.
        var (cut, block, shot) = (NewCard("cut"), NewCard("block"), NewCard("shot"));
        var knight = Template("knight", new Archetype { initialCards = [cut, block] });
        var archer = Template(
            "archer",
            new Archetype { archetypeClass = Archetype.Class.Ranged, initialCards = [cut, shot] }
        );
        var cave = Template("cave", new Dungeon { level = 2 });
        return
        [
            cut,
            block,
            shot,
            knight,
            archer,
            Template("knight-gift", new ArchetypeReward { archetype = knight }),
            Template("archer-gift", new ArchetypeReward { archetype = archer }),
            Template("snack", new FeederCard()),
            Template("joker", new Wildcard { saleGoldAmount = 70 }),
            Template("ore", new CraftingMaterial { goldSalePrice = 5 }),
            Template("valley", new DungeonSequence()),
            cave,
            Add(
                cave.Object,
                "gold",
                new Reward
                {
                    rewardType = RewardType.Gold,
                    baseAmountCategory = "Sample",
                    baseAmountOffset = 100,
                    levelUpData = new(0, 10),
                }
            ),
            Add(cave.Object, "fame", new Reward { rewardType = RewardType.Fame, baseAmountOffset = 500 }),
            Add(
                cave.Object,
                "never",
                new Reward
                {
                    rewardType = RewardType.RaidKey,
                    baseAmountOffset = 1,
                    dropRate = 0,
                }
            ),
        ];
    }

    /// <summary>As heavy to copy as a real card with two effects.</summary>
    private static Card NewCard(string id)
    {
        var card = Template(id, new Card { Title = id, experienceLevels = new(20) });
        card.Object.Add<CardSequencer>();
        // The effects hang under the card's own object, so they belong to its tree.
        for (var i = 0; i < 2; i++)
        {
            var effect = new SceneObject("Effect", card.Object);
            effect.Add<CombatantTargeting>();
            effect.Add<DealDamage>();
        }
        return card;
    }

    private static T Template<T>(string id, T component)
        where T : Component, IConfigResource => Add(SceneObject.Template(id), id, component);

    private static T Add<T>(SceneObject holder, string id, T component)
        where T : Component, IConfigResource
    {
        // The id is set before the component joins its holder, so it is never attached without
        // one.
        component.ConfigId = new() { value = id };
        return holder.Add(component);
    }
}

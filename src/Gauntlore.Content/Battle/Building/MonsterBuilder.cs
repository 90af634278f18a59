using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Battle;

/// <summary>Fills in a monster. All numbers are for level 0; a dungeon gives each of its monsters a level.</summary>
public sealed class MonsterBuilder
{
    private const string LootCategory = "MonsterLoot";
    private const float HealthGrowth = 0.06f;
    private const float LootGrowth = 0.12f;

    // The computer always plays its best card, so a large hand would always play the same one.
    private const int HandSize = 2;

    private readonly Combatant monster;
    private readonly MonsterInfo.MonsterInfoData classification;

    private MonsterBuilder(Combatant monster, MonsterInfo.MonsterInfoData classification) =>
        (this.monster, this.classification) = (monster, classification);

    [Declares]
    public static void DeclareLoot() => Tuning.Category(LootCategory, 0, 0, 0);

    /// <summary>A monster named after its property: <c>GoblinScrapper</c> has the text MONSTER_GOBLIN_SCRAPPER.</summary>
    /// <param name="portrait">The name of an icon.</param>
    public static Combatant Monster(
        MonsterFamily family,
        Card.ECardElement element,
        int health,
        string portrait,
        Action<MonsterBuilder> build,
        [CallerMemberName] string name = ""
    ) =>
        Template<Combatant>(
            monster =>
            {
                (monster.Title, monster.CardsInHand) = ($"MONSTER_{CardKinds.TagOf(name)}", HandSize);
                monster.Elements = [element];
                monster.TimeLineSprite = Art.RoundPortrait(portrait, element);
                monster.Object.Add(
                    new HealthData { baseValueOffset = health, levelUpData = new(0, health * HealthGrowth) }
                );
                var builder = new MonsterBuilder(monster, new() { Family = family.ToString(), Type = name });
                monster.Object.Add(new MonsterInfo { Data = builder.classification });
                builder.Pays(RewardType.Gold, health / 8).Pays(RewardType.ArchetypeExperience, health / 10);
                build(builder);
            },
            member: name,
            file: "Monsters"
        );

    public MonsterBuilder Body(SceneObject figure)
    {
        monster.performerParent = OnDemand(figure);
        return this;
    }

    public MonsterBuilder Deck(params Card[] cards)
    {
        monster.CardPrefabs = [.. cards.Select(card => card.Object)];
        return this;
    }

    public MonsterBuilder Unleashes(Card limitBreak)
    {
        (monster.LimitBreakCardPrefab, monster.CardsInHand) = (limitBreak.Object, HandSize + 1);
        return this;
    }

    public MonsterBuilder Giant()
    {
        classification.Size = MonsterInfo.MonsterSize.Giant;
        return this;
    }

    /// <summary>A giant that leads its family, and pays <paramref name="gems"/> on top of what every monster pays.</summary>
    public MonsterBuilder Boss(int gems)
    {
        classification.Boss = MonsterInfo.MonsterBoss.Yes;
        return Giant().Pays(RewardType.Gems, gems);
    }

    /// <summary>Every monster pays gold and experience by its health; this adds to that.</summary>
    public MonsterBuilder Pays(RewardType kind, int amount)
    {
        monster.Object.Add(
            new Reward
            {
                rewardType = kind,
                baseAmountCategory = LootCategory,
                baseAmountOffset = amount,
                levelUpData = new(0, amount * LootGrowth),
            }
        );
        return this;
    }
}

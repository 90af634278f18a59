/*
 * Builds the pool of easy daily quests and a table of what each kind of quest pays, and hands both
 * to the daily quests' manager. A quest comes from one of two builders: one takes a finished
 * objective and a kind, the other a function that makes the brag under which dungeons must be won.
 * The pay is not set on the quest: the table is worked out per kind, so a quest's kind is its link
 * to its prize. Changing the kind changes the pay even when the objective stays the same.
 */
using static Gauntlore.Client.Quests.Quest;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.Daily;

/// <summary>
/// Easy quests, of which the server deals four a day, and what each kind of them pays: dungeons, hunts, heals, loot,
/// gold, a war's battles, all of the day's quests, and dungeons won under a brag.
/// </summary>
public static class DailyQuestSets
{
    /// <summary>
    /// The interval of 86_400 seconds is 24 × 60 × 60, one day. With no hard quests dealt, only the
    /// easy list needs filling.
    /// </summary>
    public static DailyQuests Manager =>
        Manager<DailyQuests>(daily =>
        {
            (daily.numDailyEasyQuests, daily.numDailyHardQuests) = (4, 0);
            (daily.dailyIntervalInSeconds, daily.fameLevelRequired, daily.dailyQuestsActive) = (86_400, 0, true);
            // A quest joins the pool by being listed here; declaring its property is not enough.
            daily.easyQuests =
            [
                Dungeons,
                Hunt,
                Mending,
                DoubleLoot,
                Purse,
                AllOfThem,
                WarBattles,
                NoTwins,
                NoMending,
                NoPotions,
                BareDecks,
                NoShieldsPacked,
                TrueElements,
            ];
            // One entry for each value of the enum, in ascending order of value, including kinds
            // that no quest here uses. An entry is given no kind of its own, so its place in the
            // list tells whose pay it is.
            daily.dailyQuestRewards =
            [
                .. Enum.GetValues<ESubcategory>()
                    .Select(kind => new DailyQuests.DailyQuestRewards { rewards = SetOf(kind) }),
            ];
        });

    public static Quest Dungeons =>
        Daily("Dungeons", ESubcategory.CompleteDungeons, new ObjectiveCompleteDungeon { quantity = 3 });

    /// <summary>
    /// Counts kills, yet carries the elite dungeons' kind, and so pays 300 gold and 25 gems instead
    /// of the usual 200 gold and 20 fame.
    /// </summary>
    public static Quest Hunt =>
        Daily("Hunt", ESubcategory.CompleteEliteDungeons, new ObjectiveKill { quantity = 12, monsterData = new() });

    /// <summary>
    /// The kind speaks of cards while the objective counts healing. It has no case of its own in
    /// SetOf, so it pays 200 gold and 20 fame.
    /// </summary>
    public static Quest Mending => Daily("Mending", ESubcategory.LevelUpCards, new ObjectiveHeal { quantity = 300 });

    /// <summary>
    /// No quantity is set, so the objective keeps its own default. The kind pays 150 gold and one
    /// rune.
    /// </summary>
    public static Quest DoubleLoot =>
        Daily("DoubleLoot", ESubcategory.ActivateDoubleLoot, new ObjectiveActivateDoubleLoot());

    public static Quest Purse => Daily("Purse", ESubcategory.UseGoldHouse, new ObjectiveCollectGold { quantity = 400 });

    /// <summary>Its count is the day's other quests, which the daily quests screen sets.</summary>
    public static Quest AllOfThem =>
        Daily("AllOfThem", ESubcategory.CompleteAll, new ObjectiveCompleteAllDailyQuests { quantity = 3 });

    public static Quest WarBattles =>
        Daily("WarBattles", ESubcategory.PlayGuildWarBattles, new ObjectiveGuildWarBattles { quantity = 2 });

    // Dungeons won under a brag: the brag watches the runs while the quest is on the day's list.
    public static Quest NoTwins => BragDaily("NoTwins", held => held.Add<NoDuplicatesBrag>());

    public static Quest NoMending => BragDaily("NoMending", held => held.Add<UseNoDefenseCardsBrag>());

    /// <summary>
    /// Passes a finished brag rather than just its type, because the defense type it watches for
    /// has to be set on it.
    /// </summary>
    public static Quest NoPotions =>
        BragDaily(
            "NoPotions",
            held => held.Add(new UseNoDefenseTypeCardBrag { DefenseType = Card.ECardDefenseType.Heal })
        );

    public static Quest BareDecks => BragDaily("BareDecks", held => held.Add<WithoutDefenseCardsEquippedBrag>());

    public static Quest NoShieldsPacked =>
        BragDaily(
            "NoShieldsPacked",
            held => held.Add(new WithoutDefenseTypeCardEquippedBrag { DefenseType = Card.ECardDefenseType.Shield })
        );

    public static Quest TrueElements => BragDaily("TrueElements", held => held.Add<OnlyElementalDamageBrag>());

    /// <summary>
    /// The kind is fixed to CompleteDungeons, so a quest under a brag pays the same 200 gold and 20
    /// fame as the plain Dungeons quest, but asks for two wins where that one asks for three.
    /// </summary>
    private static Quest BragDaily(string name, Func<SceneObject, BragBase> brag) =>
        Template<Quest>(
            quest =>
            {
                (quest.questName, quest.description) = ("DAILY_QUEST", "DAILY_QUEST_DESCRIPTION");
                (quest.questCategory, quest.questSubcategory) = (
                    ECategory.DailyQuestEasy,
                    ESubcategory.CompleteDungeons
                );
                // The brag is made first, in a child group of the quest, because the objective
                // below needs a reference to that very instance.
                var condition = brag(quest.Object.Group("Brag"));
                quest.Object.Add(
                    new ObjectiveCompleteDungeon
                    {
                        quantity = 2,
                        withBrag = true,
                        brag = condition,
                    }
                );
            },
            "Daily" + name
        );

    /// <summary>
    /// Name and description keys are shared by the daily quests, so only kind and objective tell
    /// them apart. The name goes into the template's name alone: "Hunt" gives "DailyHunt".
    /// </summary>
    private static Quest Daily(string name, ESubcategory kind, ObjectiveBase objective) =>
        Template<Quest>(
            quest =>
            {
                (quest.questName, quest.description) = ("DAILY_QUEST", "DAILY_QUEST_DESCRIPTION");
                (quest.questCategory, quest.questSubcategory) = (ECategory.DailyQuestEasy, kind);
                quest.Object.Add(objective);
            },
            "Daily" + name
        );

    /// <summary>Gold and a little more for every kind; the harder ones pay gems or runes.</summary>
    private static List<RewardContainer> SetOf(ESubcategory kind) =>
        kind switch
        {
            ESubcategory.CompleteAll => [Basic(kind, RewardType.Gems, 40), Runes(kind, 3)],
            ESubcategory.CompleteEliteDungeons or ESubcategory.WinArenaBattles or ESubcategory.PlayGuildWarBattles =>
            [
                Basic(kind, RewardType.Gold, 300),
                Basic(kind, RewardType.Gems, 25),
            ],
            ESubcategory.ActivateDoubleLoot or ESubcategory.ActivateBonusLoot or ESubcategory.OpenFreePack =>
            [
                Basic(kind, RewardType.Gold, 150),
                Runes(kind, 1),
            ],
            _ => [Basic(kind, RewardType.Gold, 200), Basic(kind, RewardType.Fame, 20)],
        };

    /// <summary>
    /// The name is built from kind and reward, as in "DailyCompleteAllGems". The amount is not part
    /// of it, so a kind should hold a given reward once.
    /// </summary>
    private static RewardContainer Basic(ESubcategory kind, RewardType reward, int amount) =>
        Template<RewardContainer>(container => container.Holds(reward, amount), $"Daily{kind}{reward}");

    private static RewardContainer Runes(ESubcategory kind, int quantity) =>
        Template<RewardContainer>(
            container =>
                container.Draws(
                    new RandomRewardSet { RewardSet = RandomRewardSet.RewardSetType.HeroRune, Quantity = quantity }
                ),
            $"Daily{kind}Runes"
        );
}

using Gauntlore.Content.Campaign;
using Gauntlore.Content.Heroes;
using static Gauntlore.Client.Quests.Quest;
using static Gauntlore.Client.Rewards.Reward;
using static Gauntlore.Content.Onboarding.StepKit;
using ENarrator = Gauntlore.Client.Onboarding.OnboardingStep.ENarrator;
using ESide = Gauntlore.Client.Onboarding.ConversationUI.ESide;

namespace Gauntlore.Content.Quests;

/// <summary>
/// The quest line: out of Mossgate and through the first heroes, then the fen and the heroes' crafts. A few quests
/// run beside it in categories of their own, and three achievements are there for the long haul.
/// </summary>
public static partial class QuestLine
{
    public static QuestManager Manager =>
        Manager<QuestManager>(manager =>
        {
            manager.maxActiveQuests = 6;
            manager.maxQuestsOfCategory = [.. Enumerable.Repeat(1, (int)ECategory.Num)];
            manager.maxQuestsOfCategory[(int)ECategory.Achievement] = 3;
            manager.chapters = [LeavingMossgate, IntoTheFen];
            manager.quests =
            [
                TollRoad,
                GoblinTrouble,
                TrainAldric,
                SecondBlade,
                GrubsGate,
                MossgateStars,
                SeasonedHeroes,
                AldricsCraft,
                WrensCraft,
                GoblinBane,
                Hoarder,
                Stargazer,
                ThirdBlade,
                .. Trades,
            ];
        });

    public static Chapter LeavingMossgate =>
        Chapter(0, quests: 4, "CHAPTER_LEAVING_MOSSGATE", (RewardType.Gems, 20), (RewardType.Gold, 300));

    /// <summary>Its span is the quests after the first chapter's, so that the last of them closes it.</summary>
    public static Chapter IntoTheFen =>
        Chapter(1, quests: 5, "CHAPTER_INTO_THE_FEN", (RewardType.Gems, 30), (RewardType.DungeonKey, 10));

    public static Quest TollRoad =>
        Line(
            "TollRoad",
            ECategory.Explore,
            q => q.Object.Add(new ObjectiveCompleteDungeon { specificDungeon = Mossgate(0) }),
            (RewardType.Gold, 120),
            (RewardType.Fame, 40)
        );

    public static Quest GoblinTrouble =>
        Line(
            "GoblinTrouble",
            ECategory.Explore,
            q =>
            {
                q.prerequisiteQuests = [TollRoad];
                q.Object.Add(
                    new ObjectiveKill
                    {
                        quantity = 8,
                        monsterData = new() { Family = "Goblin" },
                    }
                );
            },
            (RewardType.Gold, 150),
            (RewardType.Gems, 5)
        );

    public static Quest TrainAldric =>
        Line(
            "TrainAldric",
            ECategory.PowerUpTeam,
            q =>
            {
                (q.partyRequirement, q.archetype) = (PartyRequirement.SpecificArchetype, Roster.Aldric);
                q.Object.Add(new ObjectiveTrainArchetype());
            },
            (RewardType.Gold, 100),
            (RewardType.Fame, 30)
        );

    public static Quest SecondBlade =>
        Line(
            "SecondBlade",
            ECategory.BuildTeam,
            q =>
            {
                // Wren is met in the elements fight and hired once the first goblins of the town are beaten.
                (q.fameLevelRequired, q.prerequisiteDungeon) = (1, Mossgate(2));
                q.Object.Add(new ObjectiveHireArchetype());
            },
            (RewardType.Gems, 10),
            (RewardType.Fame, 40)
        );

    /// <summary>
    /// Hald, the third of the story's heroes, is hired once the fen is cleared; the tutorial offers him alone. His
    /// quest comes as soon as it may, beside the trades of its category rather than drawn among them.
    /// </summary>
    public static Quest ThirdBlade =>
        Line(
            "ThirdBlade",
            ECategory.BuildTeam,
            q =>
            {
                (q.prerequisiteQuests, q.OnboardingQuest) = ([CardsOnTheTable], true);
                q.prerequisiteDungeon = (Dungeon)Locations.TallowFen.dungeons[^1];
                q.Object.Add(new ObjectiveHireArchetype());
            },
            (RewardType.Gems, 15),
            (RewardType.Fame, 50)
        );

    public static Quest GrubsGate =>
        Line(
            "GrubsGate",
            ECategory.Explore,
            q =>
            {
                q.prerequisiteQuests = [GoblinTrouble];
                q.Object.Add(new ObjectiveCompleteDungeon { specificDungeon = Mossgate(3) });
            },
            (RewardType.Gold, 200),
            (RewardType.DungeonKey, 5)
        );

    public static Quest MossgateStars =>
        Line(
            "MossgateStars",
            ECategory.Explore,
            q =>
            {
                q.prerequisiteQuests = [GrubsGate];
                q.Object.Add(
                    new ObjectiveHaveStars
                    {
                        quantity = 6,
                        type = ObjectiveStars.EType.Location,
                        location = Locations.Mossgate,
                    }
                );
            },
            (RewardType.Gems, 15),
            (RewardType.Fame, 60)
        );

    /// <summary>Two parts of a series: a seasoned hero, of a class the party must bring.</summary>
    public static Quest SeasonedHeroes =>
        Line(
            "SeasonedHeroes",
            ECategory.PowerUpTeam,
            q =>
            {
                q.prerequisiteQuests = [TrainAldric];
                (q.MultiPart, q.PartNumber) = (true, 1);
                (q.partyRequirement, q.archetypeClass) = (PartyRequirement.ArchetypeClass, Archetype.Class.Melee);
                q.Object.Add(new ObjectiveHaveArchetype { level = 2 });
                q.Object.Add(new ObjectiveLevelUpArchetype { quantity = 2 });
            },
            (RewardType.Gold, 250),
            (RewardType.Fame, 50)
        );

    /// <summary>The first ability comes once the second hero has joined, as the tutorial teaches it then.</summary>
    public static Quest AldricsCraft => Craft("AldricsCraft", Roster.Aldric, after: SecondBlade);

    /// <summary>After Aldric's: the crafts share one place in the log, and the tutorial teaches his first.</summary>
    public static Quest WrensCraft => Craft("WrensCraft", Roster.Wren, after: AldricsCraft);

    public static Quest GoblinBane =>
        Line(
            "GoblinBane",
            ECategory.Achievement,
            q =>
                q.Object.Add(
                    new ObjectiveKill
                    {
                        quantity = 50,
                        monsterData = new() { Family = "Goblin" },
                    }
                ),
            (RewardType.Gems, 25)
        );

    public static Quest Hoarder =>
        Line(
            "Hoarder",
            ECategory.Achievement,
            q => q.Object.Add(new ObjectiveHaveGold { quantity = 3000 }),
            (RewardType.Gems, 25)
        );

    public static Quest Stargazer =>
        Line(
            "Stargazer",
            ECategory.Achievement,
            q => q.Object.Add(new ObjectiveHaveStars { quantity = 20, type = ObjectiveStars.EType.NormalDungeon }),
            (RewardType.Gems, 40)
        );

    /// <summary>An ability quest, which belongs to its hero and waits until the hero is owned.</summary>
    private static Quest Craft(string name, Archetype hero, Quest? after = null) =>
        Line(
            name,
            ECategory.HeroUnlockAbility,
            q =>
            {
                (q.partyRequirement, q.archetype) = (PartyRequirement.SpecificArchetype, hero);
                q.prerequisiteArchetypes = [hero];
                q.prerequisiteQuests = after != null ? [after] : [];
                q.Object.Add(new ObjectiveUnlockAbility());
            },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    private static Dungeon Mossgate(int index) => (Dungeon)Locations.Mossgate.dungeons[index];

    private static Quest Line(
        string name,
        ECategory category,
        Action<Quest> build,
        params (RewardType, int)[] rewards
    ) =>
        Template<Quest>(
            quest =>
            {
                var tag = "QUEST_" + QuestTexts.Tag(name);
                (quest.questName, quest.description, quest.questCategory) = (tag, tag + "_DESCRIPTION", category);
                build(quest);
                foreach (var (kind, amount) in rewards)
                    quest.Object.Add(new Reward { rewardType = kind, baseAmountOffset = amount });
            },
            name
        );

    private static Chapter Chapter(int index, int quests, string tag, params (RewardType, int)[] rewards) =>
        Template<Chapter>(
            chapter =>
            {
                (chapter.index, chapter.quests, chapter.chapterName) = (index, quests, tag);
                chapter.conversationItems =
                [
                    .. Speaks(ENarrator.Oswin, ESide.Left, tag + "_INTRO_1", tag + "_INTRO_2"),
                ];
                foreach (var (kind, amount) in rewards)
                    chapter.Object.Add(new Reward { rewardType = kind, baseAmountOffset = amount });
            },
            tag
        );
}

using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Battle.Cards;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>
/// Mossgate's first three dungeons each teach one thing in their first fight: the order of blows, the elements, and
/// taunts and misses. Each step is woken as its dungeon begins and ends with that fight, won or lost.
/// </summary>
public static class MossgateBattles
{
    private static Dungeon Mossgate(int index) => (Dungeon)Locations.Mossgate.dungeons[index];

    /// <summary>How high a word over a fight's results stands: between the banner and the hero, clear of every button.</summary>
    private const float AboveTheResults = 1180;

    public static SecondDungeonA TollRoad =>
        Step<SecondDungeonA>(
            "SecondDungeonA",
            new StateGraph("SecondDungeonA")
                .In("Inactive")
                .On("ReadyToPlayCard", "DragFirstCard")
                .In("DragFirstCard")
                .On("CardPlayed", "WaitForFirstCard")
                .In("WaitForFirstCard")
                .On("AttackFinished", "AfterFirstCard")
                .In("AfterFirstCard")
                .On("CardPlayed", "WaitForBattleOver")
                .In("Inactive", "DragFirstCard", "WaitForFirstCard", "AfterFirstCard", "WaitForBattleOver")
                .On("GiveDungeonRewards", "WaitForBattleOver")
                .ThroughTheResults(),
            step =>
            {
                step.dungeon = Mossgate(0);
                // The goblin's club lands before the slow fork that is shown first; then its wild swing is still three
                // notches off when the hand comes back, and the quick cards beat it, as the second hint says.
                step.playerDeck =
                [
                    PotLid.Object,
                    ToastingFork.Object,
                    HonestCut.Object,
                    KnuckleSandwich.Object,
                    HotTemper.Object,
                ];
                step.enemyDeck = [MonsterCards.Bonk.Object, MonsterCards.WildSwing.Object, MonsterCards.Bonk.Object];
                // Aldric's first card of his own choosing, which his first swap then puts in his deck.
                step.RewardCards = [AfterYou];
                step.Object.Add(new RewardContainer { type = RewardContainerType.Card, card = AfterYou });
                step.Messages =
                [
                    Hint(ENarrator.Oswin, "ONBOARDING_TOLL_ROAD_1"),
                    Hint(ENarrator.Oswin, "ONBOARDING_TOLL_ROAD_2"),
                    // Over the results, high above their buttons and their loot.
                    Say(ENarrator.Oswin, "ONBOARDING_TOLL_ROAD_3", dim: true, y: AboveTheResults),
                ];
            }
        );

    public static ElementsIntro CutpurseCorner =>
        Step<ElementsIntro>(
            "ElementsIntro",
            new StateGraph("ElementsIntro")
                .In("Waiting")
                .On("ReadyToBeginFight", "Intro")
                .In("Intro")
                .On("OK", "WrenIntro")
                .In("WrenIntro")
                .On("OK", "DragCard")
                .In("DragCard")
                .On("CardPlayed", "WaitForCard")
                .In("WaitForCard")
                .On("AttackFinished", "WaitForFirstRound")
                .In("WaitForFirstRound")
                .On("ReadyToPlayCard", "Outro")
                .In("Outro")
                .On("CardPlayed", "Finished")
                .Always("GiveDungeonRewards", "Finished")
                .Always("FrontEnd", "Finished")
                .In("Finished"),
            step =>
            {
                step.deck = [HonestCut, EmberCleave, KnuckleSandwich, HotTemper, PotLid];
                step.elementsPanelTemplate = ElementsPanel;
                step.Converstations =
                [
                    Talk(Speaks(ENarrator.Oswin, ESide.Left, "ONBOARDING_ELEMENTS_1", "ONBOARDING_ELEMENTS_2")),
                    Talk(Speaks(ENarrator.Wren, ESide.Right, "ONBOARDING_ELEMENTS_3", "ONBOARDING_ELEMENTS_4")),
                ];
                step.Messages =
                [
                    Hint(ENarrator.Wren, "ONBOARDING_ELEMENTS_5"),
                    Hint(ENarrator.Wren, "ONBOARDING_ELEMENTS_6"),
                ];
            }
        );

    public static SecondDungeonB TheLongQueue =>
        Step<SecondDungeonB>(
            "SecondDungeonB",
            new StateGraph("SecondDungeonB")
                .In("Waiting")
                .On("ReadyToBeginFight", "PreIntro")
                .In("PreIntro")
                .On("OK", "Intro")
                .In("Intro")
                .On("ReadyToPlayCard", "DragFirstCard")
                .In("DragFirstCard")
                .On("CardPlayed", "WaitForFirstCard")
                .In("WaitForFirstCard")
                .On("ReadyToPlayCard", "EnemyMissed")
                .In("EnemyMissed")
                .On("CardPlayed", "WaitForBattleOver")
                .In(
                    "Waiting",
                    "PreIntro",
                    "Intro",
                    "DragFirstCard",
                    "WaitForFirstCard",
                    "EnemyMissed",
                    "WaitForBattleOver"
                )
                .On("GiveDungeonRewards", "WaitForBattleOver")
                .ThroughTheResults(),
            step =>
            {
                step.dungeon = Mossgate(2);
                // Won before Wren joins, for her: her first swap puts it in her deck.
                step.RewardCard = MindTheStep;
                step.Object.Add(new RewardContainer { type = RewardContainerType.Card, card = MindTheStep });
                // The hand keeps the deck's order: the second slot gets an attack both times it is the only one shown.
                step.playerDeck =
                [
                    PotLid.Object,
                    EmberCleave.Object,
                    HonestCut.Object,
                    HotTemper.Object,
                    KnuckleSandwich.Object,
                ];
                step.tauntTemplate = TauntEffect;
                step.forceMissEffect = MissEffect;
                step.Converstations =
                [
                    Talk([
                        .. Speaks(ENarrator.Horde, ESide.Right, "ONBOARDING_LONG_QUEUE_1"),
                        .. Speaks(ENarrator.Oswin, ESide.Left, "ONBOARDING_LONG_QUEUE_2"),
                    ]),
                    Talk(
                        Enter(ENarrator.Oswin, ESide.Left, y: ResultsButtonsClear),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_LONG_QUEUE_6", y: ResultsButtonsClear)
                    ),
                ];
                step.Messages =
                [
                    Hint(ENarrator.Oswin, "ONBOARDING_LONG_QUEUE_3"),
                    Hint(ENarrator.Oswin, "ONBOARDING_LONG_QUEUE_4"),
                    Hint(ENarrator.Oswin, "ONBOARDING_LONG_QUEUE_5"),
                ];
            }
        );

    /// <summary>Auto-battle opens once the taunting lesson is done, and the quest for Grub's gate asks for it.</summary>
    public static AutoBattleIntro AutoBattle =>
        Step<AutoBattleIntro>(
            "AutoBattleIntro",
            new StateGraph("AutoBattleIntro").In("Waiting"),
            step =>
            {
                step.autoBattleQuest = Quests.QuestLine.GrubsGate;
                step.prerequisiteStep = TheLongQueue;
            }
        );

    /// <summary>Makes a foe the only one that may be struck, for as long as the step leaves it there.</summary>
    public static SceneObject TauntEffect =>
        Template<Taunt>(taunt =>
        {
            (taunt.Hidden, taunt.StatusEffectType) = (false, Card.ECardEffect.Taunt);
            StatusLooks.Dress(taunt);
        }).Object;

    /// <summary>The foe's next blow goes wide.</summary>
    public static SceneObject MissEffect =>
        Template(root =>
        {
            root.Add(new AccuracyModifier { Mode = AccuracyModifier.EMode.Descrease, LevelUpData = new(100) });
            root.Add(new TurnCharge { EndValue = 1 });
        });

    /// <summary>The five elements, each beating the one after it.</summary>
    public static SceneObject ElementsPanel =>
        Template(root =>
        {
            root.Fill();
            var panel = root.Panel().Named("ElementsPanel").Size(1500, 360).Pin(Align.Top, 0, 150);
            var row = panel.Row(18).Fill(40, 40, 40, 90);
            Sprite[] order = [Icons.Fire, Icons.Earth, Icons.Air, Icons.Spirit, Icons.Water, Icons.Fire];
            for (var i = 0; i < order.Length; i++)
            {
                if (i > 0)
                    row.Icon("play-button", 56);
                row.Icon(order[i], 150);
            }
            panel.Caption("ONBOARDING_ELEMENTS_PANEL").Inked().FontSized(44).Size(1400, 60).Pin(Align.Bottom, 0, 24);
        });

    [Declares]
    private static void WakeWithTheirDungeons()
    {
        OnboardingStep[] steps = [TollRoad, CutpurseCorner, TheLongQueue];
        foreach (var (index, step) in steps.Index())
            Mossgate(index)
                .Object.Add(
                    new OnboardingUnlocker { When = OnboardingUnlocker.EWhenUnlocked.DungeonBegin, Step = step }
                );
    }

    extension(StateGraph graph)
    {
        /// <summary>Once the fight is won or lost, the step waits for the results and ends on the way to the map.</summary>
        private StateGraph ThroughTheResults() =>
            graph
                .In("WaitForBattleOver")
                .On("ResultsScreenClose", "Outro")
                .In("Outro")
                .Always("FrontEnd", "Finished")
                .In("Finished");
    }
}

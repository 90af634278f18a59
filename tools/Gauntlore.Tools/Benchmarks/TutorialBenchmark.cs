using System.Diagnostics;
using System.Runtime;
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The tutorial's panels and its first fight, every frame drawn: the frames that show a conversation line by line, a
/// message, the ring, the evolution lesson's panel, the shop's first opening, the shop and the decks held for their
/// lessons, and the first fight's frames against a campaign fight's, each played by the computer, and the limit
/// break's fight in the fen with its conversation.
/// </summary>
public sealed class TutorialBenchmark : WindowBenchmark
{
    private const float Frame = 1f / 30;
    private const int FightFrames = 240;

    private static bool approaching;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using (var game = new GameDriver(Approached(window) with { Tutorial = true }))
        {
            game.TalkThrough().TalkThrough().UntilMessage("ONBOARDING_FIRST_BATTLE_5");
            approaching = false;
            var step = OnboardingManager.GetStep<ElementalFirstDungeon>()!;

            // The same fight with one card shown, without and then with each panel coming up in it.
            var still = Frames(game, window, () => false, 60);
            var message = Frames(game, window, () => false, 1, () => step.CreateMessageUI(2));
            message.AddRange(Frames(game, window, () => false, 29));
            var conversation = TalkFrames(game, window, step.CreateConversationUI(2));
            yield return ("tutorial_fight_still_worst_frame_ms", still.Max());
            yield return ("tutorial_fight_still_median_frame_ms", Median(still));
            yield return ("tutorial_message_worst_frame_ms", message.Max());
            yield return ("tutorial_conversation_worst_frame_ms", conversation.Max());
            yield return ("tutorial_conversation_median_frame_ms", Median(conversation));

            step.CreateMessageUI(0);
            var compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
            var faultsBefore = PageFaults();
            var played = Fight(game, window);
            var faults = (PageFaults() - faultsBefore) / played.Count;
            yield return ("tutorial_fight_median_frame_ms", Median(played));
            yield return ("tutorial_fight_worst_frame_ms", played.Max());
            yield return ("tutorial_fight_page_faults_a_frame", faults);
            yield return (
                "tutorial_fight_compiling_ms",
                (JitInfo.GetCompilationTime(currentThread: true) - compiledBefore).TotalMilliseconds
            );

            game.FightToTheEnd().ThroughTheResults().TalkThrough().Until(() => FrontEnd.HasInstance, seconds: 120);
            game.TalkThrough().UntilMessage("ONBOARDING_MAP_INTRO_3").Wait(3);
            var map = Frames(game, window, () => false, 45);
            var intro = OnboardingManager.GetStep<MapIntro>()!;
            var ring = Frames(game, window, () => false, 1, () => intro.HighlightUIItem(QuestsSideButton.Root, 1));
            ring.AddRange(Frames(game, window, () => false, 44));
            yield return ("tutorial_map_still_worst_frame_ms", map.Max());
            yield return ("tutorial_ring_worst_frame_ms", ring.Max());
        }

        using (var game = new GameDriver(InWindow(window)))
        {
            // The evolution lesson's panel over the map, its preview built as it comes up, then its rewards' pop-up.
            game.UntilLoaded().PutAwayTheCalendar().UntilMapIsStill();
            var lesson = EvoOnboardingUI.Instance;
            var panel = Frames(game, window, () => false, 1, () => lesson.SM.SendEvent("Activate"));
            panel.AddRange(Frames(game, window, () => false, 44));
            var popUp = Frames(game, window, () => false, 1, () => lesson.ShowRewards(null));
            popUp.AddRange(Frames(game, window, () => false, 44));
            yield return ("tutorial_evo_panel_worst_frame_ms", panel.Max());
            yield return ("tutorial_evo_rewards_worst_frame_ms", popUp.Max());
        }

        using (var game = new GameDriver(Approached(window)))
        {
            approaching = false;
            // The limit break's fight in the fen: its opening conversation, then its frames as the computer plays.
            game.UntilLoaded();
            game.Recruit("Wren").HavingWon(Locations.Mossgate.dungeons).Undo("UseLimitBreak").PutAwayTheCalendar();
            game.OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]);
            approaching = true;
            game.Enter().Until(() => OnboardingManager.ActiveConversation != null, seconds: 60);
            approaching = false;
            var conversation = TalkFrames(game, window, OnboardingManager.ActiveConversation);
            var played = Fight(game, window);
            yield return ("limit_break_conversation_worst_frame_ms", conversation.Max());
            yield return ("limit_break_fight_median_frame_ms", Median(played));
            yield return ("limit_break_fight_worst_frame_ms", played.Max());
        }

        using (var game = new GameDriver(InWindow(window)))
        {
            // The same dungeon as an ordinary fight of two heroes, to set the limit break's fight beside.
            game.UntilLoaded();
            game.Recruit("Wren").HavingWon(Locations.Mossgate.dungeons).PutAwayTheCalendar();
            game.OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]).Enter();
            var fen = Fight(game, window);
            yield return ("fen_campaign_fight_median_frame_ms", Median(fen));
            yield return ("fen_campaign_fight_worst_frame_ms", fen.Max());
        }

        using (var game = new GameDriver(InWindow(window)))
        {
            // The shop held to the lesson's pack, with its words, and the pack pointed at every frame.
            game.UntilLoaded().UntilSaved();
            game.Undo("BuyCardsWren", "PackGemsWren").PutAwayTheCalendar().UntilMapIsStill();
            // As its quest would wake it.
            OnboardingManager.UnlockStep("BuyCardsWren");
            var lesson = OnboardingManager.GetStep<BuyCardsWren>()!;
            // The shop's first opening, until it stands whole and still with the lesson's words up, then the lesson held.
            var opening = Frames(
                game,
                window,
                () =>
                    lesson.State == "CardShop"
                    && OnboardingManager.ActiveMessage != null
                    && Gauntlore.Client.Shops.Shop.Instance.IsOpen
                    && ShopUI.HasInstance
                    && ShopUI.Instance.itemsList.Children.Count > 0
                    && ShopUI.Instance.ui.IsActiveInTree
                    && ShopUI.Instance.ui.GetInParent<OpacityGroup>() is { Alpha: >= 1 }
                    && !Tween.IsAnyOn(ShopUI.Instance.ui),
                300,
                () => Gauntlore.Client.Shops.Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "bench")
            );
            game.Wait(1);
            var shop = Frames(game, window, () => false, 120);
            yield return ("tutorial_shop_open_worst_frame_ms", opening.Max());
            yield return ("tutorial_shop_lesson_worst_frame_ms", shop.Max());

            // The decks' feeding lesson: its card pointed at, its words changing with the screen's state.
            game.HavingWon(Locations.Mossgate.dungeons.Take(2), stars: 0b111)
                .Undo("UpgradeCardAldric", "ArtisansFeeders")
                .PutAwayTheCalendar()
                .UntilMapIsStill();
            var feeding = OnboardingManager.GetStep<UpgradeCard>()!;
            game.Until(() => feeding.State == "Intro" && OnboardingManager.ActiveMessage != null);
            game.Tap(DecksSideButton.Root);
            game.TalkThrough();
            var decks = Frames(game, window, () => false, 60);
            yield return ("tutorial_decks_lesson_worst_frame_ms", decks.Max());
        }

        using (var game = new GameDriver(InWindow(window)))
        {
            game.UntilLoaded().UntilMapIsStill();
            game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Enter();
            var compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
            var faultsBefore = PageFaults();
            var campaign = Fight(game, window);
            var faults = (PageFaults() - faultsBefore) / campaign.Count;
            yield return ("campaign_fight_median_frame_ms", Median(campaign));
            yield return ("campaign_fight_worst_frame_ms", campaign.Max());
            yield return ("campaign_fight_page_faults_a_frame", faults);
            yield return (
                "campaign_fight_compiling_ms",
                (JitInfo.GetCompilationTime(currentThread: true) - compiledBefore).TotalMilliseconds
            );
        }
    }

    /// <summary>
    /// A game whose frames are drawn, untimed, while <see cref="approaching"/> holds: the way into a fight, its
    /// loading screen and what it readies behind it, is drawn as a player's window draws it.
    /// </summary>
    private static DriverOptions Approached(GameWindow window)
    {
        approaching = true;
        return InWindow(window) with
        {
            AfterFrame = () =>
            {
                if (!approaching)
                    return;
                window.Draw();
                window.Present();
            },
        };
    }

    /// <summary>The frames of a conversation read through line by line, up to its end.</summary>
    private static List<double> TalkFrames(GameDriver game, GameWindow window, ConversationUI? talk) =>
        Frames(
            game,
            window,
            () =>
            {
                if (talk == null || OnboardingManager.ActiveConversation != talk)
                    return true;
                if (talk.CurrentState == ConversationUI.EState.ReadyForNext)
                    talk.ShowNextItem();
                return false;
            },
            300
        );

    /// <summary>The fight's frames while the computer plays the player's side as a player would, the shown card only.</summary>
    private static List<double> Fight(GameDriver game, GameWindow window)
    {
        List<double> frames = [];
        while (frames.Count < FightFrames && !(Game.HasInstance && Game.Instance.completionUI!.Object.IsActive))
        {
            if (CardPlay.HeroToPlay != null)
                game.PlayBestCard();
            frames.AddRange(Frames(game, window, () => CardPlay.HeroToPlay != null, 30));
        }
        return frames;
    }

    /// <param name="first">Runs inside the first frame's time, as the game's own code would.</param>
    private static List<double> Frames(
        GameDriver game,
        GameWindow window,
        Func<bool> done,
        int most,
        Action? first = null
    )
    {
        UntilWarm(window);
        List<double> frames = [];
        while (frames.Count < most && !done())
        {
            game.Wire.Carry(game.World);
            game.Time.Advance(TimeSpan.FromSeconds(Frame));
            var start = Stopwatch.GetTimestamp();
            first?.Invoke();
            first = null;
            World.Current.Step(Frame);
            window.Draw();
            window.Present();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return frames;
    }

    /// <summary>
    /// The pages that the game's thread has found missing so far, each a trip into the system, where the system tells:
    /// memory freed to it and taken back again in every frame shows here, and costs most under load.
    /// </summary>
    private static double PageFaults()
    {
        const string stat = "/proc/thread-self/stat";
        if (!File.Exists(stat))
            return 0;
        var text = File.ReadAllText(stat);
        // After the thread's name: its state, five more numbers and its flags, then its minor faults.
        return long.Parse(text[(text.LastIndexOf(')') + 2)..].Split(' ')[7]);
    }

    private static double Median(List<double> frames) =>
        frames.Count == 0 ? 0 : frames.Order().ElementAt(frames.Count / 2);
}

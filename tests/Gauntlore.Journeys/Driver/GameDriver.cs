using System.Text.Json;
using Gauntlore.Server;

namespace Gauntlore.Journeys;

/// <summary>The whole game, freshly installed, against a real server of its own. It is at its first frame when made.</summary>
public sealed class GameDriver : Driver
{
    public GameDriver(DriverOptions? options = null)
        : base(options)
    {
        Server = GameServer.Start(
            new()
            {
                DataDirectory = Path.Combine(Folder, "server"),
                Development = true,
                Clock = Time,
                Random = new(Options.Seed),
                Ids = new(Options.Seed),
                SessionLifetime = TimeSpan.FromDays(1000),
                NewPlayersPastTutorial = !Options.Tutorial,
                ExtraRecords = ExtraContent()
                    .ToDictionary(
                        resource => resource.Id,
                        resource => JsonSerializer.SerializeToElement(Content.Baking.ServerRecord.Of(resource))
                    ),
                ExtraHandlers = Options.ExtraHandlers,
                LogError = Report,
                LogRefusal = why => Report($"The server refused: {why}"),
            }
        );
        Wire = new(() => Server);
        Boot();
    }

    public GameServer Server { get; private set; }
    public Wire Wire { get; }
    public Player Player => Session.Instance.Player;

    /// <summary>The player is logged in, and no loading screen or connecting overlay is in the way.</summary>
    public bool IsLoaded =>
        GameFlow.State == "FrontEnd"
        && Session.State == "LoggedIn"
        && (FrontEnd.HasInstance || Game.HasInstance)
        && !AsyncLevelLoader.Instance.IsShowing
        && !ConnectingUI.Instance.IsShowing();

    public GameDriver UntilLoaded()
    {
        // A new account's first hero is still on its way to the server, and a read of the profile follows it.
        Until(() => IsLoaded && CommandManager.Instance.IsIdle).Step().Step();
        return this;
    }

    /// <summary>Plays until the server has answered every command.</summary>
    public GameDriver UntilSaved()
    {
        Until(() => CommandManager.Instance.IsIdle);
        return this;
    }

    /// <summary>
    /// Lets time pass at once on the clock that client and server share, with the game left open: the countdowns that
    /// run out read their feature again, and this plays on until the server has answered.
    /// </summary>
    public GameDriver Advance(TimeSpan time)
    {
        // The ticker delivers the jump in the frame after it, and what it sets off goes out in the next.
        Skip(time).Step();
        Until(() => HTTPRequestManager.Instance.Requests.Count == 0 && CommandManager.Instance.IsIdle);
        return this;
    }

    /// <summary>Closes the game as a player would, and opens it again on the same device.</summary>
    /// <param name="whileClosed">Runs in between, to change what the server has stored or to let time pass.</param>
    public GameDriver Restart(Action? whileClosed = null, bool untilLoaded = true)
    {
        // No frame follows to carry them, so the last requests travel by themselves.
        BeforeFrame();
        World.Get<Network>().Dispatch = (_, exchange) => Task.Run(exchange);
        World.Quit();
        BeforeFrame();
        ThrowOnErrors();
        World.Dispose();
        whileClosed?.Invoke();
        Boot();
        return untilLoaded ? UntilLoaded() : this;
    }

    /// <summary>Stops the server, if it still runs, and starts it again at the same address.</summary>
    public GameDriver RestartServer()
    {
        Server.Dispose();
        Server = GameServer.Start(Server.Options with { Port = Server.Address.Port });
        return this;
    }

    /// <summary>Lets the server go, and starts another one in its place.</summary>
    public GameDriver ReplaceServer(ServerOptions options)
    {
        Server.Dispose();
        Server = GameServer.Start(options);
        return this;
    }

    /// <summary>Changes what the server has stored for the player, and restarts the game so that it reads it.</summary>
    public GameDriver Given(Action<Call> change)
    {
        var playerId = UntilSaved().PlayerId;
        return Restart(() => Server.Transact(playerId, change));
    }

    /// <summary>Reads from what the server has stored for the player.</summary>
    public T OnServer<T>(Func<Call, T> read) => Server.Transact(UntilSaved().PlayerId, read);

    /// <summary>The checks that end every journey: no error, no raw tag, and a profile that the server agrees with.</summary>
    public void Finish()
    {
        Step();
        RefuseRawTags();
        if (GameFlow.State != "FrontEnd" || Session.State != "LoggedIn")
            return;

        (Wire.Delays, Wire.Drops) = (null, null);
        CheckProfile();
    }

    /// <summary>Once every command is answered, fails if the client's profile differs from a fresh read from the server.</summary>
    public void CheckProfile()
    {
        // A command handed over while the record was on its way (news that comes up by itself, say) is in the
        // client's profile and maybe not in the record: the record is read again once that has been answered.
        string? record = null;
        for (var (read, handed) = (0, -1); read < 5 && handed != CommandManager.Instance.Handed; read++)
        {
            UntilSaved();
            (handed, record) = (CommandManager.Instance.Handed, null);
            Backend.PullText("v1/player/get", reply => record = reply);
            Until(() => record != null);
        }
        var differences = ProfileCheck.Differences(Player, record!);
        differences.AddRange(ProfileCheck.SectionDifferences(Player, record!));
        if (differences is [_, ..])
            throw Failure($"The client's profile differs from the server's:\n{string.Join('\n', differences)}");
    }

    private string PlayerId => Session.Instance.PlayerId;

    protected override void BeforeFrame() => Wire.Carry(World);

    /// <summary>The news of the player's progress comes up by itself; a player reads it and taps it away.</summary>
    protected override void ClearWay(List<SceneObject> targets)
    {
        // The tutorial's words come by themselves too; a player reads them and clicks on.
        if (
            targets.Count > 0
            && OnboardingManager.ActiveConversation is var talk
            && talk != null
            && !targets.Exists(target => target.IsUnder(talk.Object))
        )
        {
            if (talk.CurrentState == ConversationUI.EState.ReadyForNext)
            {
                if (talk.NextButton != null && talk.NextButton.IsActiveInTree)
                    talk.Close();
                else
                    talk.ShowNextItem();
            }
            return;
        }
        if (
            targets.Count > 0
            && OnboardingManager.ActiveMessage is var message
            && message != null
            && message.OkButton != null
            && message.Object.IsActiveInTree
            && !targets.Exists(target => target.IsUnder(message.Object))
        )
        {
            message.OkButton.Click();
            return;
        }
        // A box of words that comes up over what the player is after is read
        // and tapped away; a box that asks something is left for the journey to answer.
        if (
            targets.Count > 0
            && Scenes.FindAll<MessageBox>().Find(box => box.Object.IsActiveInTree) is var words
            && words != null
            && words.BoxData is { canDismiss: true, buttonsAndMessages: [_] }
            && !targets.Exists(target => target.IsUnder(words.Object))
        )
        {
            MessageBoxManager.Instance.DismissActiveMessageBox();
            return;
        }
        // The rating prompt comes up by itself too, once the player is far enough in; asked later, it goes.
        if (
            targets.Count > 0
            && RatingPrompt.HasInstance
            && !targets.Exists(target => target.IsUnder(RatingPrompt.Instance.Object))
        )
        {
            RatingPrompt.Instance.Close();
            return;
        }
        var news = ProgressEvents.CurrentEventUI;
        if (
            news != null
            && !targets.Exists(target => target.IsUnder(news))
            && news.TryGet<ProgressPopUp>(out var popUp)
        )
        {
            // The tutorial's new heroes cannot be put away unpicked: a player takes the first.
            if (popUp is NewArchetypesEventUI)
            {
                var first = FirstHeroOffered(news);
                if (first != null)
                    first.Click();
            }
            else
                popUp.Close();
        }
        // The calendar opens by itself while a day's reward waits; a player who is after something else closes it.
        if (
            targets.Count > 0
            && DailyLoginUI.HasInstance
            && DailyLoginUI.Instance.IsActive()
            && !targets.Exists(target => target.IsUnder(DailyLoginUI.Instance.Object))
        )
            DailyLoginUI.Instance.Deactivate();
        // So do the day's quests, on the first arrival at the map that finds a new set.
        if (
            targets.Count > 0
            && DailyQuestsUI.HasInstance
            && DailyQuestsUI.Instance.IsActive
            && !targets.Exists(target => target.IsUnder(DailyQuestsUI.Instance.Object))
        )
            DailyQuestsUI.Instance.Deactivate();
        // And the quest log, which comes up by itself when a quest is done, unless a quest holds it until collected.
        if (
            targets.Count > 0
            && QuestUI.HasInstance
            && !QuestUI.IsInactive
            && QuestUI.Instance.ui.IsActiveInTree
            && !QuestUI.ShouldForceCollection
            && !targets.Exists(target => target.IsUnder(QuestUI.Instance.Object))
        )
            QuestUI.Instance.Machine.SendEvent("Back");
        // The war's pop-up comes up by itself on an arrival at the map while an event is announced, or while the wheel
        // has spins left; a player who is after something else closes it, and the wheel over it. Its winners wait
        // behind the day's calendar, so one who is after the calendar leaves it be.
        if (
            targets.Count > 0
            && GuildWarController.HasInstance
            && GuildWarController.Instance.IsEventPopUpActive()
            && !targets.Exists(target => UnderTheWarsPopUps(target))
            && !(DailyLoginUI.HasInstance && targets.Exists(target => target.IsUnder(DailyLoginUI.Instance.Object)))
        )
            GuildWarController.Instance.DeactivateEventPopUpAndRewardWheel();
        // At the apothecary's fame the evolution lesson's panel comes up by itself on the map, and after each of its
        // steps a pop-up of what it gave; a player who is after something else takes them and puts the pop-up away.
        if (targets.Count > 0 && EvoOnboardingUI.HasInstance)
        {
            var lesson = EvoOnboardingUI.Instance;
            var given = lesson.popUp;
            if (given != null && given.tapToContinue != null && !targets.Exists(target => target.IsUnder(given.Object)))
                given.tapToContinue.Click();
            else if (
                lesson.onboardingPanel.IsActiveInTree
                && !targets.Exists(target => target.IsUnder(lesson.onboardingPanel))
            )
                lesson.collectRewardsButton.Click();
        }
        // Now and then the shop opens on its wishing well by itself as the map comes up; a player after something else
        // closes it.
        if (
            targets.Count > 0
            && ShopUI.HasInstance
            && Shop.Instance.NavActionOrigin == "gacha_box"
            && !targets.Exists(target => target.IsUnder(ShopUI.Instance.Object))
        )
            ShopUI.Instance.backButton.Click();
        // So does a special offer, over the news of a new fame level too.
        if (
            targets.Count > 0
            && SpecialOfferController.IsActive
            && Shop.Instance.OfferPopUp is var offer
            && offer != null
            && !targets.Exists(target => target.IsUnder(offer.Object))
        )
            SpecialOfferController.Deactivate();
        // A store item that the player has not seen shows its window by itself on an arrival at the map.
        if (targets.Count > 0 && FrontEnd.HasInstance)
            foreach (var panel in FrontEnd.Instance.ShopUILayer.GetAllInChildren<HeroPackContentUI>())
                if (!targets.Exists(target => target.IsUnder(panel.Object)))
                    panel.Object.Destroy();
    }

    /// <summary>The pop-up, and the windows opened over it: the wheel, the tiers, a leaderboard, a guild's standing.</summary>
    private static bool UnderTheWarsPopUps(SceneObject target)
    {
        var war = GuildWarController.Instance;
        var popUp = war.eventPopUp;
        var wheel = war.RewardWheelUIInstance;
        var tiers = war.RewardsUIInstance;
        return (popUp != null && target.IsUnder(popUp.Object))
            || (wheel != null && target.IsUnder(wheel))
            || (tiers != null && target.IsUnder(tiers))
            || target.GetInParent<GuildWarLeaderboard>() != null
            || target.GetInParent<GuildWarGuildStanding>() != null;
    }

    /// <summary>
    /// Closes the calendar that opens by itself on a day whose reward waits, leaving the reward unclaimed, and the day's
    /// quests that open by themselves on a new set.
    /// </summary>
    public GameDriver PutAwayTheCalendar()
    {
        if (DailyLoginUI.HasInstance && DailyLoginUI.Instance.IsActive())
            DailyLoginUI.Instance.Deactivate();
        if (DailyQuestsUI.HasInstance && DailyQuestsUI.Instance.IsActive)
            DailyQuestsUI.Instance.Deactivate();
        Step(2);
        return this;
    }

    /// <summary>Reads every piece of news that is up or on its way, tapping each away.</summary>
    public GameDriver ReadTheNews()
    {
        // The map tells its news once it has come to rest.
        Step(3);
        while (ProgressEvents.IsShowing)
        {
            // The news waits for the day's calendar to be put away.
            if (DailyLoginUI.HasInstance && DailyLoginUI.Instance.IsActive())
                PutAwayTheCalendar();
            // News held back by the tutorial's words comes once they are read or followed: they have a moment to be
            // read along, and otherwise that news is not on its way.
            if (!ProgressEvents.IsInTheWay)
                Wait(2);
            if (!ProgressEvents.IsInTheWay)
                break;
            Until(() => ProgressEvents.CurrentEventUI != null);
            var news = ProgressEvents.CurrentEventUI!;
            var onward = news.GetAllInChildren<Button>().Find(button => button.Object.Name is "RS_CONTINUE" or "Close");
            if (onward == null)
                onward = FirstHeroOffered(news);
            Tap(onward!.Object);
            Until(() => news == null);
            // What the news leads to (a place that opens, the map that zooms back) takes its moment, and the map tells
            // more only once it is still.
            Wait(1);
            this.UntilMapIsStill().Step(3);
        }
        return this;
    }

    /// <summary>The first hero of the tutorial's new heroes, or the one button that takes a lone one.</summary>
    public static Button? FirstHeroOffered(SceneObject news) =>
        news.GetAllInChildren<Button>().Find(button => button.Object.Name == "Pick" && button.Object.IsActiveInTree);

    protected override void Stop()
    {
        base.Stop();
        Server.Dispose();
    }

    private IEnumerable<IConfigResource> ExtraContent() => Options.ExtraContent?.Invoke() ?? [];

    private void Boot()
    {
        GameStart.Boot(
            NewWorldOptions(),
            Server.Connection,
            world =>
            {
                Wire.Connect(World.Get<Network>());
                Attach(world);
            }
        );

        var extra = ExtraContent().Cast<Component>().ToList();
        ConfigResourceManager.Instance.resources.AddRange(extra);
        ArchetypeManager.Instance.archetypes.AddRange(extra.OfType<Archetype>());
    }
}

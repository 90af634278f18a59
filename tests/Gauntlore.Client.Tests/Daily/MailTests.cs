using Gauntlore.Content.Daily;
using Gauntlore.Server.Daily;

namespace Gauntlore.Client.Tests.Daily;

/// <summary>The inbox's table, merged from the server's letters, the game's own and the guild's, against the real server.</summary>
public sealed class MailTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().PutAwayTheCalendar();

    private static MailBoxUI Mail => MailBoxUI.Instance;

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void TheServersLettersAreMergedOverTheGamesOwnAndFilteredByPlatform()
    {
        var welcome = MailScreen.Welcome.Id;
        game.Given(call =>
        {
            Inbox.Send(call, Letter("elsewhere", platforms: ["ios"]));
            Inbox.Send(call, Letter("everywhere"));
            Inbox.Send(call, Letter("here", platforms: ["android", "ios"]));
            Inbox.Send(call, Letter(welcome));
        });
        Pull();

        Assert.DoesNotContain("elsewhere", Mail.messages.Keys);
        Assert.Contains("everywhere", Mail.messages.Keys);
        Assert.Contains("here", Mail.messages.Keys);
        // The server's letter of the same id takes the local letter's place.
        Assert.False(Mail.messages[MailScreen.Welcome.Id].isLocal);
        Assert.Equal(MessageScroll.EMessageType.Gift, Mail.messages["welcome-gift"].messageType);
        // The enemy's letter waits for the fen to open.
        Assert.DoesNotContain(MailScreen.Threat.Id, Mail.messages.Keys);
    }

    [Fact]
    public void LettersThatExpireOnOneTickBringOneReadThatDropsThem()
    {
        game.Given(call =>
        {
            Inbox.Send(call, Letter("soon", expiresAt: call.Now + 3));
            Inbox.Send(call, Letter("sooner", expiresAt: call.Now + 2));
        });
        Pull();
        Assert.InRange(Mail.messages["soon"].secondsLeft, 1, 3);

        game.Advance(TimeSpan.FromSeconds(5));
        Assert.DoesNotContain("soon", Mail.messages.Keys);
        Assert.DoesNotContain("sooner", Mail.messages.Keys);
        Assert.Contains("welcome-gift", Mail.messages.Keys);
    }

    [Theory]
    [InlineData(95, 5, "00:01:")]
    [InlineData(2 * 86400 + 3 * 3600 + 65, 5, "2d 3h")]
    [InlineData(86400 + 5, 10, "23:59:")]
    public void ALettersExpiryIsToldAsItCountsDown(long expiresIn, int waited, string shown)
    {
        game.Given(call => Inbox.Send(call, Letter("timed", expiresAt: call.Now + expiresIn)));
        game.Tap("HUB_MAIL").See("MAIL_TITLE").Until(() => Row() != null);
        // Set to what is left now, so that the wait alone counts.
        Row()!.Message!.secondsLeft = (int)expiresIn;

        game.Advance(TimeSpan.FromSeconds(waited)).Step();
        // The frames in between may count a second more.
        Assert.StartsWith(shown, Row()!.expiryTime.Text, StringComparison.Ordinal);

        static MailButton? Row() =>
            Mail.mailList.GetAllInChildren<MailButton>().FirstOrDefault(button => button.Message?.id == "timed");
    }

    [Fact]
    public void GuildLettersAreAddedOnceAndReadAsTheirWritersTypedThem()
    {
        Pull();
        var letter = new GuildMessage
        {
            id = "g1",
            content = "<color=red>Come to the hall</color>",
            timeStamp = 5,
        };
        Mail.AddGuildMessages([letter]);
        Mail.AddGuildMessages([
            letter,
            new GuildMessage
            {
                id = "g2",
                content = "hi",
                timeStamp = 9,
            },
        ]);
        Assert.Equal(2, Mail.messages.Values.Count(message => message.isGuildMessage));

        // Collecting a guild letter does nothing; reading it is kept as the player's.
        Mail.Collect("g1");
        var reader = MessageScroll.Show(
            "MB_CLOSE".Localise(),
            Mail.messages["g1"],
            null,
            MessageScroll.EMessageType.Generic
        )!;
        var shown = reader.content.GetInChildren<Label>()!;
        Assert.Equal(("<color=red>Come to the hall</color>", false), (shown.Text, shown.RichText));
        Mail.Read("g1");
        game.UntilSaved();
        Assert.True(game.Player.HasStoredID("g1"));
    }

    /// <summary>A gift pays what it holds at once, its gold and its gems alike, and leaves the inbox.</summary>
    [Fact]
    public void AGiftPaysItsGoldAndItsGemsAndLeavesTheInbox()
    {
        Pull();
        var (gold, gems) = (game.Player.Gold, game.Player.Gems);
        Mail.Collect("welcome-gift");
        game.Until(() => HTTPRequestManager.Instance.Requests.Count == 0).Step();

        Assert.Equal((gold + 500, gems + 20), (game.Player.Gold, game.Player.Gems));
        Assert.DoesNotContain("welcome-gift", Mail.messages.Keys);
    }

    /// <summary>
    /// The rows put the unread first; among them the server's letters, then the guild's newest first, then the game's
    /// own. A server letter read twice is marked on the server once.
    /// </summary>
    [Fact]
    public void TheRowsPutTheUnreadFirstAndTheGuildsNewestFirstAndALetterIsMarkedReadOnce()
    {
        game.Given(call => Inbox.Send(call, Letter("plain")));
        game.Tap("HUB_MAIL").See("MAIL_TITLE");
        game.Until(() => HTTPRequestManager.Instance.Requests.Count == 0).Step();
        Mail.AddGuildMessages([
            new GuildMessage
            {
                id = "g-old",
                content = "a",
                timeStamp = 5,
            },
            new GuildMessage
            {
                id = "g-new",
                content = "b",
                timeStamp = 9,
            },
        ]);
        var before = game.Wire.Sent.Count;
        Mail.Read("plain");
        Mail.Read("plain");
        game.Until(() => HTTPRequestManager.Instance.Requests.Count == 0).Step();

        Assert.Single(game.Wire.Sent.Skip(before), request => request.Url.AbsolutePath.EndsWith("markasread"));
        Assert.Equal(
            ["welcome-gift", "g-new", "g-old", MailScreen.Welcome.Id, "plain"],
            Mail.mailList.GetAllInChildren<MailButton>().Select(row => row.Message!.id)
        );
    }

    /// <summary>The game's own letter waits for the fame, the place, every quest and the lesson that it names.</summary>
    [Fact]
    public void AGamesOwnLetterWaitsForEachOfItsPrerequisites()
    {
        var player = game.Player;
        var completed = QuestManager.Instance.CompletedQuests;
        var quests = QuestManager.Instance.quests.Where(quest => !completed.Contains(quest.Id)).Take(2).ToList();
        // The tutorial is behind this player: one lesson is taken back for the while.
        var steps = OnboardingManager.Instance.steps.Where(player.HasCompletedOnboardingStep).Take(2).ToList();
        completed.Add(quests[0].Id);
        player.CompletedOnboardingSteps.Remove(steps[1].Id);
        try
        {
            (MailMessage Letter, bool Comes)[] cases =
            [
                (Local(letter => letter.prerequisiteFameLevel = player.FameLevel), true),
                (Local(letter => letter.prerequisiteFameLevel = player.FameLevel + 1), false),
                (Local(letter => letter.prerequisiteLocation = Locations.Mossgate), true),
                (Local(letter => letter.prerequisiteLocation = Locations.TallowFen), false),
                (Local(letter => letter.prerequisiteQuests = [quests[0]]), true),
                (Local(letter => letter.prerequisiteQuests = [quests[0], quests[1]]), false),
                (Local(letter => letter.prerequisiteOnboardingStep = steps[0]), true),
                (Local(letter => letter.prerequisiteOnboardingStep = steps[1]), false),
            ];
            Assert.Equal(cases.Select(row => row.Comes), cases.Select(row => row.Letter.ArePrerequisitesMet()));
        }
        finally
        {
            completed.Remove(quests[0].Id);
            player.CompletedOnboardingSteps.Add(steps[1].Id);
        }

        static MailMessage Local(Action<MailMessage> waitsFor)
        {
            var letter = new SceneObject("Letter").Add(new MailMessage());
            waitsFor(letter);
            return letter;
        }
    }

    private void Pull()
    {
        Mail.Pull();
        game.Until(() => HTTPRequestManager.Instance.Requests.Count == 0).Step();
    }

    private static Inbox.Letter Letter(string id, List<string>? platforms = null, long expiresAt = 0) =>
        new()
        {
            id = id,
            title = "MAIL_WELCOME_TITLE",
            text = "MAIL_WELCOME_TEXT",
            platforms = platforms ?? [],
            expiresAt = expiresAt,
        };
}

/*
 * Drives a running client into the boss lair and hands it replies or states it cannot use, then
 * checks what the screens and the records hold. Each test starts from the game field, loaded and
 * made ready with Wren, and reaches the lair through its singletons. Replies are altered or held
 * back by the hooks on game.Wire, which stay in force until set to null. Results come over later
 * frames, so each check follows a wait on the condition it needs.
 */
using System.Net.Http;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Tests.BossLairs;

/// <summary>What the lair makes of replies it cannot use, and of a fight that ends without its boss in view.</summary>
public sealed class BossLairReadingTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().ReadyForTheLair("Wren");

    private static BossLairManager Lair => BossLairManager.Instance;

    public void Dispose()
    {
        // The using block disposes of the game even when Finish throws, so one failed test leaves
        // no running game to the next.
        using (game)
            game.Finish();
    }

    [Fact]
    public void AnEventWithNothingToReadIsNoEventAndAWeaknessWithoutACardIsNoCard()
    {
        // The cases are nothing at all, an array, a bare string, and an object whose eventId is a
        // number. The first is passed on as null below because JsonNode.Parse throws on a null
        // string.
        foreach (var json in new[] { null, "[]", "\"gravemaw\"", """{ "eventId": 5 }""" })
        {
            var read = new BossEvent();
            read.LoadFromJson(json == null ? null : JsonNode.Parse(json));
            Assert.True(read.IsEmpty, json);
        }

        // The running event names two cards and a weakness without one: only the cards are offered, and priced.
        game.EnterTheLair();
        Assert.Contains(Lair.CurrBossEvent!.specialWeaknesses, weakness => weakness.cardId == "");
        Assert.Equal(2, Lair.BossWeaknessCards.Count);
        game.Tap("BL_BUY_CARDS").Until(() => BossLairSteps.LairState == BossLairUI.STATE_BUY_CARD_OFFER);
        // A slot shows its card or its not-loaded container by the state of the load, so the slots
        // are looked at only after loading has ended and three more steps have run.
        game.Until(() => !Lair.AreAnyWeaknessCardsLoading).Step(3);
        Assert.All(Lair.BossWeaknessCards, offered => Assert.NotNull(offered.card));
        var offer = BossLairUI.Instance.cardOfferPopup;
        Assert.Equal(2, offer.cardContainers.Count(slot => slot.IsActiveInTree));
        Assert.DoesNotContain(offer.cardNotLoadedContainers, slot => slot.IsActiveInTree);
    }

    /// <summary>
    /// The lair read again while its screens are put away cannot start the figure's load: the figure comes once they
    /// are back, where it once waited for the next read.
    /// </summary>
    [Fact]
    public void TheBossesFigureComesBackWithTheScreensItsLoadWasRefusedIn()
    {
        game.EnterTheLair();
        var figure = BossLairBossVisualManager.Instance;
        game.Until(() => figure.ShownPerformer != null);

        figure.Object.SetActive(false);
        // A reload asked for while the object is inactive is dropped and not left pending:
        // IsLoading is false straight after, and it is the return of the object that brings the
        // figure.
        figure.Reload();
        Assert.Null(figure.ShownPerformer);
        Assert.False(figure.IsLoading);
        game.Step(2);

        figure.Object.SetActive(true);
        game.Until(() => figure.ShownPerformer != null);

        // A load stopped as the screens are put away holds nothing up once they are back.
        figure.SetModelToShow(false);
        // The load has to be under way here, or putting the object away next would interrupt
        // nothing and the check after it would prove nothing.
        Assert.True(figure.IsLoading);
        figure.Object.SetActive(false);
        game.Step(2);
        Assert.False(figure.IsLoading);
        figure.Object.SetActive(true);
        game.Until(() => figure.ShownPerformer != null);
    }

    [Fact]
    public void ABoardPageThatDoesNotReadIsShownEmptyWithItsButtonsBack()
    {
        game.EnterTheLair();
        var board = BossLairUI.Instance.damageLeaderboardScreen;
        // One reply is no JSON, one is JSON's null, one is an array, and one is an object whose
        // players is a number where a list belongs. The board must treat the four alike.
        foreach (var reply in new[] { "not a page", "null", "[]", """{ "players": 5 }""" })
        {
            var signed = HTTPRequestManager.GetValidationHash(reply);
            game.Wire.Meddles = (uri, response) =>
            {
                if (uri.AbsolutePath.EndsWith("getrange", StringComparison.Ordinal))
                {
                    // Signed as the server signs, so that it is the page, not the line, that is wrong.
                    response.Content = new StringContent(reply);
                    // Headers.Add appends to a name already present, so without the removal the
                    // reply would carry two signatures.
                    response.Headers.Remove(Signature.HeaderName);
                    response.Headers.Add(Signature.HeaderName, signed);
                }
            };
            // Only the first reply is met on the way into the board. From the second on the board
            // is already the current state, so the page is asked for again by Refresh.
            if (BossLairSteps.LairState == BossLairUI.STATE_DAMAGE_LEADERBOARD)
                board.Refresh();
            else
                BossLairUI.Instance.SM.SendEvent("ShowLeaderboard");
            game.Until(() => board.Object.IsActiveInTree && !board.IsRequestInProgress);
            Assert.DoesNotContain(board.leaderboardEntries, row => row.Object.IsActiveInTree);
            Assert.False(board.leaderboardLoadingUI.IsActiveInTree);
            // The button has to work again after a page that failed, or the player could not
            // switch boards; the reply is the message, so a failure names its case.
            Assert.True(board.finishTimeButton.Interactable, reply);
        }
        game.Wire.Meddles = null;
    }

    /// <summary>
    /// One score is read two ways: as damage with its thousands grouped, or as seconds. 3725 is
    /// 3600 + 120 + 5, so 01:02:05, and a time below zero is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(false, 1234567, "1,234,567")]
    [InlineData(true, 3725, "01:02:05")]
    [InlineData(true, -5, "00:00:00")]
    public void TheBoardsRowsTellThePlaceTheNameAndTheDamageOrTheTime(bool time, long score, string shown)
    {
        game.EnterTheLair();
        var board = BossLairUI.Instance.damageLeaderboardScreen;
        // Ranks count from zero in the reply and from one on the board, so 4 and 5 are shown as #5
        // and #6. With two dollar signs only doubled braces are filled in, which leaves single
        // ones to the JSON.
        var reply = $$"""
            { "totalPlayers": 2, "players": [
                { "rank": 4, "name": "Ada", "id": "other", "score": {{score}} },
                { "rank": 5, "name": "Wren", "id": "{{Session.Instance.PlayerId}}", "score": 7, "premiumTime": true } ] }
            """;
        var signed = HTTPRequestManager.GetValidationHash(reply);
        game.Wire.Meddles = (uri, response) =>
        {
            if (uri.AbsolutePath.EndsWith("getrange", StringComparison.Ordinal))
            {
                response.Content = new StringContent(reply);
                response.Headers.Remove(Signature.HeaderName);
                response.Headers.Add(Signature.HeaderName, signed);
            }
        };
        BossLairUI.Instance.SM.SendEvent("ShowLeaderboard");
        game.Until(() => board.Object.IsActiveInTree && !board.IsRequestInProgress);
        if (time)
        {
            // The press sends a second request, so the altered reply has to stay in place until
            // that one is answered too.
            board.OnFinishTimePressed();
            game.Until(() => !board.IsRequestInProgress);
        }
        game.Wire.Meddles = null;

        var rows = board.leaderboardEntries.Where(row => row.Object.IsActiveInTree).ToList();
        Assert.Equal(["#5 :", "#6 :"], rows.Select(row => row.playerRank.Text));
        Assert.Equal(["Ada", "Wren"], rows.Select(row => row.playerName.Text));
        Assert.Equal(shown, rows[0].score.Text);
        // The second row carries the player's own id and premiumTime, and it alone has its bg on.
        Assert.Equal([false, true], rows.Select(row => row.bg.Enabled));
    }

    [Fact]
    public void AFightGivenUpWithTheBossOutOfViewKeepsTheWoundsLastSeen()
    {
        game.EnterTheLair().ChooseTheTeam(1).IntoTheFight();
        var battle = new RunningFight(game).UntilPlaying();
        var health = battle.Enemy().Require<HealthComponent>();
        health.ModifyHealth(-300, [], battle.Hero(), true, null);
        var seen = health.CurrentHealth;
        // The boss must be wounded but alive: at full health the comparisons at the end would hold
        // even if the blow had been lost.
        Assert.InRange(seen, 1, Lair.BossMaxHealth - 1);

        // Nothing on the field is the boss any more as the fight is given up.
        Lair.ClearCachedBoss();
        game.Tap("Pause").Tap("SETTINGS_QUIT_DUNGEON").Until(() => FrontEnd.HasInstance);
        game.UntilMapIsStill();
        // The server and the client must both keep the health read before the cached boss was
        // cleared, so giving up neither heals the boss nor counts it as dead.
        Assert.Equal(seen, game.LairOnServer().bossHealth);
        Assert.Equal(seen, Lair.BossCurrHealth);
    }

    [Fact]
    public void TheLairsStageComesWithTheTapAndItsScreensWithTheRead()
    {
        // Holds back the lair's own read, so the two steps after the tap show what is on screen
        // before any reply.
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith("bosslair", StringComparison.Ordinal);
        Lair.ActivateUI();
        game.Step(2);
        var screen = BossLairUI.Instance;
        // The stage stands already while IsShowing is still false; the landing screen waits for
        // the read that is let through below.
        Assert.Equal((true, false), (screen.uiRoot.IsActiveInTree, screen.IsShowing));
        Assert.False(screen.landingScreen.Object.IsActiveInTree);

        game.Wire.Delays = null;
        game.Until(() => BossLairSteps.LairState == BossLairUI.STATE_LANDING);
        Assert.True(screen.landingScreen.Object.IsActiveInTree);
    }
}

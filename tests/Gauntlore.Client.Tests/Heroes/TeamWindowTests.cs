/*
 * Plays the team window inside a running game: heroes are dropped, dragged or tapped into places,
 * and the row that results is read back as text, with a dash for an empty place. Each test opens
 * the window for one game mode, having first put that mode's state in place, either in the
 * server's profile or in the client's managers. The modes differ in what they refuse, what they
 * remember and what they show on a hero's tile, and that is what the later tests compare. Ensure
 * supplies the managers that a test needs before its window opens.
 */
using static Gauntlore.Client.Quests.Quest;

namespace Gauntlore.Client.Tests.Heroes;

public sealed class TeamWindowTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().Recruit("Wren", "Corvin", "Hald");

    /// <summary>
    /// The using block disposes of the game even when Finish throws, so a failing test still lets
    /// go of its driver.
    /// </summary>
    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    /// <summary>
    /// In the first row Wren steps down from 2 into the gap at 1. In the second the gap lies above,
    /// so Corvin steps up to 3. The third has gaps on both sides and the lower one wins: Aldric and
    /// Wren each move down one. The fourth has no gap, so Corvin drops out of the row.
    /// </summary>
    [Theory]
    [InlineData("Aldric - Wren Corvin", 2, "Aldric Wren - Corvin")]
    [InlineData("Aldric Wren Corvin -", 2, "Aldric Wren - Corvin")]
    [InlineData("- Aldric Wren -", 2, "Aldric Wren - -")]
    [InlineData("Aldric Wren Corvin", 2, "Aldric Wren -")]
    [InlineData("Aldric Wren - -", 0, "- Aldric Wren -")]
    public void SpaceIsMadeTowardsTheLowerGap(string before, int slot, string after)
    {
        var names = before.Split(' ');
        var team = game.OpenTeam(EGameMode.Challenge, names.Length);
        // Places come from the index in the full row, dashes counted, so the gaps stay where the
        // text puts them.
        foreach (var (place, name) in names.Index().Where(entry => entry.Item != "-"))
            team.DropArchetypeIntoTeamSlot(place, game.Hero(name));

        // Hald stands in none of the rows, so the dragged hero never takes part in the shifting.
        team.DraggingTeamMember = game.Hero("Hald");
        team.MakeSpaceAtSlot(slot);
        Assert.Equal(after, team.Lineup());
        // Ending the drag without a drop must undo the shift, so the space made is a preview and
        // not a change to the team.
        team.DraggingTeamMember = null;
        Assert.Equal(before, team.Lineup());
    }

    [Fact]
    public void ThePlaceOfASavedHeroWhoIsGoneCanBeFilled()
    {
        // Ysolde is not among the recruited heroes, so her id in the saved order matches nobody
        // the player has. Her place must stay empty, with Hald still second and not moved up.
        List<string> order = [HeroSteps.Template("Ysolde").Id, game.Hero("Hald").Id];
        var team = game.Given(call => call.Profile.teamOrders["Challenge"] = order).OpenTeam(EGameMode.Challenge, 2);
        Assert.Equal("- Hald", team.Lineup());
        game.Tap(team.Tile("Wren"));
        Assert.Equal("Wren Hald", team.Lineup());
    }

    [Fact]
    public void QuestsAndRestrictionsNarrowTheChoice()
    {
        var team = game.OpenTeam(EGameMode.Challenge, 2);
        team.AddArchetypeToTeam(game.Hero("Wren"));

        // Wren does not fit and leaves the team. Two heroes do fit, so neither is put in unasked.
        team.Quest = Quest(new() { partyRequirement = PartyRequirement.ArchetypeClass });
        Assert.Equal(("- -", "Aldric Hald"), (team.Lineup(), Offered()));
        // Corvin alone fits and is put in by the window. With the requirement met, the second
        // place is open to the others.
        team.Quest = Quest(new() { partyRequirement = PartyRequirement.SpecificArchetype, archetype = Roster.Corvin });
        Assert.Equal(("Corvin -", "Aldric Wren Hald"), (team.Lineup(), Offered()));
        // The restriction narrows the offer further while the quest still stands: Aldric, offered
        // a moment ago, drops out.
        team.SetPartyRestriction(PartyRequirement.ArchetypeElement, Card.ECardElement.Earth);
        Assert.Equal("Wren Hald", Offered());

        // A team that the quest empties is opened for editing; its only fitting hero is put in.
        team.ClearPartyRestriction();
        team.EditingTeam = false;
        team.Quest = Quest(new() { partyRequirement = PartyRequirement.ArchetypeClass });
        Assert.Equal(("- -", true), (team.Lineup(), team.EditingTeam));
        team.Quest = Quest(
            new() { partyRequirement = PartyRequirement.ArchetypeElement, archetypeElement = Card.ECardElement.Water }
        );
        Assert.Equal(("Corvin -", "Aldric Wren Hald"), (team.Lineup(), Offered()));
        team.Quest = null;
        team.SetPartyRestriction(PartyRequirement.SpecificArchetype, game.Hero("Hald"));
        Assert.Equal("Hald", Offered());

        static Quest Quest(Quest quest) => SceneObject.Template("Quest").Add(quest);

        // A hero counts as offered when the button on the tile can be pressed; the names come in
        // the order of the tiles.
        string Offered() =>
            string.Join(
                ' ',
                team.CollectionItems.Where(t => t.Require<Button>().Interactable).Select(t => t.HeroName!.Text)
            );
    }

    [Fact]
    public void ThePitForgetsItsTeamAndRestsItsHeroes()
    {
        var (pit, wren) = (Pit.Instance, game.Hero("Wren"));
        game.PutAwayTheCalendar();
        Rest(wren.Id, 1800);
        // An order is saved for the Pit on purpose: the empty row checked below shows that the
        // window does not bring Hald back.
        game.Player.SetTeamOrder(EGameMode.Pit, [game.Hero("Hald")]);
        var team = game.OpenTeam(EGameMode.Pit, 2);

        // Both ways of putting a hero in are tried, the drag and the tap, and neither may get past
        // the rest.
        game.Lift(team.Tile("Wren")).DragTo(team.Spot(0)).Release();
        game.Tap(team.Tile("Wren")).See("resting after the last bout");
        Assert.Equal("- -", team.Lineup());
        Assert.InRange(team.Tile("Wren").IconDesat!.FillAmount, 0.99f, 1);
        // A rest of 1800 seconds is 30:00 exactly, so the label falls to 29 minutes as soon as a
        // second has gone.
        game.Until(() => team.Tile("Wren").CooldownLabel!.Text.StartsWith("00:29:", StringComparison.Ordinal));
        Assert.True(team.Tile("Wren").CooldownObjects!.IsActive);
        Assert.False(team.Tile("Hald").CooldownObjects!.IsActive);

        // The rest runs out with the window open: the refusal goes by itself and the hero can be put in.
        game.Advance(TimeSpan.FromSeconds(1800));
        game.Until(() => !MessageBoxManager.Instance.IsShowingMessage()).Tap(team.Tile("Wren"));
        Assert.Equal("Wren -", team.Lineup());
        Assert.False(team.Tile("Wren").CooldownObjects!.IsActive);

        void Rest(string hero, int seconds)
        {
            // The rest is written on the server's side, so the client learns of it by the pull.
            // Two seconds of slack cover the time that the answer takes.
            game.Given(call => Server.Modes.Pit.Current(call).cooldownEnds[hero] = call.Now + seconds);
            pit.Pull();
            game.Until(() => Math.Abs(pit.GetArchetypeCooldown(wren) - seconds) <= 2);
        }
    }

    [Fact]
    public void ThePitsPreviewOnlyShowsTheHeroes()
    {
        // The level is read before the restart and written to the profile, so the game comes back
        // with the Pit open to this player.
        var fame = Pit.Instance.fameLevelRequired;
        game.Given(call => call.Profile.fameLevel = fame).Restart().PutAwayTheCalendar().ReadTheNews();
        game.PutAwayTheCalendar();
        Pit.Instance.ShowUI();
        game.Until(() => PitUI.HasInstance && PitUI.Instance.SM.CurrentState == "ChooseOpponent");
        if (PitEventUI.Instance.IsInstanceActive())
            game.Tap(PitEventUI.Instance.tapToContinueButton.Object)
                .Until(() => !PitEventUI.Instance.IsInstanceActive());
        var team = FrontEnd.Instance.teamOrderWindow;
        Assert.False(game.CanTap(team.Tile("Wren")));

        game.Tap("FE_SHOW_HEROES").See("MB_CLOSE").Tap(team.Tile("Wren"));
        Assert.Equal(0, team.NumArchetypesInTeam);
        PitUI.Instance.showLeaderboard = true;
        Assert.False(team.IsOpen);
    }

    [Fact]
    public void BountiesRefuseTheBusyInSilenceAndTheTiredAloud()
    {
        var board = Ensure<BountyManager>();
        board.UnavailableArchetypes.Add(game.Hero("Wren").Id);
        board.BountyArchetypeCooldowns.Add(
            new()
            {
                archetypeId = game.Hero("Hald").Id,
                cooldownStartTime = board.ServerTimeSeconds,
                cooldownDuration = 60,
            }
        );
        var team = game.OpenTeam(EGameMode.Bounties, 3);

        // Wren is busy and Hald is tired, yet the message seen names Hald, and Corvin, tapped
        // between them, still gets in.
        game.Tap(team.Tile("Wren")).Tap(team.Tile("Corvin")).Tap(team.Tile("Hald")).See("Hald is tired");
        Assert.Equal("Corvin - -", team.Lineup());
        Assert.Equal(1, team.Tile("Wren").Desaturate!.CurrentDesaturation);
    }

    [Fact]
    public void TheLairTakesAKeyAndARestedHeroForEachSlot()
    {
        var (lair, screen) = (Ensure<BossLairManager>(), BossLairUI.Instance);
        game.Until(() => lair.HasBossLairPulledAtLeastOnce).Wait(1);
        var hald = game.Hero("Hald");
        var rests = new long[BossLairRules.RestSlots];
        // The rests lie in one array indexed by class and element. The value is in thousandths:
        // 3,661,000 is 3661 seconds, or 01:01:01, which is why the label may start with 01:0.
        rests[BossLairManager.GetIndexFromClassAndElement(hald.archetypeClass, hald.MainElement)] = 3_661_000;
        lair.CopyFromPersistence(
            new()
            {
                numKeys = 1,
                timeTillNextKey = -1,
                timeTillNextBoss = -1,
                timeTillBossEnds = 86_400,
                archetypeCooldownTimestamps = rests,
            }
        );
        screen.SM.SendEvent("Activate");
        screen.SM.SendEvent("ChooseTeam");
        var team = game.OpenTeam(EGameMode.BossLair, 2);
        // With a minimum of one, Wren alone makes the team ready although the window has two
        // places.
        team.SetMinTeamSize(1);

        Assert.InRange(lair.GetArchetypeCooldownSeconds(hald), 3600, 3661);
        Assert.StartsWith("01:0", team.Tile("Hald").CooldownLabel!.Text);
        game.Tap(team.Tile("Hald"));
        Assert.Equal(
            (BossLairUI.STATE_PUSH_HERO, 0, hald),
            (screen.SM.CurrentState, BossLairPushHeroPopup.slotIdx, BossLairPushHeroPopup.archToShow)
        );
        screen.OnBackPressed();
        // Wren's place uses up the single key, so Corvin's tap on slot 1 leads to the pop-up about
        // keys and leaves the row as it was.
        game.Tap(team.Tile("Wren")).See("TEAM_READY_FOR_BATTLE").Tap(team.Tile("Corvin"));
        Assert.Equal(
            (BossLairUI.STATE_NOT_ENOUGH_KEYS, 1, game.Hero("Corvin")),
            (screen.SM.CurrentState, BossLairNotEnoughKeysPopup.slotIdx, BossLairNotEnoughKeysPopup.archToPlace)
        );
        Assert.Equal("Wren -", team.Lineup());
    }

    [Fact]
    public void ACatacombsAttemptKeepsItsPartyAndItsWounds()
    {
        Ensure<Catacombs>().CurrentAttempt = new()
        {
            archetypes = [game.Hero("Hald"), game.Hero("Wren")],
            archetypeHealthValues = [136, 0],
        };
        // The attempt is set before the window opens, and the tap on a filled place must not take
        // Hald out.
        var team = game.OpenTeam(EGameMode.Catacombs, 2);
        game.Tap(team.Spot(0));

        Assert.Equal("Hald Wren", team.Lineup());
        Assert.False(team.CollectionPanel.Object.IsActive);
        // Hald's 136 points fill a quarter of his bar, which makes 544 his full health; Wren at 0
        // has an empty bar and is drawn without colour.
        Assert.Equal(
            [(0.25f, 0), (0, 1)],
            team.TeamItems.Select(slot =>
                (slot.HeroDetails.healthBar!.FillAmount, slot.HeroDetails.Desaturate!.CurrentDesaturation)
            )
        );
    }

    /// <summary>
    /// Reuses a manager that the game already has and makes one on a new scene object otherwise, so
    /// a second instance never competes with the first.
    /// </summary>
    private static T Ensure<T>()
        where T : Singleton<T>, new() =>
        Singleton<T>.HasInstance ? Singleton<T>.Instance : new SceneObject(typeof(T).Name).Add<T>();
}

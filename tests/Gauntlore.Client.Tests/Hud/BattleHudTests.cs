/*
 * Checks the battle's HUD against a real running fight: the timeline's portraits, the hero's
 * panel, the floating texts and the limit break banner. The constructor starts one hero against
 * two goblins and waits for the hand, so each test begins with cards ready to play. Tests then
 * drag cards, freeze a monster or create floaters directly, step the game and read the widgets.
 * Time passes only through the driver's calls, so the number of steps between an action and its
 * check matters.
 */
namespace Gauntlore.Client.Tests.Hud;

/// <summary>The timeline, the panels, the floating texts and the banner of a running battle.</summary>
public sealed class BattleHudTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly RunningFight battle;
    private readonly Combatant hero;

    public BattleHudTests()
    {
        // Six copies of one card make the first slot hold the same card whatever the draw.
        battle = new Fight
        {
            Heroes = [new(Roster.Aldric) { Deck = [.. Enumerable.Repeat(Cards.EmberCleave, 6)] }],
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.GoblinPelter],
            ],
        }.Start(game);
        hero = game.UntilHandIsReady();
        game.Wait(1);
    }

    private TimeLine Timeline => battle.Game.TimeLineUI!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADraggedCardsPortraitStandsInTheRowWhereItWouldBeChargedAndGoesWithTheDrag()
    {
        var widget = hero.CardUI!.CardSlots[0].CardUI!;
        var notches = widget.Card!.GetChargeNotches();
        game.Press(widget).AimAt(battle.Enemy());

        // While the card is only aimed, the hero's row is the card's charge length in notches;
        // once it is played, the row is 0.
        var preview = Assert.Single(Timeline.Items, item => item.Combatant == hero);
        Assert.Equal(TimeLine.Item.State.Preview, preview.CurrentState);
        Assert.Equal(notches, Timeline.GetTimeLinePosition(hero).Y);
        Assert.Equal(preview.DesiredPos, preview.Container.LocalPosition);

        // Letting go away from the enemy cancels the play, so the card is still in the first slot
        // for the second drag.
        game.DragTo(Canvas.WorldToScreen(new(0, -150, 0))).Release().Step();
        Assert.DoesNotContain(Timeline.Items, item => item.Combatant == hero);

        game.Press(hero.CardUI.CardSlots[0].CardUI!).AimAt(battle.Enemy()).Release().Step();
        var played = Assert.Single(Timeline.Items, item => item.Combatant == hero);
        Assert.Equal(TimeLine.Item.State.Normal, played.CurrentState);
        Assert.Equal(0, Timeline.GetTimeLinePosition(hero).Y);
    }

    [Fact]
    public void AFrozenCombatantWaitsARowLowerForEachTurnThatItIsStillFrozenAndGlidesUp()
    {
        var monster = battle.Enemy();
        // The monster may not have a portrait yet, and the checks below need one.
        if (!Timeline.Items.Exists(item => item.Combatant == monster))
            Timeline.AddItem(battle.Turns.FindParticpant(monster)!, preview: false);
        var freeze = SceneObject.Template("Freeze");
        freeze.Add<CombatantTargeting>();
        freeze.Add(new PreventCharging { permanent = true });
        freeze.Add(new NotchCharge { EndValue = 3 });
        monster.InstantiateEffect(freeze, level: 0);
        // The freeze lasts 3 turns, so one advance leaves 2 and the portrait belongs in row 2; the
        // next advance moves it to row 1.
        monster.FrozenCharge!.Advance();
        game.Step();

        var portrait = Timeline.Items.Find(item => item.Combatant == monster)!;
        Assert.Equal(2, TimeLine.GetChargeTurns(monster));
        Assert.Equal(2, Timeline.GetTimeLinePosition(monster).Y);
        game.Wait(2);
        Assert.Equal(portrait.DesiredPos.Y, portrait.Container.LocalPosition.Y, 0.5f);

        monster.FrozenCharge.Advance();
        game.Step();
        // Read one step after the row changed: the target has moved up already, but the portrait
        // must still be more than a unit below it.
        var (low, high) = (portrait.Container.LocalPosition.Y, portrait.DesiredPos.Y);
        Assert.Equal(1, Timeline.GetTimeLinePosition(monster).Y);
        Assert.True(low < high - 1, "It glides rather than jumps.");
    }

    [Fact]
    public void APanelCountsTheNotchesLeftAndLightsTheDotsOfTheCardsLength()
    {
        var panel = hero.UI!;
        Assert.Equal("?", panel.Speed!.Text);
        Assert.All(panel.Notches, dots => Assert.Equal(0, dots.Alpha));

        var card = hero.CardUI!.CardSlots[0].CardUI!.Card!;
        game.Press(hero.CardUI.CardSlots[0].CardUI!).AimAt(battle.Enemy()).Release().Step(2);
        hero.GetChargeNotches(out var total, out var charged);
        Assert.Equal(card.GetChargeNotches(), total);
        Assert.Equal($"{total - charged}", panel.Speed.Text);
        // The dots at index i stand for a card of i + 2 notches, so a card of 3 lights only the
        // second set.
        Assert.Equal(
            Enumerable.Range(2, panel.Notches.Length).Select(count => count == total ? 1f : 0),
            panel.Notches.Select(dots => dots.Alpha)
        );

        // Each notch charged pops the count, which then settles.
        var shown = panel.Speed.Text;
        // Stops on the very step at which the count changes, while the pop still enlarges the
        // text. Twenty steps later it must be back to its normal size.
        game.Until(() => panel.Speed.Text != shown, seconds: 20);
        Assert.InRange(panel.Speed.Object.LocalScale.X, 1.1f, 1.5f);
        game.Step(20);
        Assert.Equal(1, panel.Speed.Object.LocalScale.X, 0.01f);

        hero.Health!.Resurrecting = true;
        game.Step();
        Assert.Equal(("?", "HUD_WAITING_TO_RESURRECT".Localise()), (panel.Speed.Text, panel.ActionText.Text));
    }

    [Fact]
    public void AFloaterWhosePointLeavesTheScreenVanishesUntilItComesBack()
    {
        var camera = battle.Game.MainCamera!.Object;
        // A world position, which is why the floater is created with ui set to false and has to be
        // projected through the camera.
        var head = battle.Enemy().Performer!.GetAttachment(AttachmentPoint.TextRoot)!.Position;
        var anchor = CombatantLog.InstantiateFloater(
            null,
            head,
            Game.FloatyTextType.Damage,
            "99",
            rise: 150,
            fadeInTime: 0.3f,
            showTime: 2,
            fadeOutTime: 0.3f,
            ui: false
        );
        var fade = anchor.Require<FloatyText>().TextObject!.Require<OpacityGroup>();
        game.Wait(0.5f);
        Assert.Equal(1, fade.Alpha);

        // One unit behind the camera, where the point can't be on the screen.
        anchor.Position = camera.Position - camera.Forward;
        game.Step();
        Assert.Equal(0, fade.Alpha);

        anchor.Position = head;
        game.Step();
        Assert.Equal(1, fade.Alpha);

        // Off to the side, as a close-up leaves it, the number is not pinned to the screen's edge.
        anchor.Position = head + camera.Right * 1000;
        game.Step();
        Assert.Equal(0, fade.Alpha);
        anchor.Position = head;
        game.Step();
        Assert.Equal(1, fade.Alpha);
        // The floater lives 0.3 + 2 + 0.3 = 2.6 s, and with the first half second this wait goes
        // past that.
        game.Wait(2.5f);
        Assert.False(anchor.IsActive);
    }

    /// <summary>
    /// Numbers dealt to one combatant in one moment, and the word that comes with them, stand side by side rather
    /// than on top of each other, and each keeps to its combatant as it moves.
    /// </summary>
    [Fact]
    public void TheWordsOfOneMomentStandApartAndKeepToTheirCombatant()
    {
        var enemy = battle.Enemy();
        string[] numbers = ["128", "64", "7"];
        foreach (var amount in numbers)
            CombatantLog.CreateFloater(Game.FloatyTextType.Damage, enemy, amount);
        CombatantLog.CreateFloater(Game.FloatyTextType.Generic, enemy, "Burning");
        // Each has popped in.
        game.Wait(0.5f);

        // The labels are found by their text; a damage number may carry a leading minus, which is
        // trimmed before comparing.
        var words = numbers
            .Append("Burning")
            .Select(text =>
                game.Find<Label>(label => label.Text.TrimStart('-') == text && label.Object.IsActiveInTree).Object
            )
            .ToList();
        var boxes = words.Select(InkOf).ToList();
        // Compares each pair once: four words give six pairs.
        for (var one = 0; one < boxes.Count; one++)
        for (var other = one + 1; other < boxes.Count; other++)
            Assert.False(
                boxes[one].Overlaps(boxes[other]),
                $"{numbers.Append("Burning").ElementAt(one)} on {numbers.Append("Burning").ElementAt(other)}"
            );

        // The combatant steps aside, towards the middle: its words go with it.
        var root = enemy.Performer!.GetAttachment(AttachmentPoint.TextRoot)!;
        // The label's parent is the anchor that follows the combatant, so its movement is what
        // gets measured.
        var number = words[0].Parent!;
        var (rootBefore, numberBefore) = (Across(root), number.LocalPosition.X);
        enemy.Performer.Object.Position -= battle.Game.MainCamera!.Object.Right * 2;
        game.Step(2);
        var moved = Across(root) - rootBefore;
        Assert.True(moved < -50, $"{moved}");
        // The movement is negative, so the larger multiple is the lower bound: for -100 the number
        // must move between -110 and -90.
        Assert.InRange(number.LocalPosition.X - numberBefore, moved * 1.1f, moved * 0.9f);

        // A point that can't be projected gives NaN, which fails the comparison above instead of
        // passing unnoticed.
        float Across(SceneObject point) => battle.Game.WorldPosToUI(point.Position, out var seen) ? seen.X : float.NaN;
    }

    /// <summary>Words set aside leave nothing of it to the next words that their pooled anchor carries.</summary>
    [Fact]
    public void AnAnchorUsedAgainKeepsNothingOfTheWordsBefore()
    {
        var enemy = battle.Enemy();
        foreach (var amount in new[] { "128", "64", "7" })
            CombatantLog.CreateFloater(Game.FloatyTextType.Damage, enemy, amount);
        game.Wait(0.5f);
        // Makes sure that the first words really were shifted and following someone; otherwise the
        // check at the end would prove nothing.
        Assert.Contains(Scenes.FindAll<FloatyText>(), words => words.Shift != 0 && words.Follow != null);
        // Gone, their anchors go back to the pool.
        game.Wait(6);

        // Asks for more floaters than were used before, so that the used anchors come round again.
        // These have no combatant, so a shift or a target could only be left over.
        var again = Enumerable
            .Range(0, 12)
            .Select(_ =>
                CombatantLog
                    .InstantiateFloater(
                        null,
                        Vector3.Zero,
                        Game.FloatyTextType.Generic,
                        "x",
                        0,
                        0.1f,
                        1,
                        0.1f,
                        ui: true
                    )
                    .Require<FloatyText>()
            )
            .ToList();
        Assert.All(again, words => Assert.Equal((0f, (SceneObject?)null), (words.Shift, words.Follow)));
    }

    /// <summary>Where the words' letters lie on the screen: their plate may be wider than they are.</summary>
    private static Rect InkOf(SceneObject words)
    {
        // Scales the text's preferred width by the plate's size on screen and centres it: text 50
        // wide on a plate of 200 that covers 100 pixels gives 25.
        var plate = Canvas.ScreenRectOf(words);
        var width = Layout.PreferredWidth(words) * plate.Width / words.Rect!.Size.X;
        return new(plate.Center.X - width / 2, plate.Y, width, plate.Height);
    }

    [Fact]
    public void TheBannerSlidesInHoldsAndLeavesOnItsTimes()
    {
        var banner = battle.Game.LimitBreakAnnounce!;
        (banner.FadeTime, banner.SlideTime, banner.DisplayTime) = (0.3f, 0.4f, 1.5f);
        // With these times the banner slides in until 0.4 s, holds until 1.9, slides out until 2.3
        // and has faded by 2.6. The checks fall just after or between those moments.
        banner.Show(hero: false, "Stomp");
        var start = Clock.UnscaledTime;
        Assert.Equal(("LB_MONSTER_ACTIVATE".Localise(), "Stomp"), (banner.Title.Text, banner.ItemDesc.Text));
        Assert.True(banner.Title.Object.LocalPosition.X > 1024 && banner.Item.LocalPosition.X < -1024);

        At(0.32f);
        Assert.Equal(1, banner.CG.Alpha);
        // The effect must wait until the title and the item have met in the middle, so it is
        // absent at 0.32 s and present at 0.42.
        Assert.Empty(banner.EffectPos!.Children);
        At(0.42f);
        Assert.Equal((0, 0), (banner.Title.Object.LocalPosition.X, banner.Item.LocalPosition.X));
        Assert.Single(banner.EffectPos.Children);
        At(1.92f);
        Assert.True(banner.Title.Object.LocalPosition.X < 0 && banner.CG.Alpha == 1);
        At(2.45f);
        Assert.InRange(banner.CG.Alpha, 0.01f, 0.99f);
        At(2.62f);
        Assert.False(banner.Object.IsActive);

        // Times count from the banner's start rather than from the last check, so small overshoots
        // don't add up. Unscaled time is used, which a slowed battle doesn't stretch.
        void At(float seconds) => game.Until(() => Clock.UnscaledTime - start >= seconds, seconds: 3);
    }
}

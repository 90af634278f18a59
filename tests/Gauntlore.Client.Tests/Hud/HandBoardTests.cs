/*
 * Plays a hero's hand in a running fight and checks how cards, slots and targeting lines behave
 * when a drag succeeds, is refused or is cut short. The constructor starts the fight, waits until
 * the hand is ready and lets another second pass, so each test begins with the cards at rest.
 * Pointer calls are chained in the order press, aim or drag, release, and a test that stops
 * halfway leaves the pointer down until it calls Release.
 */
namespace Gauntlore.Client.Tests.Hud;

public sealed class HandBoardTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly RunningFight battle;
    private readonly Combatant hero;
    private readonly CombatantCardUI board;

    public HandBoardTests()
    {
        // With six copies of one card it does not matter which are drawn. The three foes give the
        // tests enemies 0 to 2 to aim at.
        battle = new Fight
        {
            Heroes = [new(Roster.Aldric) { Deck = [.. Enumerable.Repeat(Cards.HonestCut, 6)] }],
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.GoblinPelter, Monsters.GoblinScrapper],
            ],
        }.Start(game);
        hero = game.UntilHandIsReady();
        board = hero.CardUI!;
        game.Wait(1);
    }

    /// <summary>
    /// Looked up on each use: after a discard this is the card now in slot 0, not the one that was
    /// there before.
    /// </summary>
    private CardButton First => board.CardSlots[0].CardUI!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADraggedCardIsUnderThePointerInTheFrameThatItMoves()
    {
        game.Press(First).DragTo(Canvas.WorldToScreen(Vector3.Zero));
        var spot = new Vector3(-700, 400, 0);
        // Moves the pointer through the input queue and then takes a single step, so a card that
        // trails by a frame fails the check.
        World.Get<InputQueue>().Move(Canvas.WorldToScreen(spot));
        game.Step();

        Assert.True(Vector3.Distance(spot, First.Object.Position) < 0.1f);
    }

    [Fact]
    public void ALockedCardStaysInItsSlotAndLeavesTheHandPlayable()
    {
        First.DisableDrag = true;
        game.Press(First).AimAt(battle.Enemy());
        Assert.True(board.DraggedCard == null && First.Object.Parent == board.CardSlots[0].Slot);

        // The pointer is still down from the refused drag and has to be let go before the next
        // card can be dragged.
        game.Release().DragCard(board.CardSlots[1].CardUI!.Card!, battle.Enemy());
    }

    [Fact]
    public void ACardTakenAwayInMidDragLeavesNoAimBehind()
    {
        var card = First.Card!;
        game.Press(First).AimAt(battle.Enemy());
        // Fetched while the aim is live, so that its removal can be seen after the discard.
        var line = game.Find<TargetingLine>();

        hero.DiscardCard(card);
        game.Wait(1).Release();

        Assert.True(
            board.DraggedCard == null && hero.TargetCombatant == null && hero.CardInPlay == null && line == null
        );
        game.DragCard(First.Card!, battle.Enemy());
    }

    [Fact]
    public void ACardDroppedAfterTheTurnHasMovedOnGoesBackToTheHand()
    {
        game.Press(First).AimAt(battle.Enemy());
        // The turn is replaced while the card is still held over the enemy, so the release comes
        // too late to play it.
        battle.Turns.WaitForReplacement();
        game.Release().Wait(1);

        Assert.True(hero.CardInPlay == null && hero.TargetCombatant == null && board.DraggedCard == null);
        Assert.Same(board.CardSlots[0].Slot, First.Object.Parent);
    }

    [Fact]
    public void ACardLetGoWhileAFallSetsTheRoundUpAgainIsPlayedOnceItBegins()
    {
        var card = First.Card!;
        game.Press(First).AimAt(battle.Enemy());
        // Setting up the round puts the turns back to waiting. The release in that state does not
        // play the card yet, but it must not be lost either: it comes into play once the round
        // begins.
        battle.Game.InitialiseRound();
        game.Release();
        Assert.True(battle.Turns.IsWaitingToStart && hero.CardInPlay == null);

        game.Until(() => hero.CardInPlay != null, seconds: 2);
        Assert.Same(card, hero.CardInPlay);
        Assert.True(board.DraggedCard == null && board.FindSlot(card) == null);
    }

    [Fact]
    public void APerkedCardIsAnnouncedOnceWhenItHasComeToRest()
    {
        // Frees slot 0 for the new card, which the checks on First below rely on.
        hero.DiscardCard(First.Card!);
        var perked = hero.CreateAndSetUpCard(Cards.EmberCleave.Object)!.Require<Card>();
        board.CreateCard(perked, dealCard: true);
        var perk = perked.PerkActivator!;
        perk.ForcePerk();

        game.Step(3);
        // Three steps after the deal the card is still on its way, so the perk is pending and not
        // yet announced.
        Assert.True(perk.NeedsToInformOfPerk && !game.Shows("EFFECT_PERK_ACTIVATE"));
        game.See("EFFECT_PERK_ACTIVATE", seconds: 3);
        Assert.True(!perk.NeedsToInformOfPerk && First.Card == perked && First.LockedPerkIcons);
        // A squared length below 1 means that the card lies within one unit of its slot's origin.
        Assert.True(First.Object.LocalPosition.LengthSquared() < 1);

        game.Wait(2);
        Assert.False(game.Shows("EFFECT_PERK_ACTIVATE"));
    }

    [Fact]
    public void ACardForAllFoesAimsAtTheWholeSideFromAnyOfThem()
    {
        hero.DiscardCard(First.Card!);
        var sweep = hero.CreateAndSetUpCard(Cards.BonfireWaltz.Object)!.Require<Card>();
        board.CreateCard(sweep, dealCard: false);
        game.Wait(1);

        var aim = First.Require<CardButtonMovement>();
        // Aiming at the last of the three foes must still target the whole side, with one arc for
        // each.
        game.Press(First).AimAt(battle.Enemy(2));
        Assert.Equal(battle.Game.GetEnemies(hero.Faction), aim.CurrentTargets);
        Assert.Equal(3, game.Find<TargetingLine>().Components.Count);

        // Its weapon was never handed out, so it is not played here.
        game.DragTo(Canvas.WorldToScreen(Vector3.Zero)).Release();
        Assert.True(aim.CurrentTargets.Count == 0 && hero.TargetCombatant == null && hero.CardInPlay == null);
    }

    [Fact]
    public void SettingUpAgainLeavesNoOldSlots()
    {
        board.SetUpUI(battle.Run.PlayerTeam.GetMember(hero));
        board.TakeControlOfCards();

        // Slots left over from the first setup would push the child count above the hand size.
        Assert.Equal(hero.HandSize, board.CardList.Children.Count);
        Assert.Equal(hero.Hand, board.CardSlots.Select(slot => slot.CardUI!.Card));
    }

    [Fact]
    public void ASplashArcWaitsForTheMainOneAndAStoppedBattleKeepsTheLine()
    {
        var line = NewLine();
        // A splash target alone does not give the line a target; that takes a main one.
        line.AddTarget(battle.Enemy(2), splashTarget: true);
        Assert.False(line.HasTarget);
        line.AddTarget(battle.Enemy(0), splashTarget: false);
        line.AddTarget(battle.Enemy(1), splashTarget: true);
        var (main, splash) = (line.Components[0], line.Components[1]);
        // The splash arc starts where the main arc ends, so it must stay at 0 until the main one
        // has arrived.
        Assert.Same(main.Target, splash.Source);

        game.Until(() => main.HeadInterp > 0.5f);
        Assert.Equal(0, splash.HeadInterp);

        InfoBoxUI.Show(hero);
        game.Wait(3);
        // With the box open the arcs still run to their end, but the fade stays at 0 and the line
        // survives. Only after the box closes does it go.
        Assert.Equal((1, 0), (splash.HeadInterp, line.LineFade));
        Assert.True(line != null);
        InfoBoxUI.Instance!.Close();
        game.Until(() => line == null, seconds: 3);
    }

    [Fact]
    public void ARouletteVisitsEveryTargetInTurnUntilItIsFaded()
    {
        var line = NewLine();
        (line.RandomTarget, line.ShowForever) = (true, true);
        battle.Game.GetEnemies(hero.Faction).ForEach(foe => line.AddTarget(foe, splashTarget: false));

        // Starts at section 1 and goes on past 2 to 0, which proves that the round wraps. The
        // three steps after each change let the new arc start, and it must be the only one drawn.
        foreach (var turn in new[] { 1, 2, 0, 1 })
        {
            game.Until(() => line.RandomSection == turn, seconds: 0.6f).Step(3);
            Assert.Same(line.Components[turn], Assert.Single(line.Components, arc => arc.HeadInterp > 0));
        }
        line.FadeOut(0, 0);
        game.Until(() => line == null, seconds: 0.4f);
    }

    /// <summary>
    /// Uses the fight's own prefab, placed at the hero's figure, without any card being dragged.
    /// </summary>
    private TargetingLine NewLine() =>
        battle
            .Game.TargetingLinePrefab.Clone(hero.Performer!.Object.Position, Quaternion.Identity)
            .Require<TargetingLine>();
}

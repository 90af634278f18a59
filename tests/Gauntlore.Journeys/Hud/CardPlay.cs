namespace Gauntlore.Journeys;

/// <summary>Plays a battle as a player does: by dragging cards from the hand and tapping the limit break.</summary>
public static class CardPlay
{
    /// <summary>The hero whose cards answer to the pointer now, if any.</summary>
    public static Combatant? HeroToPlay =>
        Game.HasInstance
        && Game.Instance.GameManager.GetCombatantReadyToPlayCard() is var hero
        && hero != null
        && hero.CardUI != null
        && hero.CardUI.IsInState(CombatantCardUI.State.Showing)
        && hero.CardUI.CardSlots.TrueForAll(slot => slot.CardUI != null)
        && Game.Instance.IsCombatantReadyToPlayCard(hero)
            ? hero
            : null;

    private static bool HandIsShown(Combatant hero) =>
        hero.CardUI != null
        && Enumerable.Range(0, hero.CardUI.CardSlots.Count).Any(Game.Instance.GameManager.ShouldShowCard);

    extension(Driver game)
    {
        /// <summary>Plays until a hero's hand is complete and can be played, two frames running, and gives that hero.</summary>
        /// <remarks>What starts a turn may take the hand away again in the frame after it was shown.</remarks>
        public Combatant UntilHandIsReady() => game.UntilHandIsReadyOr(() => false)!;

        /// <summary>As <see cref="UntilHandIsReady"/>, but gives up without a hero once the condition holds.</summary>
        /// <remarks>The last blow can land between the hand being shown and the next frame.</remarks>
        public Combatant? UntilHandIsReadyOr(Func<bool> done)
        {
            Combatant? before = null;
            var isDone = false;
            game.Until(
                () =>
                {
                    isDone = done();
                    var now = HeroToPlay;
                    var isSteady = now != null && now == before;
                    before = now;
                    return isDone || isSteady;
                },
                seconds: 120,
                what: "a hero's hand to be ready"
            );
            return isDone ? null : before;
        }

        /// <summary>Drags the card onto the target, and fails if that does not play it.</summary>
        public Driver DragCard(Card card, Combatant onto)
        {
            var owner = card.Owner!;
            game.Until(() => HeroToPlay == owner, seconds: 120);
            // What the game aimed at as the card was let go, to name in a failure.
            var aimed = "the limit break";
            if (card.LimitBreak)
                game.Tap(owner.CardUI!.LimitBreakButton);
            else
            {
                game.Press(card.CardButton!).AimAt(onto);
                aimed = AimOf(card);
                game.Release();
            }
            // A drop after the turn has moved on or the hand was put away (as a lesson does) is turned away, as it
            // should be, and a target that fell while the card was in the air is chosen anew by the caller.
            return
                card == null
                || card.CurrentState != Card.ECardState.Inactive
                || HeroToPlay != owner
                || !HandIsShown(owner)
                || onto == null
                || onto.Health == null
                || !onto.Health.IsAlive()
                ? game
                : throw game.Failure($"{card.Name} was not played on {onto.Name}: {aimed}; {Around(card, onto)}");
        }

        /// <summary>
        /// Moves the dragged card over a combatant, to a spot where no other panel takes the aim, following the panel
        /// as it moves with its body and holding the card over it until the panel keeps still under it.
        /// </summary>
        public Driver AimAt(Combatant target)
        {
            var panel = target.UI!;
            var last = Canvas.ScreenRectOf(panel.Object).Center;
            bool IsShown() => !panel.Object.IsDestroyed && panel.Object.IsActiveInTree;
            bool Takes(Vector2 point) => PanelAt(point, Lifted()) == panel;
            Vector2 Spot()
            {
                if (!IsShown())
                    return last;
                var area = Canvas.ScreenRectOf(panel.Object);
                return last = SpotsOn(area).FirstOrDefault(Takes, area.Center);
            }
            // A panel that has gone with its fallen body leaves nothing to aim at; the caller chooses anew.
            bool IsOn(Vector2 point) => !IsShown() || Canvas.ScreenRectOf(panel.Object).Contains(point);
            return game.DragTo(Spot, IsOn, panel.Object.Path);
        }

        /// <summary>Waits for a hero's turn, and makes the play that the computer would choose.</summary>
        public Driver PlayBestCard()
        {
            var hero = game.UntilHandIsReady();
            var (card, target) = Choose(hero);
            return game.DragCard(card, target);
        }

        /// <summary>Plays every turn of the battle under way, through all its rooms, until the condition holds.</summary>
        /// <param name="done">By default, until the run has been won or lost.</param>
        public Driver PlayBattle(Func<bool>? done = null, int mostTurns = 200)
        {
            done ??= () => DungeonFlow.Instance.SM.CurrentState != "Room";
            game.Until(() => Game.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
            for (var turn = 0; turn < mostTurns; turn++)
            {
                game.Until(() => done() || HeroToPlay != null, seconds: 120);
                var hero = game.UntilHandIsReadyOr(done);
                if (hero == null)
                    return game;
                var (card, target) = Choose(hero);
                game.DragCard(card, target);
            }
            throw game.Failure($"The battle is not over after {mostTurns} turns");
        }
    }

    /// <summary>Whether the card was lifted, and whom it points at.</summary>
    private static string AimOf(Card card)
    {
        var movement = card.CardButton != null ? card.CardButton.Object.Get<CardButtonMovement>() : null;
        var board = card.Owner!.CardUI;
        var lifted = board != null && board.DraggedCard == card;
        var aim = movement != null && movement.Target != null ? movement.Target.Object.Path : "nobody";
        return $"{(lifted ? "lifted" : "not lifted")}, aimed at {aim}";
    }

    /// <summary>The card's state and what lies under the target's panel.</summary>
    private static string Around(Card card, Combatant onto)
    {
        var area = Canvas.ScreenRectOf(onto.UI!.Object);
        var hits = Pointer.Raycast(area.Center).Select(hit => hit.Path);
        return $"disabled {card.IsDisabled()}, panel {onto.UI.Object.Path} at {area.Min} sized {area.Size}, "
            + $"under its middle: {string.Join(", ", hits)}";
    }

    /// <summary>Where on a panel to aim, in turn: its middle first, then towards its edges.</summary>
    private static IEnumerable<Vector2> SpotsOn(Rect area) =>
        from y in new[] { 0.5f, 0.75f, 0.25f, 0.95f, 0.05f }
        from x in new[] { 0.5f, 0.2f, 0.8f }
        select area.Min + area.Size * new Vector2(x, y);

    /// <summary>The card that a hero holds up, if any.</summary>
    private static Card? Lifted() =>
        Game
            .Instance.Combatants.Select(one => one.CardUI != null ? one.CardUI.DraggedCard : null)
            .FirstOrDefault(card => card != null);

    /// <summary>
    /// The panel that a card let go at the point goes to, as the game chooses it: of panels that overlap, the one
    /// furthest back that the card may aim at.
    /// </summary>
    private static CombatantUI? PanelAt(Vector2 point, Card? card)
    {
        var aim = card != null ? card.GetPrimaryEffect() : null;
        return Pointer
            .Raycast(point)
            .Select(hit => hit.Get<CombatantUI>())
            .LastOrDefault(panel =>
                panel != null
                && (aim == null || (panel.Combatant != null && aim.IsValidTarget(card!.Owner!, panel.Combatant)))
            );
    }

    private static (Card Card, Combatant Target) Choose(Combatant hero)
    {
        var adviser = hero.Object.Add(new CombatantAI { Enabled = false });
        adviser.ComputeCardScores();
        var action = adviser.ChooseAction();
        adviser.RemoveNow();

        // While the tutorial holds cards back, only those shown may be played.
        var tutorial = Game.Instance.GameManager.OnboardingCardController;
        bool Shown(Card card) =>
            tutorial == null
            || card.LimitBreak
            || hero.CardUI!.FindSlot(card) is not { } slot
            || tutorial.CanShowCard(hero.CardUI.CardSlots.IndexOf(slot));
        // Where the tutorial hides the whole hand, the limit break is the one thing left to play.
        var held = hero.Hand.FirstOrDefault(card => !card.LimitBreak && !card.IsDisabled() && Shown(card));
        var card =
            action != null && Shown(action.Card) ? action.Card
            : held == null && hero.LimitBreakCard != null ? hero.LimitBreakCard
            : held != null ? held
            : throw new InvalidOperationException($"{hero.Name} has no card to play");
        if (action != null && action.Card != card)
            action = null;
        var aim = card.GetPrimaryEffect()!;
        var target =
            action != null && action.Target != null && aim.IsValidTarget(hero, action.Target)
                ? action.Target
                : Game.Instance.Combatants.First(other => other.Health!.IsAlive() && aim.IsValidTarget(hero, other));
        return (card, target);
    }
}

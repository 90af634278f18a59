/*
 * Fights short battles through the pointer and checks hands, limit breaks, automatic heroes and
 * status marks against the live battle objects. Journeys start their own battles, most of them
 * built by Skirmish, and the usual path is to wait for a ready hand, press a card, aim it and let
 * go. Where chance or the monsters' choices would spoil a check, a journey steers the battle
 * directly, by switching minds off, casting monsters' cards, laying a taunt or steadying an aim.
 */
using static Gauntlore.Client.Hud.TimeLine.Item.State;

namespace Gauntlore.Journeys;

public static class CardPlayJourneys
{
    /// <summary>
    /// Follows one card from the hand to the blow: dropped on nothing, refused by its own side,
    /// then charged and swung at a monster.
    /// </summary>
    [Journey]
    public static void ACardReturnsFromNothingAndStrikesAMonster(GameDriver game)
    {
        // Two of these five are the swings looked for below, so a hand of four distinct cards must
        // hold at least one: only three others exist.
        var deck = new[]
        {
            Cards.EmberCleave,
            Cards.HonestCut,
            Cards.StampDuty,
            Cards.TheLastWord,
            Cards.SpringCleaning,
        };
        var battle = Skirmish(new Hero(Roster.Aldric) { Deck = deck }).Start(game);
        var hero = game.UntilHandIsReady();
        var (board, monster) = (hero.CardUI!, battle.Enemy(1));
        game.Shot("hand");

        // A plain swing, whose blow lands at one frame of its clip.
        var slot = board.CardSlots.Find(slot => slot.CardUI!.Card!.Title is "CARD_EMBER_CLEAVE" or "CARD_HONEST_CUT")!;
        var (widget, card) = (slot.CardUI!, slot.CardUI!.Card!);
        var nowhere = Canvas.WorldToScreen(new(0, -150, 0));
        game.Press(widget).DragTo(nowhere).Shot("lifted", 0.5f);
        // The lifted card keeps within a pixel of the pointer.
        Assert.True(Vector2.Distance(nowhere, Canvas.WorldToScreen(widget.Object.Position)) < 1);
        var timeline = battle.Game.TimeLineUI!;
        bool IsPreviewed() => timeline.Items.Exists(item => item.Combatant == hero && item.CurrentState == Preview);
        Assert.True(IsPreviewed());
        // While a card is in the air just one button of the hand still answers.
        Assert.Single(board.CardSlots, other => other.CardUI!.Button!.Interactable);
        game.Release().Wait(1);
        // The card glides home, so its place is compared with the slot's after a second, and with
        // some slack.
        Assert.True(Vector3.Distance(widget.Front.Position, slot.SlotContainer.Position) < 2);
        Assert.True(hero.CardInPlay == null && hero.TargetCombatant == null && board.DraggedCard == null);
        Assert.Null(InfoBoxUI.Instance);
        Assert.False(IsPreviewed());

        // An attack does not accept its own side.
        game.Press(widget).AimAt(hero).Release();
        Assert.True(hero.CardInPlay == null);

        // Read before the card is let go, so that a loss of health during the charge would show in
        // the check at the start of the action.
        var health = monster.Health!.CurrentHealth;
        game.Press(widget).AimAt(monster).Shot("aiming");
        Assert.True(game.Find<TargetingLine>().HasTarget);
        game.Release();
        // Playing the card does away with its widget; from here on the journey follows the card
        // and the slot instead.
        Assert.True(hero.CardInPlay == card && widget == null && !IsPreviewed());
        Assert.Equal(Card.ECardState.Charging, card.CurrentState);
        game.Shot("charging", 0.3f);

        game.Until(() => card.CurrentState == Card.ECardState.PerformingAction, seconds: 60);
        Assert.Equal(health, monster.Health.CurrentHealth);
        game.Shot("wind-up", 0);
        var rig = hero.Performer!.Require<Animator>();
        game.Until(() => monster.Health.CurrentHealth < health);
        // Read as soon as the loss of health is seen, so the progress tells where in the clip the
        // blow landed: after its first twentieth and before its last tenth.
        var swing = rig.StateOf(rig.LayerIndex("Combat"));
        Assert.True(swing.Is("Combat.Attack") || swing.Is("Combat.AttackBlocked"));
        Assert.InRange(swing.Progress, 0.05f, 0.9f);
        game.Shot("hit", 0.1f);
        game.Shot("hit-numbers", 0.5f);

        game.UntilHandIsReady();
        // The slot must have been filled again, and with another card than the one played.
        Assert.True(slot.CardUI != null && slot.CardUI.Card != card);
        Assert.Null(SceneObject.FindInScenes(battle.Game.TargetingLinePrefab.Name + "(Clone)"));
    }

    [Journey]
    public static void ATappedCardIsExplainedAndADragClosesTheBox(GameDriver game)
    {
        var battle = Skirmish(Roster.Wren).Start(game);
        var hand = game.UntilHandIsReady().CardUI!.CardSlots.ConvertAll(slot => slot.CardUI!);

        game.Tap(hand[0]).Shot("card-explained");
        Assert.Same(hand[0].Card, InfoBoxUI.Instance!.InfoCard);
        // The card being explained stands a tenth larger than its normal size.
        Assert.Equal(1.1f, hand[0].Object.LocalScale.X, 0.02f);
        game.Tap(hand[3]).Wait(0.5f);
        Assert.Same(hand[3].Card, InfoBoxUI.Instance!.InfoCard);
        game.Tap(hand[3]).Wait(0.5f);
        Assert.Null(InfoBoxUI.Instance);

        // The box is opened again first, so that its absence afterwards is the drag's doing; the
        // drop at a bare spot plays no card.
        game.Tap(hand[0]).Wait(0.5f).Drag(hand[3], Canvas.WorldToScreen(new(0, -150, 0))).Wait(0.5f);
        Assert.Null(InfoBoxUI.Instance);
        Assert.True(battle.Hero().CardInPlay == null);
    }

    /// <summary>
    /// Takes the limit break through its whole round: explained while empty, charging, full,
    /// unleashed, and draining while its effect lasts.
    /// </summary>
    [Journey]
    public static void TheLimitBreakChargesAndPlaysThrough(GameDriver game)
    {
        var battle = (
            Skirmish(new Hero(Roster.Aldric) { Level = 20, AbilityLevel = 0 }) with
            {
                MonsterLevel = 6,
            }
        ).Start(game);
        var hero = game.UntilHandIsReady();
        var (board, limitBreak) = (hero.CardUI!, hero.LimitBreakCard!);
        game.Tap(board.LimitBreakButton).Shot("limit-break-explained");
        Assert.Same(limitBreak, InfoBoxUI.Instance!.InfoCard);

        var gauge = limitBreak.Require<Charge>();
        // The condition asks for a playable hero as well as the charge, so play stops at a ready
        // hand and not while a card is still being performed.
        game.PlayBattle(() => gauge.Value > 0.3f && CardPlay.HeroToPlay != null).Shot("limit-break-charging");
        // Strips the percent sign and the no-break space that some languages put before it, so
        // that the number parses; the exact format is compared two lines on.
        var charged = int.Parse(board.LimitBreakChargeText.Text.TrimEnd('%', '\u00a0'));
        Assert.InRange(charged, 10, 99);
        Assert.Equal(LocalisationManager.FormatPercent(charged), board.LimitBreakChargeText.Text);
        game.PlayBattle(() => gauge.Value >= 1 && CardPlay.HeroToPlay != null).Step();
        var glow = board.LimitBreakChargedParticles;
        game.Wait(3).Shot("limit-break-ready");
        // The same particles must still be there after three seconds, which shows that they are
        // not made anew while the gauge stays full.
        Assert.True(glow != null && board.LimitBreakChargedParticles == glow);
        Assert.Equal((1, ""), (board.LimitBreakChargeFill.FillAmount, board.LimitBreakChargeText.Text));

        // Sure to land on the sturdiest foe that nothing shields from its burn, so that the card stays in play while
        // the burn lasts: a blinded hero could miss, and a guarded foe could shrug the burn off.
        var health = FoesHealth();
        SteadyAim(hero);
        hero.TargetCombatant = battle
            .Game.GetEnemies(hero.Faction)
            .Where(foe => !foe.HasActiveEffect<DefenseUp>() && !foe.HasActiveEffect<Immune>())
            .MaxBy(foe => foe.Health!.CurrentHealth);
        game.Tap(board.LimitBreakButton).Shot("limit-break-unleashed", 0.15f);
        Assert.True(hero.CardInPlay == limitBreak);
        game.Until(() => limitBreak.CurrentState == Card.ECardState.PerformingAction, seconds: 60)
            .Shot("limit-break-wind-up");
        // Waits on the foes' total, so a loss counts whichever of them is hit.
        game.Until(() => FoesHealth() < health).Shot("limit-break-hit", 0.1f);

        // While its burn lasts the gauge drains turn by turn, and counts the turns left.
        game.PlayBattle(
            () => hero.GetActiveLimitBreak() == limitBreak && board.LimitBreakChargeFill.FillAmount < 0.5f,
            mostTurns: 6
        );
        Assert.Matches(@"^[1-9]$", board.LimitBreakChargeText.Text);
        game.Until(() => battle.IsOver || CardPlay.HeroToPlay == hero, seconds: 60);
        // Either outcome will do: the old glow is destroyed, or the board has let go of it.
        Assert.True(glow == null || board.LimitBreakChargedParticles != glow);

        int FoesHealth() => battle.Game.GetEnemies(hero.Faction).Sum(foe => foe.Health!.CurrentHealth);
    }

    [Journey]
    public static void TwoHeroesTakeTurnsWithOneHandOnScreen(GameDriver game)
    {
        var battle = Skirmish(Roster.Aldric, Roster.Corvin).Start(game);
        var first = game.UntilHandIsReady();
        game.Shot("two-heroes-hand").Tap("SwitchHero");
        // No hero may be playable while the hands change over, so null is ruled out before
        // comparing with the first hero.
        game.Until(() => CardPlay.HeroToPlay != null && CardPlay.HeroToPlay != first).Shot("switched");
        Assert.True(first.CardUI!.IsInState(CombatantCardUI.State.Hidden));

        // A kindness is aimed at a friend, in the friendly colour, and put back.
        var kindness = CardPlay
            .HeroToPlay!.CardUI!.CardSlots.Select(slot => slot.CardUI!)
            .First(widget => !widget.Card!.IsAttack);
        // The first hero's hand is hidden by now, but that hero can still be aimed at as a friend.
        game.Press(kindness).AimAt(first).Shot("aiming-friend");
        Assert.True(game.Find<TargetingLine>().HasTarget);
        game.DragTo(Canvas.WorldToScreen(new(0, -150, 0))).Release().Wait(1);
        Assert.True(CardPlay.HeroToPlay.CardInPlay == null);

        // The condition doubles as a watch: whenever PlayBattle asks whether to stop, it also
        // checks that no more than one hand is showing.
        game.PlayBattle(() =>
        {
            var boards = battle.Game.Combatants.Select(combatant => combatant.CardUI).Present();
            Assert.True(boards.Count(board => board.IsInState(CombatantCardUI.State.Showing)) <= 1);
            return battle.IsOver;
        });
        Assert.True(battle.Run.Success);
    }

    [Journey]
    public static void AutoPlaySettingsAreKeptForEachHero(GameDriver game)
    {
        // Both heroes play themselves, so this waits for play to begin and not for a hand.
        var battle = Skirmish(Automatic(Roster.Aldric), Automatic(Roster.Wren)).Start(game).UntilPlaying();
        var board = battle.Game.CardUI!;
        var (first, second) = (board.TwoHeroUI[0].AI!, board.TwoHeroUI[1].AI!);

        // Turns the limit break off for the first hero, then switches; the toggle still being on
        // for the second shows that the setting is not shared.
        game.Tap("HUD_AUTO_LIMIT_BREAK").Tap("SwitchHero");
        Assert.True(board.AutoUseTrait.IsOn);
        // The drag ends far to the right, which takes the slider to its top value of 1.
        game.Drag(board.AgressionSlider, Canvas.WorldToScreen(new(900, -700, 0))).Shot("auto-play");

        Assert.Equal(
            (false, 0, true, 1),
            (first.AutoUseTrait, first.AggressionModifier, second.AutoUseTrait, second.AggressionModifier)
        );
        // The keys end in the hero's index. The default of -1 tells a stored 0, meaning off, from
        // nothing stored.
        Assert.Equal(
            (0, 1),
            (game.Store.GetInt("AutoUseTraitInvalid0", -1), game.Store.GetFloat("AggressionModifierInvalid1"))
        );
        // Settings that the player left alone are not written.
        Assert.False(game.Store.Has("AutoUseTraitInvalid1") || game.Store.Has("AggressionModifierInvalid0"));
    }

    [Journey]
    public static void AnAutomaticHeroFightsBesideThePlayers(GameDriver game)
    {
        // Stored under the second hero's index before the fight starts, and expected below both in
        // that hero's mind and on the slider.
        game.Store.Set("AggressionModifierInvalid1", -0.5f);
        var battle = Skirmish(Roster.Brisa, Automatic(Roster.Corvin)).Start(game);
        game.UntilHandIsReady();
        var board = battle.Game.CardUI!;
        Assert.Equal((-0.5f, -0.5f), (board.SelectedAI!.AggressionModifier, board.AgressionSlider.Value));

        game.Tap("HUD_AUTO_LIMIT_BREAK").Shot("half-automatic");
        Assert.False(board.SelectedAI.AutoUseTrait);
        game.PlayBestCard();
    }

    /// <summary>
    /// Has each monster cast its own trick on the hero, then plays on until the hand shows a
    /// disabled card.
    /// </summary>
    [Journey]
    public static void ALockedCardAndOneAboutToBeStolenAreMarked(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Aldric],
            Rooms =
            [
                [Monsters.ShushingWidow, Monsters.GoblinCutpurse],
            ],
        }.Start(game);
        var minds = battle.Game.Combatants.Select(combatant => combatant.Get<CombatantAI>()).Present().ToList();
        // With their minds off the combatants cannot choose cards of their own before the two
        // casts below are made; they are switched on again after that.
        minds.ForEach(mind => mind.Enabled = false);
        var hero = battle.Hero();
        Cast(battle.Enemy(0), MonsterCards.Hush);
        Cast(battle.Enemy(1), MonsterCards.StickyFingers);
        minds.ForEach(mind => mind.Enabled = true);

        // The hero plays on until both have landed.
        game.Until(
            () =>
            {
                var free = hero.Hand.Where(card => card != null && !card.IsDisabled()).ToList();
                // One disabled card is enough to end the wait.
                if (hero.Hand.Exists(card => card != null && card.IsDisabled()))
                    return true;
                // Otherwise the hero's first free card is spent on the first monster, which keeps
                // the turns moving. It is played through the battle, not the pointer, as this runs
                // inside a wait.
                if (battle.Turns.IsCombatantReadyToPlayCard(hero, true) && free is [var card, ..])
                    battle.Play(card, battle.Enemy(0));
                return false;
            },
            seconds: 60
        );
        game.UntilHandIsReady();
        game.Shot("cards-locked", settleSeconds: 1);

        void Cast(Combatant monster, Card template)
        {
            battle.UntilTurnOf(monster);
            // Finds the monster's own copy of the card by its Id, and fails if the monster does
            // not carry it. The target is set before the card is used.
            var own = monster.CardPrefabs.Present().First(copy => copy.Require<Card>().Id == template.Id);
            monster.TargetCombatant = hero;
            monster.UseCard(monster.CreateAndSetUpCard(own)!.Require<Card>(), allowDiscard: false);
        }
    }

    /// <summary>
    /// Gives the hero a lasting rise in accuracy without casting a card: builds the effect beneath
    /// the hero, aimed at its bearer, applies it, then reports it to the hero as added.
    /// </summary>
    private static void SteadyAim(Combatant hero)
    {
        var steady = new SceneObject("SteadyAim", hero.Object);
        steady.Add(new CombatantTargeting { TargetMode = CombatantTargeting.ETargetMode.Self });
        var accuracy = steady.Add(
            new AccuracyModifier
            {
                Value = 200,
                Mode = AccuracyModifier.EMode.Increase,
                permanent = true,
            }
        );
        accuracy.OnApply(hero.Object);
        hero.OnEffectAdded(steady);
    }

    /// <summary>
    /// A foe laid under a taunt by the tutorial wears the taunt's mark over its head; a card let go over another foe
    /// goes back to the hand, and says why over that foe; the taunter takes it, and the mark goes with the taunt.
    /// </summary>
    [Journey]
    public static void ATauntingFoeIsMarkedAndAStrikeAtAnotherSaysWhy(GameDriver game)
    {
        var battle = Skirmish(Roster.Aldric).Start(game);
        var hero = game.UntilHandIsReady();
        var (taunter, other) = (battle.Enemy(1), battle.Enemy(0));
        var manager = OnboardingManager.Instance;
        // The lesson may stand among the steps or the unlocked ones, so both are searched; Single
        // fails if it is missing or found twice.
        var lesson = manager.steps.Concat(manager.unlockedSteps).OfType<SecondDungeonB>().Single();
        Taunt.Lay(lesson.tauntTemplate!, taunter);
        var taunt = Assert.Single(taunter.GetActiveEffectsOfType<Taunt>(includeParent: false));
        var mark = taunt.StatusEffect;
        Assert.True(mark != null && mark.Object.IsActiveInTree, "the taunt's mark");
        game.Shot("taunt-mark", settleSeconds: 1);

        var widget = hero.CardUI!.CardSlots.Select(slot => slot.CardUI!)
            .First(w => w.Card!.CardType == Card.ECardType.Attack);
        var card = widget.Card!;
        game.Press(widget).AimAt(other).Release();
        game.See("HUD_TAUNTED_AWAY").Shot("taunt-refused", settleSeconds: 0.3f);
        Assert.True(hero.CardInPlay == null && hero.TargetCombatant == null);

        // Pressing the same widget again also shows that the refused card went back to the hand.
        game.Press(widget).AimAt(taunter).Release();
        Assert.Same(card, hero.CardInPlay);
        taunt.Lift(taunter);
        game.Wait(2);
        // The mark may be destroyed or merely hidden; both count as gone.
        Assert.True(mark == null || !mark.Object.IsActiveInTree, "the mark outlasts its taunt");
        Assert.False(taunter.HasActiveEffect<Taunt>());
    }

    private static Hero Automatic(Archetype hero) => new(hero) { AutoPlay = true };

    /// <summary>
    /// Sets the heroes against three monsters in one room. Enemy counts from zero in the order
    /// listed, so Enemy(1) is Monsters.TollmasterGrub. A bare Archetype converts to a Hero, so
    /// callers wrap one only to change its settings.
    /// </summary>
    private static Fight Skirmish(params Hero[] heroes) =>
        new()
        {
            Heroes = heroes,
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.TollmasterGrub, Monsters.GoblinPelter],
            ],
        };
}

/*
 * Drives real fights through the running game, takes screenshots at chosen moments and asserts on
 * the state around them. The arena journeys differ only in backdrop and monsters and hand over to
 * one shared layout check. The others start their own fight and step through it by polling for a
 * condition, then taking a picture and asserting. Order matters there: each wait brings the fight
 * to the state that the next action or assertion relies on.
 */
namespace Gauntlore.Journeys;

public static class ArenaJourneys
{
    /// <summary>
    /// Both heights are in canvas units: this one is measured up from the bottom edge, the
    /// timeline's down from the top edge.
    /// </summary>
    private const float HandHeight = 440;
    private const float TimelineHeight = 170;

    [Journey]
    public static void TheGladeFramesItsFight(GameDriver game) =>
        Look(game, "glade", Monsters.GoblinScrapper, Monsters.TollmasterGrub, Monsters.GoblinPelter);

    [Journey]
    public static void TheFenFramesItsFight(GameDriver game) =>
        Look(game, "fen", Monsters.BogHopper, Monsters.MotherTallow, Monsters.LanternCroaker);

    [Journey]
    public static void TheCryptFramesItsFight(GameDriver game) =>
        Look(game, "crypt", Monsters.Rattler, Monsters.BarrowWarden, Monsters.ShushingWidow);

    [Journey]
    public static void TheHeightsFrameTheirFight(GameDriver game) =>
        Look(game, "heights", Monsters.GutterRook, Monsters.BelfrySexton, Monsters.AbbotThunderquill);

    [Journey]
    public static void TheForgeFramesItsFight(GameDriver game) =>
        Look(game, "forge", Monsters.SlagOgre, Monsters.KingClinker, Monsters.SootImp);

    [Journey]
    public static void AFightOpensWithARunInAndEndsInCoins(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Aldric, Roster.Wren],
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.GoblinPelter],
            ],
        }.Start(game);
        // Zero settle time keeps the picture and the assertion after it close to the same moment,
        // while the run-in is still going.
        game.Wait(0.7f).Shot("run-in", settleSeconds: 0);
        Assert.True(GameCamera.IsDoingIntro());

        game.See("HUD_FIGHT").Wait(0.5f).Shot("call-to-arms", settleSeconds: 0);
        Assert.True(MusicManager.Instance.IsPlaying(MusicManager.MusicType.Battle));
        Assert.False(battle.Turns.IsPlayingRound);

        battle.UntilTurnOf(battle.Hero());
        // Both the intro UI and the intro camera must be finished, or they would overlap the
        // announcement shown next.
        game.Until(() => !battle.Game.IntroUI!.Object.IsActive && !GameCamera.IsDoingIntro());

        var banner = battle.Game.LimitBreakAnnounce!;
        // The banner is shown directly with a card's title, so no limit break is played and both
        // monsters are still there for the kills below.
        banner.Show(hero: true, Roster.Aldric.initialCards[0].Title.Localise());
        game.See("LB_HERO_ACTIVATE").Shot("announcement", settleSeconds: 0.5f).Until(() => !banner.Object.IsActive, 3);

        battle.Kill(battle.Enemy());
        game.Until(() => Scenes.Find<CoinSpray>() != null).Shot("coins", settleSeconds: 0.55f);
        // The first spray has to be gone before the last foe falls, otherwise its coins could
        // appear in the celebration picture.
        game.Until(() => Scenes.Find<CoinSpray>() == null, 5);

        battle.Kill(battle.Game.Combatants[^1]);
        game.Shot("celebration-last-foe", settleSeconds: 2.8f);
    }

    [Journey]
    public static void ASpiritLimitBreakTakesTheCameraAndSucksEverySoul(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Ysolde],
            Rooms =
            [
                [Monsters.BarrowWarden, Monsters.Rattler],
            ],
            MonsterLevel = 10,
            Arena = "arena_crypt",
        }.Start(game);
        battle.UntilTurnOf(battle.Hero());
        // The card is created on the spot, so the journey does not depend on what the hero has
        // drawn.
        battle.Play(battle.Hero().CreateAndSetUpCard(LimitBreaks.LightsOut.Object)!.Require<Card>(), battle.Enemy());

        game.Until(GameCamera.IsDoingIntro).Shot("limit-break-camera", settleSeconds: 0.6f);
        // One soul sucker is expected for each of the two monsters, and both must exist at the
        // same time for the wait to end.
        game.Until(() => Scenes.FindAll<SoulSucker>().Count == 2).Shot("soul-suck", settleSeconds: 0.35f);
        battle.UntilTurnOf(battle.Hero());
        // By the hero's next turn the limit break must have given back the camera and returned the
        // light to an intensity of 1, within 0.02.
        Assert.False(GameCamera.IsDoingIntro());
        Assert.Equal(1, battle.Game.Arena!.DirectionalLight!.Intensity, 0.02f);
    }

    [Journey]
    public static void ABlowAnArrowAndALimitBreakLandOnTheirFrames(GameDriver game)
    {
        // The battle hands out only the weapons of the cards that the heroes bring.
        var battle = new Fight
        {
            Heroes =
            [
                new Hero(Roster.Aldric) { Deck = [Cards.EmberCleave], AbilityLevel = 1 },
                new Hero(Roster.Wren) { Deck = [Cards.StraightArrow], AutoPlay = true },
            ],
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.GoblinPelter],
            ],
            MonsterLevel = 10,
        }.Start(game);
        var (knight, archer, monster) = (battle.Hero(), battle.Hero(1), battle.Enemy());

        var cleave = Strike(knight.Hand[0]);
        // Read before the action starts performing, so the two checks below show that the blow
        // lands during the strip and not at its start.
        var health = monster.Health!.CurrentHealth;
        game.Until(() => cleave.CurrentState == ActionBase.State.PerformingAction, 60);
        Assert.Equal(health, monster.Health.CurrentHealth);
        Strip(game, "melee");
        Assert.True(monster.Health.CurrentHealth < health);

        // From the bow to the burst; the knight goes on swinging meanwhile, or the round would wait for him.
        game.Until(() => KeepSwinging() && Arrows() is [{ HasHit: false }, ..], 120);
        // The arrow is kept in a variable because the list is read afresh from the archer's
        // current action, which may have moved on when the strip ends.
        var flier = Arrows()[0];
        Strip(game, "projectile");
        Assert.True(flier.HasHit);

        game.Until(() => battle.DismissCoinToss() && battle.Turns.IsCombatantReadyToPlayCard(knight, true), 120);
        var limitBreak = Strike(knight.CreateAndSetUpCard(knight.GetLimitBreakCardPrefab())!.Require<Card>());
        game.Until(() => limitBreak.CurrentState == ActionBase.State.PerformingAction, 60);
        // Ten frames at 0.2 seconds cover about two seconds, against roughly one for the default
        // strip.
        Strip(game, "limit-break", frames: 10, every: 0.2f);
        game.Until(() => limitBreak.CurrentState == ActionBase.State.Inactive, 10);

        ActionBase Strike(Card card)
        {
            battle.Play(card, monster);
            return card.Require<ActionBase>();
        }

        // With no current action the list is empty, so the pattern in the wait simply fails to
        // match and polling goes on.
        List<ParticleProjectile> Arrows() =>
            archer.Performer!.CurrentAction != null ? archer.Performer.CurrentAction.ActiveProjectiles : [];

        // Runs on each poll as a side effect of the wait. It returns true even when the knight
        // cannot play, so the arrow alone decides when the wait ends.
        bool KeepSwinging()
        {
            if (battle.DismissCoinToss() && battle.Turns.IsCombatantReadyToPlayCard(knight, true))
            {
                knight.TargetCombatant = monster;
                knight.UseCard(knight.Hand[0]);
            }
            return true;
        }
    }

    /// <summary>Pictures a few frames apart, to be looked at side by side.</summary>
    private static void Strip(GameDriver game, string name, int frames = 8, float every = 0.12f)
    {
        for (var frame = 0; frame < frames; frame++)
            game.Shot($"{name}-{frame}", settleSeconds: every);
    }

    /// <summary>Two heroes and three monsters, the most that ever fight, stand apart, large, and between the hand and the timeline.</summary>
    private static void Look(GameDriver game, string arena, params Combatant[] monsters)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Aldric, Roster.Corvin],
            Rooms = [monsters],
            Arena = $"arena_{arena}",
        }.Start(game);
        game.UntilHandIsReady();
        game.Shot($"arena-{arena}");

        // Canvas positions have their origin in the centre, so the edges lie at plus and minus
        // half the size. On a canvas 1080 high, feet must be above 440 - 540 = -100 and heads
        // below 540 - 170 = 370.
        var half = battle.Game.MainCanvas!.Object.Rect!.Size / 2;
        var feet = battle
            .Game.Combatants.Select(combatant => OnScreen(combatant, AttachmentPoint.Root))
            .OrderBy(p => p.X)
            .ToList();
        Assert.All(feet, p => Assert.InRange(p.X, -half.X * 0.82f, half.X * 0.82f));
        Assert.All(feet, p => Assert.True(p.Y > HandHeight - half.Y));
        // Sorting by X makes each pair direct neighbours: five fighters give four gaps, each of
        // which must exceed 17% of half the width.
        Assert.All(feet.Zip(feet.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X > half.X * 0.17f));
        Assert.All(
            battle.Game.Combatants,
            combatant => Assert.True(OnScreen(combatant, AttachmentPoint.TextRoot).Y < half.Y - TimelineHeight)
        );

        Vector3 OnScreen(Combatant combatant, AttachmentPoint point)
        {
            // A point that cannot be converted fails the journey here, before a meaningless
            // position reaches the layout checks.
            Assert.True(battle.Game.WorldPosToUI(combatant.Performer!.GetAttachment(point)!.Position, out var place));
            return place;
        }
    }
}

/*
 * Plays short fights through the game driver and checks what a card's blow leaves behind: the
 * weapon of a missed throw, the separate landings of a flurry, and a burn on three foes. The
 * journeys build their fight with Against, wait for a dealt hand, drag a card and then follow that
 * card's ActionBase through its states while reading health off the combatants. Health has to be
 * read before the drag or as the action begins, because the assertions compare against that
 * earlier value.
 */
namespace Gauntlore.Journeys;

/// <summary>Cards dragged onto monsters, and what their blows leave behind.</summary>
public static class BlowJourneys
{
    [Journey]
    public static void ADodgedThrowPlantsItsWeaponInTheGround(GameDriver game)
    {
        var battle = Against(new Hero(Roster.Wren) { Deck = [Cards.Bindweed] }, Monsters.GoblinScrapper).Start(game);
        var (archer, monster) = (battle.Hero(), battle.Enemy());
        // The agility has to be on the monster before the card is dragged, or the throw could land
        // and there would be no miss to look at.
        Nimble(monster);

        var card = game.UntilHandIsReady().Hand[0];
        var health = monster.Health!.CurrentHealth;
        game.DragCard(card, monster);
        var action = card.Require<ActionBase>();
        // HasHit means here that the projectile has arrived, not that it did harm: the same
        // projectile is asserted to be a Miss below.
        game.Until(() => action.ActiveProjectiles is [{ HasHit: true }, ..], 60);
        var axe = action.ActiveProjectiles[0];
        var weapon = axe.Require<WeaponAttacher>();
        game.Shot("axe-planted", settleSeconds: 0.2f);

        Assert.True(axe.Miss);
        Assert.Equal(health, monster.Health.CurrentHealth);
        Assert.False(weapon.Object.IsUnder(archer.Performer!.Object));
        var planted = weapon.GetInChildren<Renderer>()!.Bounds;
        // Height is zeroed on both points, so only the distance along the ground counts, and the
        // weapon's length cannot push its centre out of range.
        Assert.True(Vector3.Distance(planted.Center with { Y = 0 }, axe.EndPos with { Y = 0 }) < 1);
        // The lowest point may sit up to 0.05 under ground height but not above it; with the check
        // on the highest point this tells a planted axe from a floating or a sunken one.
        Assert.InRange(planted.Min.Y, -0.05f, 0);
        Assert.True(planted.Max.Y > 0.4f, "The axe lies buried");

        // It stays a moment where it fell, and is then back on the archer.
        game.Until(() => weapon.IsSheathed() && weapon.Object.IsUnder(archer.Performer.Object), 3);
        game.Until(() => action.CurrentState == ActionBase.State.Inactive, 10);
        Assert.Equal(health, monster.Health.CurrentHealth);
    }

    [Journey]
    public static void AFlurryLandsOnceForEachBlow(GameDriver game)
    {
        var battle = Against(new Hero(Roster.Aldric) { Deck = [Cards.ThreeWinds] }, Monsters.GoblinScrapper)
            .Start(game);
        var monster = battle.Enemy();
        var card = game.UntilHandIsReady().Hand[0];
        game.DragCard(card, monster);
        var action = card.Require<ActionBase>();
        game.Until(() => action.CurrentState == ActionBase.State.PerformingAction, 60);

        // Which blows land is rolled as the card acts; each that does strikes once, on its own frame.
        var flurry = Assert.Single(monster.GetActiveEffectsOfType<FlurryCharge>(false));
        var (health, landings) = (monster.Health!.CurrentHealth, 0);
        // The condition also does the counting: at each poll a drop since the previous poll is one
        // landing, so health read as 100, 90, 90, 75 gives two. The drop is counted before the
        // state is tested, so one seen on the last poll is not lost.
        game.Until(
            () =>
            {
                if (monster.Health.CurrentHealth < health)
                    landings++;
                health = monster.Health.CurrentHealth;
                return action.CurrentState == ActionBase.State.Inactive;
            },
            20
        );
        Assert.Equal(3, flurry.Hits.Length);
        Assert.InRange(flurry.Hits.Count(landed => landed), 1, 3);
        Assert.Equal(flurry.Hits.Count(landed => landed), landings);
    }

    [Journey]
    public static void ABurnTicksOnEveryFoeItCaught(GameDriver game)
    {
        var battle = Against(
                new Hero(Roster.Corvin) { Deck = [Cards.DragonsSneeze, Cards.SoapBubble], Level = 20 },
                Monsters.GoblinScrapper,
                Monsters.TollmasterGrub,
                Monsters.GoblinPelter
            )
            .Start(game);
        var foes = battle.Game.GetEnemies(battle.Hero().Faction);
        var hero = game.UntilHandIsReady();
        // The hand's order is not relied on: the card that may target a foe is the sneeze, and the
        // one that may not is the shield played later.
        var sneeze = hero.Hand.First(card => card.GetPrimaryEffect()!.IsValidTarget(hero, foes[1]));
        var before = foes.ConvertAll(foe => foe.Health!.CurrentHealth);
        game.DragCard(sneeze, foes[1]);
        var action = sneeze.Require<ActionBase>();
        game.Until(() => action.CurrentState == ActionBase.State.PerformingAction, 60);
        game.Until(() => action.CurrentState == ActionBase.State.Inactive, 20).Shot("burning");

        Assert.All(foes, foe => Assert.True(foe.Health!.CurrentHealth < before[foes.IndexOf(foe)], foe.Name));
        Assert.All(foes, foe => Assert.True(IsBurning(foe), $"{foe.Name} does not burn"));

        // The hero only shields himself from now on, so every later loss is the fire's.
        var lowest = foes.ConvertAll(foe => foe.Health!.CurrentHealth);
        // Shares its index with foes and lowest. The baseline in lowest stays as it was after the
        // sneeze, so any later drop below it sets the flag.
        var ticked = new bool[foes.Count];
        for (var turn = 0; turn < 10 && !ticked.All(tick => tick); turn++)
        {
            // Waits for whichever comes first, all foes ticked or the hero's turn. In the second
            // case the shield card is played so that the fight moves on; ten rounds without
            // success end the loop and fail the assertion after it.
            game.Until(() => Ticked() || CardPlay.HeroToPlay == hero, 60);
            if (!Ticked())
                game.DragCard(hero.Hand.First(card => !card.GetPrimaryEffect()!.IsValidTarget(hero, foes[1])), hero);
        }
        Assert.All(ticked, Assert.True);

        // Asking also records: the flags are set with |=, so a foe seen burning once stays counted
        // even if its health rises again. The loop visits all foes before answering, so one poll
        // can mark several.
        bool Ticked()
        {
            for (var i = 0; i < foes.Count; i++)
                ticked[i] |= foes[i].Health!.CurrentHealth < lowest[i];
            return ticked.All(tick => tick);
        }
    }

    /// <summary>
    /// All monsters passed go into a single room and so are met together; their level is fixed at
    /// 10 whatever the hero's level is.
    /// </summary>
    private static Fight Against(Hero hero, params Combatant[] monsters) =>
        new()
        {
            Heroes = [hero],
            Rooms = [monsters],
            MonsterLevel = 10,
        };

    /// <summary>
    /// Asks for the base effect type and filters on the status, so a burn is found whichever effect
    /// class carries it.
    /// </summary>
    private static bool IsBurning(Combatant foe) =>
        foe.GetActiveEffectsOfType<CardEffectBase>(false)
            .Exists(effect => effect.StatusEffectType == Card.ECardEffect.Burn);

    /// <summary>Leaves the monster quicker than any blow aimed at it.</summary>
    private static void Nimble(Combatant monster)
    {
        // Builds the effect by hand instead of playing a card: a child object of the monster,
        // aimed at itself, with a permanent modifier. Applying it and telling the monster about it
        // are two separate calls, and both come after the components are in place.
        var lying = new SceneObject("Nimble", monster.Object);
        lying.Add(new CombatantTargeting { TargetMode = CombatantTargeting.ETargetMode.Self });
        var agility = lying.Add(new AgilityModifier { Value = 200, permanent = true });
        agility.OnApply(monster.Object);
        monster.OnEffectAdded(lying);
    }
}

/*
 * Checks what the game reports to analytics and how it deals with videos and the rating prompt.
 * The tracking journeys act through the screens, wait until the game has saved, and then read the
 * logged events back through the driver. Plays are matched by their play_id, while changes of
 * holdings go through ReportsOnce, which sets one new economy event against the difference in the
 * player's purse. Holdings leaves out the daily quest events for them, so that positions in its
 * list can mark where an action began. The rating journey reads the answer from the last request
 * sent instead.
 */
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class TrackingJourneys
{
    /// <summary>
    /// The video mutes the audio itself and leaves the player's volume setting alone: the output
    /// reads 0 while the setting stays at 0.6. The ads are unavailable as long as the video plays,
    /// so their return marks its end.
    /// </summary>
    [Journey]
    public static void ThePlaceholderVideoPlaysInSilenceAndRewards(GameDriver game)
    {
        var ads = Shop.Instance.Require<Advertising>();
        List<string> rewarded = [];
        // Only the rewarded event is gathered, with its placement, so the list shows both that the
        // reward came once and that it carried the name asked for.
        OutsideServices.Current.Ads.Happened += (happened, placement) =>
        {
            if (happened == VideoEvent.Rewarded)
                rewarded.Add(placement);
        };
        game.Player.MasterVolume = 0.6f;
        game.Step();

        ads.ShowRewardedVideo("no feature's");
        game.See("ADS_PLACEHOLDER_TITLE").Shot("placeholder-video", 2);
        Assert.Equal((0, false), (World.Get<Audio>().Volume, ads.IsAvailable()));
        game.Until(ads.IsAvailable);
        Assert.Equal(0.6f, game.Player.MasterVolume);
        Assert.Equal(["no feature's"], rewarded);
    }

    /// <summary>
    /// The bonus starts with the reward and not with the tap: the multiplier is still 1 while the
    /// video plays. Time left on the bonus shows that it has begun, and until it runs out the
    /// button cannot be tapped again.
    /// </summary>
    [Journey]
    public static void AVideoBeforeARunStartsTheLootBonus(GameDriver game)
    {
        var player = game.Player;
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Shot("more-loot");
        game.Tap("DC_MORE_LOOT").See("ADS_PLACEHOLDER_TEXT");
        Assert.Equal((0, 1), (World.Get<Audio>().Volume, player.LootMultiplier));

        game.Until(() => player.SecondsToIncentivisedVideo > 0).Step().Shot("more-loot-until");
        Assert.False(game.CanTap("DC_MORE_LOOT"));
        Assert.Equal((1, player.incentivisedVideoLootMultiplier), (World.Get<Audio>().Volume, player.LootMultiplier));
    }

    [Journey]
    public static void AFightWonAfterTheVideoIsReportedAsOnePlay(GameDriver game)
    {
        var mossgate = Locations.Mossgate;
        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Tap("DC_MORE_LOOT");
        game.Until(() => game.Player.SecondsToIncentivisedVideo > 0).Step();
        // Taken after the video and before the fight, so that the difference at the end is the
        // fight's gold alone.
        var gold = game.Player.Gold;
        game.Enter().FightToTheEnd().See("RS_VICTORY");
        game.UntilSaved();

        // New daily quests go out with the economy, though they change nothing that the player holds.
        var reported = game.Reported(
                "ad_start",
                "ad_end",
                "play_starts",
                "play_ends",
                "loadouts",
                Analytics.EconomyEvent
            )
            .Where(logged => logged.Text("type") != "New daily mission")
            .ToList();
        // Names are compared in the order of logging, which proves that each event came once and
        // lets the checks below pick them by position.
        Assert.Equal(
            ["ad_start", "ad_end", "play_starts", "play_ends", "loadouts", Analytics.EconomyEvent],
            reported.Select(logged => logged.Name)
        );
        var play = reported[2].Text("play_id");
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", play);
        // The two video events come before the play and are left out; the four from play_starts on
        // must share its id.
        Assert.All(reported[2..], logged => Assert.Equal(play, logged.Text("play_id")));
        Assert.Equal("loot x 2", reported[1].Text("reward"));

        var (start, end, loadouts, rewards) = (reported[2], reported[3], reported[4], reported[5]);
        Assert.Equal(
            ("pve_campaign", Analytics.CleanName(mossgate), 0, 0),
            (start.Text("mode"), start.Text("map_name"), start.Int("mission_number"), start.Int("mastery_number"))
        );
        Assert.Equal(("win", 3), (end.Text("end_type"), end.Int("mastery_number")));
        Assert.Equal(("Aldric", "Melee"), (loadouts.Text("hero_0"), loadouts.Text("hero_0_class")));
        // Cards are joined by semicolons, each with four fields parted by commas: a name, a 0 and
        // two whole numbers, as in "Name,0,1,2;Other,0,3,4". The pattern needs at least one card.
        Assert.Matches("^[^;]+,0,\\d+,\\d+(;[^;]+,0,\\d+,\\d+)*$", loadouts.Text("hero_0_cards"));
        Assert.DoesNotContain(end.Payload.AsObject(), key => key.Key.EndsWith("_cards"));
        Assert.Equal(game.Player.Gold - gold, rewards.Int("soft_currency_change"));
        // The play's end must report some gold but may report less than the whole gain, which the
        // economy event has to match exactly.
        Assert.InRange(end.Int("soft_currency_change"), 1, game.Player.Gold - gold);
        Assert.Equal(
            ("Battle Complete Dialog", "Reward pve_campaign"),
            (rewards.Text("context_of_offer"), rewards.Text("type"))
        );
    }

    /// <summary>
    /// Leaves a run in its second room in three ways: by the quit button, by restarting the game
    /// and by rebooting the session. Each must end the play as one surrender and report the loot
    /// already won.
    /// </summary>
    [Journey]
    public static void AFightGivenUpOrCutShortEndsItsPlayOnce(GameDriver game)
    {
        Action<GameDriver>[] leavings =
        [
            game => game.Tap("Pause").Tap("SETTINGS_QUIT_DUNGEON"),
            game => game.Restart(),
            game => Session.Instance.Reboot(),
        ];
        foreach (var leave in leavings)
        {
            // Both marks are taken anew for each run, so that the slice and the difference below
            // cover this run only.
            var (gold, reports) = (game.Player.Gold, Holdings(game).Count);
            game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Enter();
            game.PlayBattle(() => DungeonFlow.Instance.CurrentRoomNumber == 1).UntilHandIsReady();
            leave(game);
            game.Until(() => FrontEnd.HasInstance);
            game.UntilLoaded();
            game.UntilSaved();

            // The first room's loot stands on the server however the run was left, and is reported with its play.
            var loot = Assert.Single(Holdings(game)[reports..]);
            Assert.Equal(
                ("Reward pve_campaign", game.Player.Gold - gold),
                (loot.Text("type"), loot.Int("soft_currency_change"))
            );
            // Without this, a run that won nothing would pass the comparison above as 0 against 0.
            Assert.NotEqual(0, loot.Int("soft_currency_change"));
            Assert.Equal(game.Reported("play_ends")[^1].Text("play_id"), loot.Text("play_id"));
        }

        var (starts, ends) = (game.Reported("play_starts"), game.Reported("play_ends"));
        Assert.Equal(3, starts.Select(start => start.Text("play_id")).Distinct().Count());
        // The same ids in the same order, with three distinct ones among the starts, mean that no
        // play ended twice or was left open.
        Assert.Equal(starts.Select(start => start.Text("play_id")), ends.Select(end => end.Text("play_id")));
        Assert.All(ends, end => Assert.Equal("surrender", end.Text("end_type")));
        Assert.Equal(3, game.Reported("loadouts").Count);
    }

    /// <summary>Each way that the game spends or grants today reports what it changed, once.</summary>
    [Journey]
    public static void EveryChangeOfHoldingsIsReportedOnce(GameDriver game)
    {
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        var refill = game.Player.staminaRefillCost;
        // Sets up means for the steps below: runes for the skill, keys for the raid, gems for
        // exactly one refill, and stamina spent so that there is something to refill. The steps
        // build on each other, as training Aldric also completes the quest that is collected
        // later.
        game.HavingWon([Locations.Mossgate.dungeons[0]], stars: 7)
            .Given(call =>
            {
                (call.Profile.fameLevel, call.Profile.gold, call.Profile.raidKeys) = (1, 2000, 3);
                call.Profile.craftingMaterials[rune] = 5;
                call.Profile.gems = refill;
                Stamina.Spend(call, 20);
            });

        ReportsOnce(
            game,
            "Train Hero",
            () => game.OpenParty().Tap("TAVERN_TRAIN_HERO").Until(() => game.Hero("Aldric").Level == 1)
        );
        var ability = game.Find<AbilityUIElement>(panel => panel.Ability == TavernUI.Instance.Archetype!.Abilities[0]);
        var (level, runes) = (ability.Ability.Level, game.Player.GetCraftingMaterial(rune));
        var skill = ReportsOnce(
            game,
            "Upgrade Skill",
            () => game.Tap(ability.action).Until(() => ability.Ability.Level > level)
        );
        // The summary opens with the signed change, so runes going from 5 to 3 would give -2,
        // followed by the material's name, rarity and kind. The last two fields stay empty.
        Assert.Equal(
            $"{game.Player.GetCraftingMaterial(rune) - runes},{Analytics.CleanName(Skill(game))},{Skill(game).rarity},{RuneKind(Skill(game))},,",
            skill.Text("resources_summary")
        );
        game.Back();
        // The training was a quest's, and its log opens on the map to collect it.
        game.ReadTheNews();
        ReportsOnce(
            game,
            "Reward TrainAldric",
            () => game.Tap("QS_COLLECT").See("QS_QUEST_COMPLETE").Tap("RS_CONTINUE")
        );
        game.Back().Until(() => QuestUI.IsInactive);

        ReportsOnce(
            game,
            "Out of pve_energy",
            () => game.Tap("StaminaCounter").Tap("FE_YES").Until(() => game.Player.Stamina == game.Player.MaxStamina)
        );
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]);
        ReportsOnce(game, "Reward pve_raid", () => game.Tap("DC_RAID").See("RAID_REWARDS").Tap("RS_CONTINUE"));
        ReportsOnce(game, "Reward pve_campaign", () => game.Enter().Fell(Game.EnemyFaction).ToLastResults());

        // A run lost before any kill changed nothing that the player holds.
        var reports = Holdings(game).Count;
        game.Enter("RS_PLAY_AGAIN").Fell(Game.AllyFaction).BackToMap().UntilSaved();
        // Only events after the mark count, so an empty slice means that the lost run added none.
        Assert.Empty(Holdings(game)[reports..]);
        var surrender = ReportsOnce(
            game,
            "Reward pve_campaign",
            () =>
            {
                game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Enter();
                game.PlayBattle(() => DungeonFlow.Instance.CurrentRoomNumber == 1).UntilHandIsReady();
                game.Tap("Pause").Tap("SETTINGS_QUIT_DUNGEON").Until(() => FrontEnd.HasInstance);
                game.UntilLoaded();
            }
        );
        // The first room's gold makes this surrender differ from the lost run above, which had
        // nothing to report.
        Assert.NotEqual(0, surrender.Int("soft_currency_change"));
        Assert.Equal(game.Reported("play_ends")[^1].Text("play_id"), surrender.Text("play_id"));

        ReportsOnce(
            game,
            "Hire Hero",
            () =>
                game.Visit("MS_BACK_TO_MAIN")
                    .OpenTavern()
                    .Tap("TAVERN_HIRE_HERO")
                    .Tap("FE_YES")
                    .Until(() => TavernUI.Instance.SM.CurrentState == "Inactive")
        );
        // Nothing on screen sells yet; the player's own calls do.
        ReportsOnce(game, "Sell Raid Tickets", () => game.Player.SellRaidKeys(1, () => { }));
        ReportsOnce(game, "Sell Material", () => game.Player.SellCraftingMaterials(Skill(game), 1, () => { }));
    }

    /// <summary>
    /// Runs the action, waits for the save and expects exactly one new economy event of the given
    /// type. Its three currency changes must equal what the purse gained or lost, negative when
    /// spent: gold as soft currency, gems as hard currency and raid tickets as the second soft one.
    /// The event is returned for checks of its other fields.
    /// </summary>
    private static TrackingSteps.Logged ReportsOnce(GameDriver game, string type, Action act)
    {
        var player = game.Player;
        // The count of events so far is where the slice below starts, so whatever earlier steps
        // reported is not counted again.
        var (gold, gems, tickets, before) = (player.Gold, player.Gems, player.RaidKeys, Holdings(game).Count);
        act();
        game.UntilSaved();

        var reported = Assert.Single(Holdings(game)[before..]);
        Assert.Equal(type, reported.Text("type"));
        Assert.Equal(
            (player.Gold - gold, player.Gems - gems, player.RaidKeys - tickets),
            (
                reported.Int("soft_currency_change"),
                reported.Int("hard_currency_change"),
                reported.Int("soft_currency_2_change")
            )
        );
        return reported;
    }

    /// <summary>The economy's events less the new daily quests, which change nothing that the player holds.</summary>
    private static List<TrackingSteps.Logged> Holdings(GameDriver game) =>
        [.. game.Reported(Analytics.EconomyEvent).Where(logged => logged.Text("type") != "New daily mission")];

    /// <summary>
    /// The material of Aldric's first ability, the same one that the holdings journey puts in the
    /// profile, upgrades with and sells.
    /// </summary>
    private static CraftingMaterial Skill(GameDriver game) => game.Hero("Aldric").Abilities[0].craftingMaterial!;

    /// <summary>
    /// Any material type other than a hero rune is reported as a crystal.
    /// </summary>
    private static string RuneKind(CraftingMaterial material) =>
        material.materialType == CraftingMaterial.MaterialType.HeroRune ? "hero_rune" : "hero_crystal";

    /// <summary>
    /// A rating of 2 leads to the feedback box and one of 5 to the store. Closing the prompt after
    /// a rating of 1 is answered as later, with neither message nor store.
    /// </summary>
    [Journey]
    public static void APoorRatingAsksWhyAndAGoodOneOpensTheStore(GameDriver game)
    {
        // A known link, so that the address opened at the end can be compared with it.
        Session.Connection.StoreLink = "store://gauntlore";
        List<string> opened = [];
        Device.Current.AddressOpened += opened.Add;

        Prompt(game).Shot("rating").Tap("Rate2").See("FE_FEEDBACK_PROMPT");
        game.Tap("Feedback/TextField").Type("More dragons").Shot("rating-feedback").Tap("FE_FEEDBACK_SEND");
        // The message is form encoded, which turns its space into a plus sign.
        Assert.Equal("choice=done&message=More+dragons", Answer(game));

        Prompt(game).Tap("Rate1").Tap(RatingPrompt.Instance.Object.FindDeep("Close")!);
        Assert.Equal("choice=later", Answer(game));
        // Checked after both poor ratings, so that the one address found at the end can only come
        // from the good one.
        Assert.Empty(opened);

        Prompt(game).Tap("Rate5");
        Assert.Equal("choice=done", Answer(game));
        Assert.Equal(["store://gauntlore"], opened);
    }

    /// <summary>
    /// Puts the prompt on the message canvas directly, without playing up to the moment when the
    /// game would ask, and returns the driver once it is seen so that taps can follow.
    /// </summary>
    private static Driver Prompt(GameDriver game)
    {
        Globals.Instance.ratingPromptPrefab.Clone(MessageBoxManager.Canvas!.Object);
        return game.See("FE_RATING_PROMPT");
    }

    /// <summary>
    /// Waits for the prompt to go, then takes the body of the latest playerchoice request. Its
    /// first two fields must be the player and the session key, in that order; they are dropped and
    /// the rest is joined again, so "player=a&amp;sessionKey=b&amp;choice=later" gives
    /// "choice=later".
    /// </summary>
    private static string Answer(GameDriver game)
    {
        game.Until(() => !RatingPrompt.HasInstance).Wait(0.2f);
        var fields = game.Wire.Sent.Last(request => request.Url.AbsolutePath.EndsWith("playerchoice")).Body.Split('&');
        Assert.Equal(["player", "sessionKey"], fields[..2].Select(field => field.Split('=')[0]));
        return string.Join('&', fields[2..]);
    }
}

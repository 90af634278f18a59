namespace Gauntlore.Journeys;

public static class TrackingJourneys
{
    [Journey]
    public static void ThePlaceholderVideoPlaysInSilenceAndRewards(GameDriver game)
    {
        var ads = Shop.Instance.Require<Advertising>();
        List<string> rewarded = [];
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
        var gold = game.Player.Gold;
        game.Enter().FightToTheEnd().See("RS_VICTORY");
        game.UntilSaved();

        var reported = game.Reported(
            "ad_start",
            "ad_end",
            "play_starts",
            "play_ends",
            "loadouts",
            Analytics.EconomyEvent
        );
        Assert.Equal(
            ["ad_start", "ad_end", "play_starts", "play_ends", "loadouts", Analytics.EconomyEvent],
            reported.Select(logged => logged.Name)
        );
        var play = reported[2].Text("play_id");
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", play);
        Assert.All(reported[2..], logged => Assert.Equal(play, logged.Text("play_id")));
        Assert.Equal("loot x 2", reported[1].Text("reward"));

        var (start, end, loadouts, rewards) = (reported[2], reported[3], reported[4], reported[5]);
        Assert.Equal(
            ("pve_campaign", Analytics.CleanName(mossgate), 0, 0),
            (start.Text("mode"), start.Text("map_name"), start.Int("mission_number"), start.Int("mastery_number"))
        );
        Assert.Equal(("win", 3), (end.Text("end_type"), end.Int("mastery_number")));
        Assert.Equal(("Aldric", "Melee"), (loadouts.Text("hero_0"), loadouts.Text("hero_0_class")));
        Assert.Matches("^[^;]+,0,\\d+,\\d+(;[^;]+,0,\\d+,\\d+)*$", loadouts.Text("hero_0_cards"));
        Assert.DoesNotContain(end.Payload.AsObject(), key => key.Key.EndsWith("_cards"));
        Assert.Equal(game.Player.Gold - gold, rewards.Int("soft_currency_change"));
        Assert.InRange(end.Int("soft_currency_change"), 1, game.Player.Gold - gold);
        Assert.Equal(
            ("Battle Complete Dialog", "Reward pve_campaign"),
            (rewards.Text("context_of_offer"), rewards.Text("type"))
        );
    }

    [Journey]
    public static void APoorRatingAsksWhyAndAGoodOneOpensTheStore(GameDriver game)
    {
        Session.Connection.StoreLink = "store://gauntlore";
        List<string> opened = [];
        Device.Current.AddressOpened += opened.Add;

        Prompt(game).Shot("rating").Tap("Rate2").See("FE_FEEDBACK_PROMPT");
        game.Tap("Feedback/TextField").Type("More dragons").Shot("rating-feedback").Tap("FE_FEEDBACK_SEND");
        Assert.Equal("choice=done&message=More+dragons", Answer(game));

        Prompt(game).Tap("Rate1").Tap(RatingPrompt.Instance.Object.FindDeep("Close")!);
        Assert.Equal("choice=later", Answer(game));
        Assert.Empty(opened);

        Prompt(game).Tap("Rate5");
        Assert.Equal("choice=done", Answer(game));
        Assert.Equal(["store://gauntlore"], opened);
    }

    private static Driver Prompt(GameDriver game)
    {
        Globals.Instance.ratingPromptPrefab.Clone(MessageBoxManager.Canvas!.Object);
        return game.See("FE_RATING_PROMPT");
    }

    private static string Answer(GameDriver game)
    {
        game.Until(() => !RatingPrompt.HasInstance).Wait(0.2f);
        var fields = game.Wire.Sent.Last(request => request.Url.AbsolutePath.EndsWith("playerchoice")).Body.Split('&');
        Assert.Equal(["player", "sessionKey"], fields[..2].Select(field => field.Split('=')[0]));
        return string.Join('&', fields[2..]);
    }
}

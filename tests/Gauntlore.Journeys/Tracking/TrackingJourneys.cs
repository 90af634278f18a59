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

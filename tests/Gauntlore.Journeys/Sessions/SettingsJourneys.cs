/*
 * Works the settings screen as a player would and checks that options and language last, that
 * progress is reset only after a yes, and that a guest is told so. Options are compared after a
 * restart of the game; the language is also checked on the server.
 */
namespace Gauntlore.Journeys;

public static class SettingsJourneys
{
    [Journey]
    public static void KeepsItsOptionsOverARestart(GameDriver game)
    {
        game.Tap("OpenSettings").Shot("settings");
        // A tap on the volume slider sets it near its middle, 0.5, while dragging the other two
        // onto their labels takes them down to 0.
        game.Tap("MasterVolume")
            .Drag("MusicVolume", onto: "SETTINGS_MUSIC_VOLUME")
            .Drag("Quality", onto: "SETTINGS_QUALITY")
            .Tap("PowerSave");
        Assert.Equal(0.5f, World.Get<Audio>().Volume, 0.02f);
        Assert.Equal(0, Assert.Single(MusicManager.Instance.AudioSources).AudioSource.Volume);
        // Nothing is stored while the screen is open, so closing it before the restart matters.
        Assert.False(game.Store.Has("masterVolume"));

        game.Tap("Close");
        game.Restart();
        Assert.Equal((0, 15), (Device.Current.Quality, Clock.TargetFrameRate));
        game.Tap("OpenSettings");
        var settings = Settings.Instance;
        Assert.Equal(0.5f, settings.masterVolume.Value, 0.02f);
        Assert.Equal(
            (0, 0, true),
            (settings.musicVolume.Value, settings.qualityLevel!.Value, settings.powerSaveToggle.IsOn)
        );
    }

    [Journey]
    public static void ChangesLanguageAtOnceAndForGood(GameDriver game)
    {
        game.Tap("OpenSettings").Tap("SETTINGS_LANGUAGE").Shot("languages").Tap("English");
        game.UntilSaved();
        // English is already chosen and saved by now, so choosing it again must send no packet.
        var packetsBefore = game.Wire.Count("packet/execute");
        game.Tap("English").Wait(2);
        Assert.Equal(packetsBefore, game.Wire.Count("packet/execute"));

        game.Tap("Deutsch").See("Sprache").Tap("CloseLanguages").See("Lautstärke").Shot("settings-german");
        game.Tap("Close").Tap("OpenProfile").See("Premiumzeit:").Shot("profile-german");
        Assert.Equal("German", game.OnServer(call => call.Profile.language));

        // The server restarts as well, so German can only come back from what was saved.
        game.Restart(whileClosed: () => game.RestartServer()).Tap("OpenSettings").Tap("Sprache");
        Assert.Equal((false, true), (Settings.Instance.english.IsOn, Settings.Instance.german!.IsOn));
        game.Tap("English").See("Language");
    }

    [Journey]
    public static void StartsOverFromTheBeginningOnceThePlayerIsSure(GameDriver game)
    {
        // The extra 1000 gold marks the old player: it must still be there after FE_NO and gone
        // after FE_YES.
        var gold = game.Player.Gold + 1000;
        game.Given(call => call.Profile.gold = gold);
        var before = Session.Instance.PlayerId;
        game.Tap("OpenSettings").Tap("SETTINGS_RESET_PROGRESS").See("SETTINGS_RESET_PROGRESS_SURE").Shot("reset-sure");
        game.Tap("FE_NO").Wait(1);
        Assert.Equal((before, gold), (Session.Instance.PlayerId, game.Player.Gold));

        game.Tap("SETTINGS_RESET_PROGRESS").Tap("FE_YES").See("FE_PROGRESS_RESET").Shot("reset-done");
        game.Tap("FE_OK").Until(() => Session.Instance.PlayerId != before);
        game.UntilLoaded().Wait(2).Shot("reset-new-player");
        Assert.NotEqual(gold, game.Player.Gold);
    }

    [Journey]
    public static void SaysThatThePlayerIsAGuest(GameDriver game)
    {
        game.Tap("OpenSettings").Tap("SETTINGS_ACCOUNT_DETAILS").See("SETTINGS_GUEST_ACCOUNT").Shot("message-box");
        // The message box must block the screen beneath it until it is answered.
        Assert.False(game.CanTap("Close"));

        game.Tap("FE_OK").Tap("Close");
    }
}

/*
 * Spoils the saved settings or the server's records and checks that the game recovers, asks, or
 * says what happened. Settings are damaged in the callback of Restart, while the game is closed;
 * the game keeps a ".previous" copy beside the file and sets a bad one aside as ".damaged".
 * Records are changed directly in the server's SQLite database by Spoil or a delete, and
 * PullStamina then sends a command that makes the server meet the damage. The noted player id, key
 * count and account requests tell the old player from a new one.
 */
using Microsoft.Data.Sqlite;

namespace Gauntlore.Journeys;

/// <summary>A saved game damaged on either side: the same player comes back, or is asked before a new one is made.</summary>
public static class DamageJourneys
{
    [Journey(FromFirstFrame = true)]
    public static void ATruncatedSettingsFileStartsTheSamePlayerAgain(GameDriver game)
    {
        game.KeepSettingsInFile();
        game.Restart().Player.StoreID("mine");
        // The id has to be on the server before the file is cut, as it is the proof that the same
        // player came back.
        game.UntilSaved();
        var playerId = Session.Instance.PlayerId;

        // The text breaks off inside a string, so it cannot be parsed and the game must fall back
        // on its copy.
        game.Restart(() => File.WriteAllText(game.SettingsFile!, "{\"DeviceId\":\"12"));

        Assert.Equal(playerId, Session.Instance.PlayerId);
        Assert.True(game.Player.HasStoredID("mine"));
        Assert.True(File.Exists(game.SettingsFile + ".damaged"));
    }

    [Journey(FromFirstFrame = true)]
    public static void WithNoCopyOfTheSettingsLeftThePlayerIsAskedBeforeANewAccount(GameDriver game)
    {
        game.KeepSettingsInFile();
        game.Restart().UntilSaved();
        var playerId = Session.Instance.PlayerId;
        var made = game.Wire.Count("v1/auth/new");

        // Both the file and its copy must be spoiled, since either one alone would bring the
        // player back. The game stops at the question, so this restart must not wait for it to
        // load.
        game.Restart(
            () =>
            {
                File.WriteAllText(game.SettingsFile!, "");
                File.WriteAllText(game.SettingsFile + ".previous", "{");
            },
            untilLoaded: false
        );
        game.See("SESSION_SETTINGS_LOST").Shot("settings-lost").Wait(2);
        // While the question stands no account may be asked for; only the answer below adds
        // exactly one request.
        Assert.Equal(made, game.Wire.Count("v1/auth/new"));

        game.Tap("SESSION_START_ANEW");
        game.UntilLoaded();
        Assert.Equal(made + 1, game.Wire.Count("v1/auth/new"));
        Assert.NotEqual(playerId, Session.Instance.PlayerId);
        // Read through a separate store, so this checks what was written to the file, not what the
        // session remembers.
        Assert.Equal(Session.Instance.DeviceId, new LocalStore(game.SettingsFile!).GetString("DeviceId"));
    }

    [Journey(FromFirstFrame = true)]
    public static void QuittingAtTheQuestionMakesNoAccountAndKeepsNoNewDevice(GameDriver game)
    {
        game.KeepSettingsInFile();
        game.Restart();
        var made = game.Wire.Count("v1/auth/new");

        game.Restart(
            () =>
            {
                File.WriteAllText(game.SettingsFile!, "{");
                // Here the copy is missing altogether, where the journey above has a damaged one.
                File.Delete(game.SettingsFile + ".previous");
            },
            untilLoaded: false
        );
        game.See("SESSION_SETTINGS_LOST").Wait(2);
        game.Tap("SESSION_QUIT").Wait(2);
        Assert.True(Device.Current.QuitRequested);

        // The settings read now, but the question stands until it is answered.
        game.Restart(untilLoaded: false).See("SESSION_SETTINGS_LOST").Wait(2);
        Assert.Equal(made, game.Wire.Count("v1/auth/new"));
        // Neither the quitting nor the second start may have written a device id to the file.
        Assert.False(new LocalStore(game.SettingsFile!).Has("DeviceId"));
    }

    [Journey]
    public static void ADamagedRecordOnTheServerIsToldAndTheLastGoodVersionPlayed(GameDriver game)
    {
        // The 5 keys mark the last good version: finding them again at the end shows that it was
        // restored and not replaced by a new profile.
        var before = game.Given(call => call.Profile.raidKeys = 5).Player;
        game.ExpectError("440").ExpectError("last good version");
        Spoil(game, "Profile", "{\"raidKeys\":");
        before.PullStamina();

        game.See("SESSION_RECORD_RESTORED").Shot("record-restored").Wait(2);
        Assert.False(ConnectingUI.Instance.IsShowing());
        game.Tap("FE_OK");
        game.UntilLoaded();
        Assert.Equal(5, game.Player.RaidKeys);
    }

    [Journey]
    public static void ADamagedRecordWithNoGoodVersionIsToldAndLeftAsItIs(GameDriver game)
    {
        var (before, owner) = (game.Player, Session.Instance.PlayerId);
        // Saving is finished first, so that no pending write replaces the spoiled records.
        game.UntilSaved().ExpectError("441").ExpectError("No good version");
        Spoil(game, "Profile", "{\"raidKeys\":");
        // The earlier version is spoiled too, or the server would restore it as in the journey
        // above. "null" is valid JSON but holds no profile.
        Spoil(game, "Profile", "null", table: "earlier");
        before.PullStamina();

        game.See("SESSION_RECORD_DAMAGED").Shot("record-damaged").Wait(2);
        Assert.False(ConnectingUI.Instance.IsShowing());

        // Starting again meets the same record, and the same words, until someone mends it.
        game.Tap("FE_OK").See("SESSION_RECORD_DAMAGED", 30);
        // The broken text must still be there unchanged, so that whoever mends the record has it
        // to work from.
        Assert.Equal("{\"raidKeys\":", Stored(game, "Profile", owner));
    }

    [Journey]
    public static void AMissingProfileIsToldAndStartedAnewWithTheRestOfTheGameKept(GameDriver game)
    {
        var before = game.Given(call => call.Profile.raidKeys = 5).Player;
        var heroes = before.Archetypes.Count;
        game.ExpectError("442").ExpectError("started anew");
        using (var connection = OpenDatabase(game))
        using (
            var command = new SqliteCommand("DELETE FROM records WHERE kind = 'Profile' AND owner = $owner", connection)
        )
        {
            command.Parameters.AddWithValue("$owner", Session.Instance.PlayerId);
            // Exactly one row must go, which proves that the profile was there to be lost.
            Assert.Equal(1, command.ExecuteNonQuery());
        }
        before.PullStamina();

        game.See("SESSION_RECORD_RENEWED").Shot("record-renewed").Wait(2);
        game.Tap("FE_OK");
        game.UntilLoaded();
        // The keys and gold are those of a new profile, 0 and 500 instead of the 5 keys given
        // above, while the heroes are as many as before because they outlive the deleted record.
        Assert.Equal((0, 500, heroes), (game.Player.RaidKeys, game.Player.Gold, game.Player.Archetypes.Count));
    }

    /// <summary>
    /// Overwrites the JSON of the current player's record. The table's name is written into the
    /// statement because SQL takes no parameter for it; the values are bound. Exactly one row must
    /// change, so a wrong kind or table fails here and not later in the journey.
    /// </summary>
    private static void Spoil(GameDriver game, string kind, string json, string table = "records")
    {
        using var connection = OpenDatabase(game);
        // The player's own record: the server keeps its own players' beside it.
        using var command = new SqliteCommand(
            $"UPDATE {table} SET json = $json WHERE kind = $kind AND owner = $owner",
            connection
        );
        command.Parameters.AddWithValue("$json", json);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$owner", Session.Instance.PlayerId);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>
    /// Gives null when there is no such row, or when its JSON is a database null.
    /// </summary>
    private static string? Stored(GameDriver game, string kind, string owner)
    {
        using var connection = OpenDatabase(game);
        using var command = new SqliteCommand(
            "SELECT json FROM records WHERE kind = $kind AND owner = $owner",
            connection
        );
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$owner", owner);
        return command.ExecuteScalar() as string;
    }

    /// <summary>
    /// The caller disposes of the connection. Pooling is off so that disposing really closes the
    /// file, which the running server uses at the same time.
    /// </summary>
    private static SqliteConnection OpenDatabase(GameDriver game)
    {
        var path = Path.Combine(game.Server.Options.DataDirectory, "gauntlore.db");
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }
}

using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Gauntlore.Server;

/// <summary>The game, chat and media server, listening on loopback until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    private readonly Database database;
    private readonly WebApplication app;
    private bool stopped;

    /// <summary>The handlers and the web host are made while the records are read and the saved game opens.</summary>
    private GameServer(ServerOptions options, DataFolder folder, Task<Database> opening, Task<ConfigRecords> reading)
    {
        Options = options;
        Folder = folder;
        SigningKey = folder.ReadOrCreateSigningKey();
        Social = new SocialService(folder.ReadOrCreateKey("social.key"));
        Handlers = HandlerTable.For(options.ExtraHandlers);
        Chat = new ChatChannels(this);
        Budget = new(
            SignedApi.MaxInFlight,
            SignedApi.MaxBufferedBytes,
            () =>
            {
                blocks.Trim();
                LargeBodies.Trim();
            }
        );
        app = BuildApp();
        try
        {
            // It listens only once it has all that a request needs.
            Config = reading.GetAwaiter().GetResult();
            database = opening.GetAwaiter().GetResult();
        }
        catch
        {
            Wait(() => app.DisposeAsync().AsTask());
            throw;
        }
        try
        {
            Wait(() => app.StartAsync());
        }
        catch (IOException cause)
        {
            throw new ServerStartException($"The server cannot listen on port {options.Port}: {cause.Message}", cause);
        }
        Address = new Uri(app.Urls.Single());
    }

    public ServerOptions Options { get; }
    public ServerSwitches Switches => Options.Switches;
    public ConfigRecords Config { get; }
    public Uri Address { get; }
    public string SigningKey { get; }

    /// <summary>The social networks' side of a social log-in, which players never hold the key of.</summary>
    public SocialService Social { get; }

    /// <summary>What a client needs to play against this server.</summary>
    public ConnectionSettings Connection => ConnectionSettings.ForServer(Address, SigningKey);

    /// <summary>
    /// How many lines the chat has heard from the sockets that are open, and how many it has handed them to tell: a
    /// client that has sent and received as many has been told all there is.
    /// </summary>
    public (int Heard, int Told) ChatLines => Chat.Lines;

    internal DataFolder Folder { get; }
    internal HandlerTable Handlers { get; }
    internal ChatChannels Chat { get; }
    internal RequestBudget Budget { get; }

    private readonly BlockPool.Factory blocks = new();

    /// <exception cref="ServerStartException">The folder or port is taken, or a file in the folder is damaged.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var folder = new DataFolder(options.DataDirectory);
        // The records and the saved game are read side by side: neither needs the other, and each is a good part of
        // the start. A damaged file is still told as it was; the records' fault first when both are.
        var reading = Task.Run(() => ConfigRecords.Load(options, folder.PathOf("patches.json")));
        var opening = Task.Run(() => Database.Open(folder.PathOf("gauntlore.db"), options.DatabaseSizeLimit));
        try
        {
            return new GameServer(options, folder, opening, reading);
        }
        catch
        {
            CloseOnceOpened(opening);
            folder.Dispose();
            throw;
        }
    }

    /// <summary>A saved game that opened for a server that did not start; what else went wrong is told already.</summary>
    private static void CloseOnceOpened(Task<Database> opening)
    {
        try
        {
            opening.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception failure)
            when (failure is ServerStartException or SqliteException or IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Runs work on a player's stored state in one transaction: all of it is on disk afterwards or, if it throws,
    /// none. Transactions take turns, so handlers need no locks. The empty id stands for no player.
    /// </summary>
    /// <exception cref="Refusal">A stored record is damaged (<see cref="Refusal.Restored"/>,
    /// <see cref="Refusal.Damaged"/>), or the disk is full (<see cref="Refusal.DiskFull"/>).</exception>
    public T Transact<T>(string playerId, Func<Call, T> work)
    {
        Options.BeforeTransaction?.Invoke(playerId);
        return Run(playerId, work, writes: true);
    }

    /// <summary>
    /// Runs work as <see cref="Transact{T}"/> does, but saves nothing of what it changes, so that a read also answers
    /// on a full disk.
    /// </summary>
    public T Read<T>(string playerId, Func<Call, T> work) => Run(playerId, work, writes: false);

    /// <inheritdoc cref="Transact{T}"/>
    public void Transact(string playerId, Action<Call> work) =>
        Transact(
            playerId,
            call =>
            {
                work(call);
                return true;
            }
        );

    private T Run<T>(string playerId, Func<Call, T> work, bool writes)
    {
        lock (database)
        {
            try
            {
                var store = new Store(database, readOnly: !writes);
                var result = database.InTransaction(
                    () =>
                    {
                        var outcome = work(new Call(this, store, playerId, Options.Clock.GetUtcNow()));
                        if (writes)
                            store.SaveChanges();
                        return outcome;
                    },
                    commit: writes
                );
                store.RunAfterCommit();
                return result;
            }
            catch (DamagedRecordException damaged)
            {
                throw Mend(damaged);
            }
            catch (SqliteException full) when (full.SqliteErrorCode == Database.Full)
            {
                Options.LogError($"The saved game could not be written: {full.Message}");
                throw new Refusal("The server's disk is full, so nothing of this was saved", Refusal.DiskFull);
            }
        }
    }

    /// <summary>
    /// Sets the record aside and puts its last good version back, where there is one that reads. A record that its
    /// owner was made with and that is gone altogether, with nothing kept of it, starts anew: the owner's other records
    /// stay as they are.
    /// </summary>
    private Refusal Mend(DamagedRecordException damaged)
    {
        var (at, json) = (damaged.At, damaged.Json);
        var earlier = database.ReadEarlier(at);
        var good =
            earlier != null && earlier != json && Store.ReadRecord(earlier, damaged.Type) != null ? earlier : null;
        var renew = good == null && json == null && at.Owner != Store.World && damaged.Type == typeof(Profile);
        if (good == null && !renew)
        {
            Options.LogError($"{damaged.Message} No good version of it was found, so it is left as it is.");
            return new Refusal("A record of the saved game is damaged and has been left as it is", Refusal.Damaged);
        }

        try
        {
            database.InTransaction(() =>
            {
                if (json != null)
                    database.SetAside(at, json, Options.Clock.GetUtcNow().ToUnixTimeSeconds());
                if (good != null)
                    database.Restore(at, good);
                else
                    StartAnew(at.Owner);
                if (at.Owner != Store.World)
                    database.Write(RestoredNotice.Of(at.Owner), RestoredNotice.Json(renewed: renew));
                return true;
            });
        }
        catch (SqliteException full) when (full.SqliteErrorCode == Database.Full)
        {
            Options.LogError($"{damaged.Message} It cannot be mended while the disk is full.");
            return new Refusal("The server's disk is full, so a damaged record could not be mended", Refusal.DiskFull);
        }
        if (renew)
        {
            Options.LogError($"{damaged.Message} Nothing of it was kept, so it was started anew.");
            return new Refusal("A missing record of the saved game was started anew", Refusal.Renewed);
        }
        Options.LogError($"{damaged.Message} It was set aside, and its last good version put back.");
        return new Refusal(
            "A damaged record of the saved game was restored from its last good version",
            Refusal.Restored
        );
    }

    /// <summary>A profile as a new player's, with its purse, for an account that is kept.</summary>
    private void StartAnew(string playerId)
    {
        var store = new Store(database);
        var call = new Call(this, store, playerId, Options.Clock.GetUtcNow());
        store.State<Profile>(playerId);
        call.Raise(new ProfileStartedAnew());
        store.SaveChanges();
    }

    public void Dispose()
    {
        if (stopped)
            return;

        stopped = true;
        Chat.CloseAll();
        Wait(() => app.StopAsync());
        Wait(() => app.DisposeAsync().AsTask());
        lock (database)
            database.Dispose();
        Folder.Dispose();
    }

    private WebApplication BuildApp()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = SignedApi.MaxBodyBytes;
                // What a connection may buffer before its request is read: those that wait for a turn hold no more.
                kestrel.Limits.MaxRequestBufferSize = 64 * 1024;
                // A body read in its turn must keep coming, or a few connections that trickle theirs would hold every
                // turn and leave the server answering no one.
                kestrel.Limits.MinRequestBodyDataRate = new(SignedApi.MinBodyBytesASecond, TimeSpan.FromSeconds(5));
                kestrel.Listen(IPAddress.Loopback, Options.Port);
            });
        builder.Services.AddSingleton<IMemoryPoolFactory<byte>>(blocks);

        var application = builder.Build();
        application.UseWebSockets();
        application.Run(Serve);
        return application;
    }

    private Task Serve(HttpContext http)
    {
        if (http.Request.Path.StartsWithSegments("/media", out var file))
            return MediaFiles.Serve(http, Options.ContentDirectory, file);
        return http.Request.Path == "/chat" ? Chat.Serve(http) : SignedApi.Serve(this, http);
    }

    // Off the caller's thread, whose synchronisation context may be unable to run continuations while it waits.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves the process's signals to the program that started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

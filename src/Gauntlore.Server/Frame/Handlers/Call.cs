using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Gauntlore.Server;

/// <summary>
/// What a handler works with: one player, one moment and one transaction. Change the objects it hands out and they
/// are saved when the handler returns; refuse, and nothing is.
/// </summary>
public sealed class Call
{
    internal Call(GameServer server, Store store, string playerId, DateTimeOffset time)
    {
        Server = server;
        Store = store;
        PlayerId = playerId;
        Time = time;
    }

    public GameServer Server { get; }

    /// <summary>Everybody's state, and that of other owners than players: a guild, an event, the whole world.</summary>
    public Store Store { get; }

    public string PlayerId { get; }
    public DateTimeOffset Time { get; }

    /// <summary>Whole seconds since 1970.</summary>
    public long Now => Time.ToUnixTimeSeconds();

    public Random Random => Server.Options.Random;
    public ConfigRecords Config => Server.Config;

    /// <summary>Made with the account. A profile that has gone is an error, never a fresh start.</summary>
    public Profile Profile => Store.Existing<Profile>(PlayerId);

    /// <summary>The player's one <typeparamref name="T"/>, new on first use. Each feature keeps its own class.</summary>
    public T State<T>()
        where T : class, new() => Store.State<T>(PlayerId);

    /// <summary>The player's keyed collection of <typeparamref name="T"/>, for what grows: cards, mail.</summary>
    public Rows<T> Rows<T>()
        where T : class => Store.Rows<T>(PlayerId);

    /// <summary>The same transaction, seen from another player.</summary>
    public Call For(string playerId) => new(Server, Store, playerId, Time);

    /// <summary>Refuses the request or packet unless the condition holds.</summary>
    public void Require(
        [DoesNotReturnIf(false)] bool condition,
        [CallerArgumentExpression(nameof(condition))] string reason = ""
    )
    {
        if (!condition)
            throw new Refusal(reason);
    }

    /// <summary>Tells the <see cref="OnAttribute"/> listeners of other features, within this transaction.</summary>
    public T Raise<T>(T happening)
        where T : notnull
    {
        Server.Handlers.Raise(this, happening);
        return happening;
    }

    /// <summary>A new id in the form of a GUID.</summary>
    public string NewId()
    {
        if (Server.Options.Ids is not { } ids)
            return Guid.NewGuid().ToString();
        Span<byte> bytes = stackalloc byte[16];
        lock (ids)
            ids.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }
}

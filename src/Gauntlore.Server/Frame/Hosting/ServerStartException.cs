namespace Gauntlore.Server;

/// <summary>The server cannot start, for a reason that the message explains to the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);

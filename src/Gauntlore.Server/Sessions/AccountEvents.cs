namespace Gauntlore.Server.Sessions;

/// <summary>An account has been made: the moment to hand out what a new player starts with.</summary>
public sealed record PlayerCreated;

/// <summary>A profile that was gone, with nothing kept of it, starts again as a new player's; the account is kept.</summary>
public sealed record ProfileStartedAnew;

public sealed record PlayerLoggedIn(string Version);

/// <summary>The player's own records are about to go; features drop what others hold of them, such as a guild seat.</summary>
public sealed record PlayerDeleting;

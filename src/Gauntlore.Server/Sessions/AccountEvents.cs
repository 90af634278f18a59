namespace Gauntlore.Server.Sessions;

/// <summary>An account has been made: the moment to hand out what a new player starts with.</summary>
public sealed record PlayerCreated;

public sealed record PlayerLoggedIn(string Version);

/// <summary>The player's own records are about to go; features drop what others hold of them, such as a guild seat.</summary>
public sealed record PlayerDeleting;

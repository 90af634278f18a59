namespace Gauntlore.Server;

/// <summary>Ends a request or packet with nothing of it applied. The status tells the client what to do next.</summary>
public sealed class Refusal(string reason, int status = Refusal.Inconsistent) : Exception(reason)
{
    public const int Malformed = 400;
    public const int WrongSignature = 401;
    public const int NoSession = 403;
    public const int UnknownPath = 404;
    public const int WrongMethod = 405;
    public const int OldVersion = 406;
    public const int TooLarge = 413;
    public const int Banned = 423;

    /// <summary>The client asked for something that the rules do not allow; it reboots to read its state again.</summary>
    public const int Inconsistent = 439;

    /// <summary>A stored record did not read. It was set aside and its last good version put back: the client restarts.</summary>
    public const int Restored = 440;

    /// <summary>A stored record did not read, and no good version of it was found. It is left as it is.</summary>
    public const int Damaged = 441;

    /// <summary>A player's profile was gone, with nothing kept of it, and was started anew: the client restarts.</summary>
    public const int Renewed = 442;

    public const int Maintenance = 503;

    /// <summary>The disk has no room, so nothing of the request was saved.</summary>
    public const int DiskFull = 507;

    public int Status { get; } = status;

    /// <summary>About the stored game rather than the request: the client must hear it whatever else was refused.</summary>
    public bool IsAboutStorage => Status is Restored or Damaged or Renewed or DiskFull;
}

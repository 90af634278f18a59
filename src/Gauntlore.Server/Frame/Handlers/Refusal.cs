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
    public const int Banned = 423;

    /// <summary>The client asked for something that the rules do not allow; it reboots to read its state again.</summary>
    public const int Inconsistent = 439;
    public const int Maintenance = 503;

    public int Status { get; } = status;
}

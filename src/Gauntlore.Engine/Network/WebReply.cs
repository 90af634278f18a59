using System.Text;

namespace Gauntlore.Engine;

/// <summary>How one sending of a <see cref="WebRequest"/> ended. Only a finished one has a status, headers and data.</summary>
public sealed class WebReply(WebOutcome outcome)
{
    public WebOutcome Outcome => outcome;
    public int Status { get; init; }

    /// <summary>The first value of each header.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public byte[] Data { get; init; } = [];
    public string? Error { get; init; }

    public string Text => field ??= Encoding.UTF8.GetString(Data);
    public bool IsSuccess => Status is (>= 200 and <= 299) or 304;
}

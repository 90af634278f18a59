namespace Gauntlore.Client.Tracking;

/// <summary>What a build would be given to identify itself to the outside services. The stand-ins need none of it.</summary>
public sealed record ServiceKeys
{
    public int GameId { get; init; }
    public string ApiKey { get; init; } = "";
    public string AnalyticsAccount { get; init; } = "local";
    public string AnalyticsKey { get; init; } = "";
    public string ProductionEnvironmentKey { get; init; } = "";
    public string DevelopmentEnvironmentKey { get; init; } = "";
    public string CollectEndpoint { get; init; } = "";
    public string EngageEndpoint { get; init; } = "";
    public string AttributionAppToken { get; init; } = "";

    /// <summary>The tokens of "install", "sale" and "session".</summary>
    public IReadOnlyDictionary<string, string> AttributionEventTokens { get; init; } = new Dictionary<string, string>();

    public string AdsApplicationKey { get; init; } = "";
}

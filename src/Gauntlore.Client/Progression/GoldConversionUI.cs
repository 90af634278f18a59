namespace Gauntlore.Client.Progression;

/// <summary>The screen of the gem-to-gold conversion, with its confirm box for a multi exchange and its result rows.</summary>
[Pending]
public sealed class GoldConversionUI : Component
{
    public StateMachine SM => Object.Require<StateMachine>();

    /// <summary>One row for each exchange of the conversion, each showing the cost of one exchange.</summary>
    public void OnConvert(List<(int Gold, int Multiplier)> result, int gem_cost) { }
}

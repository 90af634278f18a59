namespace Gauntlore.Client.Progression;

/// <summary>A list entry that can say what it would feed, whether or not its widget is there.</summary>
public interface ICardFeederButton
{
    ICardFeeder? Feeder { get; }
}

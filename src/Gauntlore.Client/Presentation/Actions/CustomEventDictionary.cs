namespace Gauntlore.Client.Presentation;

/// <summary>For each event of an action that makes its card do something, the trigger that the card's sequencer hears.</summary>
public sealed class CustomEventDictionary : OrderedDictionary<string, string>;

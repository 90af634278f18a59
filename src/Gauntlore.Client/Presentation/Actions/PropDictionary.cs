namespace Gauntlore.Client.Presentation;

/// <summary>An action's props by name, in the order in which they are made.</summary>
public sealed class PropDictionary : OrderedDictionary<string, Prop>;

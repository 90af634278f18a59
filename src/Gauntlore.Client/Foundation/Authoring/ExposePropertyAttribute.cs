namespace Gauntlore.Client.Foundation;

/// <summary>Asks an inspector to show a property.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ExposePropertyAttribute : Attribute;

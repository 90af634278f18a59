namespace Gauntlore.Client.Presentation;

/// <summary>Marks an object that is meant to be drawn after its neighbours. It does nothing by itself.</summary>
public sealed class IncrementRenderQueue : Component;

namespace Gauntlore.Client.Presentation;

/// <summary>Marks, for authoring tools, a model whose graph comes from an override set.</summary>
public sealed class GameAnimatorOverride : Component;

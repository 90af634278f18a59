namespace Gauntlore.Client.Presentation;

/// <summary>Marks an object whose pictures keep their transparency apart. It does nothing by itself.</summary>
public sealed class ETC1MaterialModifier : Component;

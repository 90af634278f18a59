namespace Gauntlore.Client.Foundation;

[Pending]
public sealed class RuntimeGameObjectReference;

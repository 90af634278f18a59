namespace Gauntlore.Client.Sessions;

[Pending]
public sealed partial class Player : Component;

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// Where the boss's minions are hunted, as its window says. Nothing in the lair's graph leads to it yet: Hunt opens the
/// dungeons' finder instead, so the window has nothing of its own to draw.
/// </summary>
public sealed class BossLairSelectDungeonPopup : BossLairUIElement;

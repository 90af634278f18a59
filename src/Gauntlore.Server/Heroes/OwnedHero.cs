namespace Gauntlore.Server.Heroes;

/// <summary>A hero of a player: one row of <c>call.Rows&lt;OwnedHero&gt;()</c>, keyed by its config id.</summary>
public sealed class OwnedHero : OwnedHeroRecord;

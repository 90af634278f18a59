namespace Gauntlore.Server.Sessions;

/// <summary>A card of a player's collection: one row of <c>call.Rows&lt;OwnedCard&gt;()</c>, keyed by its own id.</summary>
public sealed class OwnedCard : OwnedCardRecord
{
    public string configId = "";
}

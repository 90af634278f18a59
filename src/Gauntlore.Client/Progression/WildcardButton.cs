namespace Gauntlore.Client.Progression;

[Pending]
public sealed class WildcardButton : Component
{
    public Wildcard? Card { get; set; }
}

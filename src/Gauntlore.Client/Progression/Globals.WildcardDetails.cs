namespace Gauntlore.Client.Foundation;

// A wildcard's details window, shared by every screen that shows a wildcard.
public sealed partial class Globals
{
    /// <summary>Built the first time a wildcard's details are shown.</summary>
    public LazyTemplate<WildCardDetails> wildcardDetailsWindow = new();
}

namespace Gauntlore.Client.Foundation;

// A hero's tile, which screens outside the heroes' show too.
public sealed partial class Globals
{
    public HeroCollectionItem heroCollectionItem;
}

namespace Gauntlore.Client.Foundation;

// The letter's reader, which news and messages outside the mail open too.
public sealed partial class Globals
{
    public MessageScroll messageScrollPrefab;
}

namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class GachaBox : TimedResource
{
    public int dipPrice;

    public bool warBox;
}

namespace Gauntlore.Client.Foundation;

/// <summary>Base of content that is on offer for a time, the end included. A patch can move its dates but not add or remove them.</summary>
public abstract class TimedResource : TimeWindow<TimedResource.TimedResourceConfig>
{
    public class TimedResourceConfig : ConfigBase
    {
        public long start;
        public long end;
    }

    protected sealed override bool EndIsInclusive => true;
}

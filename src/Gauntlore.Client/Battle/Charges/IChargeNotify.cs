namespace Gauntlore.Client.Battle;

public interface IChargeNotify
{
    /// <summary>Told of every addition. One that is not <paramref name="effective"/> is a hit that missed.</summary>
    void OnChargeAdded(Charge charge, bool effective);
}

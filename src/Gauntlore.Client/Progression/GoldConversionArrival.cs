namespace Gauntlore.Client.Progression;

/// <summary>The gold exchange brings its rate up to date each time the map comes up, after the shop.</summary>
public sealed class GoldConversionArrival : MapArrival
{
    public override int Order => AfterShop + 10;

    public override void Arrived() => GoldConversion.Instance.Pull(null);
}

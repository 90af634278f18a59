namespace Gauntlore.Client.Progression;

[Pending]
public sealed class FeederCard : ConfigComponent<FeederCard.FeederCardConfig>
{
    public sealed class FeederCardConfig : ConfigBase;
}

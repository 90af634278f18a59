namespace Gauntlore.Client.Effects;

[Pending]
public sealed class CardUsageCharge : Charge
{
    public void OnCardUsed(List<string> modifiers) { }

    public override string GetDurationTag() => "";
}

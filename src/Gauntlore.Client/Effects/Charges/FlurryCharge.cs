namespace Gauntlore.Client.Effects;

[Pending]
public sealed class FlurryCharge : Charge
{
    public float chanceToHit;

    public void CalculateHits(CardEffectBase effect, SceneObject target) { }

    public override string GetDurationTag() => "FLURRY_DURATION";
}

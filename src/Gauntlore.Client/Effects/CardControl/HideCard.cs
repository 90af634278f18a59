namespace Gauntlore.Client.Effects;

/// <summary>Disables a card quietly: no particles, and nothing else is put out.</summary>
public sealed class HideCard : DisableCard
{
    public sealed class HideCardConfig : DisableCardConfig;

    public Card? TargetCard { get; private set; }

    public override void OnApply(SceneObject target) => TargetCard = target.Get<Card>();
}

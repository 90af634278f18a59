namespace Gauntlore.Client.Effects;

/// <summary>Disables a card, fades it out, and throws it away when it ends.</summary>
public sealed class DestroyCard : DisableCard
{
    public sealed class DestroyCardConfig : DisableCardConfig;

    public Card? TargetCard { get; private set; }

    /// <summary>Seconds of fading so far; one is enough.</summary>
    public float DestructionProgress { get; private set; }

    public override void OnApply(SceneObject target)
    {
        base.OnApply(target);
        TargetCard = target.Get<Card>();
    }

    public void UpdateDestruction()
    {
        if (TargetCard == null || TargetCard.CardButton == null)
            return;

        DestructionProgress += Clock.DeltaTime;
        TargetCard.CardButton.DesiredCardAlpha = Maths.Clamp01(1 - DestructionProgress);
    }

    /// <summary>A card that has been played meanwhile is spared.</summary>
    public override void OnFinished()
    {
        if (TargetCard == null || TargetCard.CurrentState != Card.ECardState.Inactive)
            return;

        if (TargetCard.Owner != null)
            TargetCard.Owner.DiscardCard(TargetCard);
        base.OnFinished();
        TargetCard.Object.Destroy();
    }
}

namespace Gauntlore.Client.Onboarding;

/// <summary>Completes as soon as it is woken: it pays its rewards and wakes its follow-on steps at once.</summary>
public sealed class InstantCompleteStep : OnboardingStep
{
    protected override void Start() => Finish();

    public override bool SendEvent(string eventName) => false;
}

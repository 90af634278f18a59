namespace Gauntlore.Client.Onboarding;

/// <summary>The day's calendar takes the map first: a lesson that starts on the map waits until it has had its turn.</summary>
public static class CalendarFirst
{
    public static bool HasHadItsTurn(Player player)
    {
        if (!DailyLogin.HasInstance)
            return true;
        if (DailyLogin.CanShowDailyLoginCalendar() || DailyLoginUI.HasInstance && DailyLoginUI.Instance.IsActive())
            return false;
        var required = DailyLogin.Instance.onboardingStepRequirement;
        return required == null || player.HasCompletedOnboardingStep(required);
    }
}

namespace Gauntlore.Client.Onboarding;

// While a lesson speaks or points, what would only pass by keeps out of its way.
public sealed partial class OnboardingManager
{
    // Between two lines of a lesson, or between its words and its light, the floor stays the tutorial's a moment
    // longer, so that a toast does not flash in and back out in the gap.
    private const float QuietSeconds = 0.75f;

    private readonly List<(SceneObject Mark, Func<SceneObject, bool> Shows)> marks = [];
    private float lastHeld = float.NegativeInfinity;

    /// <summary>
    /// True while a lesson's words are up or its light, pulse or ring marks something, and for a moment after. An
    /// objective's toast waits meanwhile, so that it covers nothing that the lesson is about.
    /// </summary>
    public static bool HasTheFloor => HasInstance && Instance.HoldsTheFloor();

    /// <summary>Something a step marks for the player: it counts while it is there, shown, and still marked.</summary>
    public static void Marking(SceneObject mark, Func<SceneObject, bool>? shows = null)
    {
        if (!HasInstance || Instance.marks.Exists(entry => entry.Mark == mark))
            return;
        Instance.marks.Add((mark, shows ?? (_ => true)));
    }

    public static void Unmarking(SceneObject mark)
    {
        if (HasInstance)
            Instance.marks.RemoveAll(entry => entry.Mark == mark);
    }

    private bool HoldsTheFloor()
    {
        if (SpeaksOrPoints())
            lastHeld = Clock.UnscaledTime;
        return Clock.UnscaledTime - lastHeld < QuietSeconds;
    }

    private bool SpeaksOrPoints()
    {
        marks.RemoveAll(entry => !EngineObject.Exists(entry.Mark));
        return ActiveConversation != null
            || IsShowingOnboardingMessage()
            || marks.Exists(entry => entry.Mark.IsActiveInTree && entry.Shows(entry.Mark));
    }
}

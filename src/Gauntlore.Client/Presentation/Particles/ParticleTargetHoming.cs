/*
 * Launch sets the path and the travel time, and Update moves the object until it arrives.
 * Shutdown, on arrival or when called earlier, ends the motion and leaves the rest to a
 * ParticleSystemAutoDestroy on the same object, if there is one.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Carries an effect along a straight line, and shuts it down at the end.</summary>
public sealed class ParticleTargetHoming : Component
{
    public float Speed = 15;

    private Vector3 StartPos;
    private Vector3 EndPos;
    private float CurrentTime;
    private float TotalTime;

    public bool Active { get; private set; }

    protected override void Update()
    {
        if (!Active)
            return;

        CurrentTime += Clock.DeltaTime;
        // A path of no length arrives at the first update; 30 units at speed 15 take 2 seconds.
        var t = TotalTime > 0 ? CurrentTime / TotalTime : 1;
        Object.LocalPosition = Maths.Lerp(StartPos, EndPos, t);
        if (t >= 1)
            Shutdown();
    }

    public void Launch(Vector3 start, Vector3 end)
    {
        (StartPos, EndPos, CurrentTime, Active) = (start, end, 0, true);
        Object.Position = start;
        TotalTime = Vector3.Distance(start, end) / Speed;
    }

    public void Shutdown()
    {
        Active = false;
        if (!Object.TryGet(out ParticleSystemAutoDestroy? lifetime))
            return;

        lifetime.ShutDownParticles();
        lifetime.FadeOutLights(ParticleSystemAutoDestroy.QuickFade);
    }
}

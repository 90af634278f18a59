namespace Gauntlore.Client.Presentation;

/// <summary>A monster's attack whose loop clip runs for a set time.</summary>
public sealed class MonsterLoopedAction : MonsterAction
{
    public enum LoopedActionState
    {
        Into,
        Looping,
        WaitForParticleShutdown,
        OutOf,
    }

    public float LoopTime = 1;

    /// <summary>The props that stop with the loop, and die away where they are.</summary>
    public List<string> PropParticlesToShutdown = [];

    public LoopedActionState LoopState { get; private set; }
    public float CurrLoopTime { get; private set; }

    protected override void Update()
    {
        base.Update();
        if (LoopState != LoopedActionState.Looping)
            return;

        CurrLoopTime += Clock.DeltaTime;
        if (CurrLoopTime > LoopTime)
            FinishLoop();
    }

    public override void Init(Performer performer, List<Performer> targets)
    {
        base.Init(performer, targets);
        (CurrLoopTime, LoopState) = (0, LoopedActionState.Into);
    }

    public override void OnAnimationStateChanged(int prevState, int newState)
    {
        base.OnAnimationStateChanged(prevState, newState);
        if (newState != PerformerAnims.HASH_STATE_COMBAT_LOOP)
            return;

        LoopState = LoopedActionState.Looping;
        Send("PerformAction");
    }

    /// <summary>It does not wait for the particles to die: a prop that lived on would hold the battle for ever.</summary>
    private void FinishLoop()
    {
        foreach (var prop in PropParticlesToShutdown)
        {
            LoopState = LoopedActionState.WaitForParticleShutdown;
            ShutdownParticles(prop);
            DetachProp(prop);
        }

        Send("LoopFinished");
        LoopState = LoopedActionState.OutOf;
        if (Performer != null)
            Performer.SetTrigger("LoopedActionOutOf");
    }
}

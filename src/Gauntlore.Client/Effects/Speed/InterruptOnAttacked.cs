namespace Gauntlore.Client.Effects;

/// <summary>Interrupts as it lands, and again at every later hit.</summary>
public sealed class InterruptOnAttacked : Interrupt
{
    public sealed class InterruptOnAttackedConfig : InterruptConfig;

    private bool _FirstFrame = true;

    protected override void Update()
    {
        base.Update();
        _FirstFrame = false;
    }

    public override void OnDamaged()
    {
        if (!_FirstFrame)
            DoInterrupt();
    }
}

namespace Gauntlore.Client.Effects;

public enum EStatusEffectDestroyMode
{
    /// <summary>The effect is finished and destroyed at once.</summary>
    Terminate,

    /// <summary>The effect's charge is filled, so that it delivers what is left and ends by itself.</summary>
    FillCharge,
}

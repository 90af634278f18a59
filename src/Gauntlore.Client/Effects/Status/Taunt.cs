namespace Gauntlore.Client.Effects;

/// <summary>While its bearer lives, the other side can aim at nobody else.</summary>
public sealed class Taunt : CardEffectBase
{
    public sealed class TauntConfig : CardEffectBaseConfig;

    /// <summary>
    /// Puts a taunt that no card cast on a combatant, with the mark that shows it over its head, as one from a card
    /// would have.
    /// </summary>
    public static void Lay(SceneObject template, Combatant bearer)
    {
        var taunt = template.Clone(bearer.Object);
        foreach (var effect in taunt.GetAll<CardEffectBase>())
            effect.OnApply(bearer.Object);
        bearer.OnEffectAdded(taunt);
    }

    /// <summary>Takes a laid taunt off its bearer again, and its mark with it.</summary>
    public void Lift(Combatant bearer)
    {
        bearer.OnEffectRemoved(this);
        ShutdownParticles();
        Object.Destroy();
    }
}

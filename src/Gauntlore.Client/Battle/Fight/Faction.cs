namespace Gauntlore.Client.Battle;

/// <summary>One side of a battle. An effect that lies on it counts for every combatant of that side.</summary>
public sealed class Faction : EffectTarget
{
    public override void OnEffectAdded(SceneObject g)
    {
        base.OnEffectAdded(g);
        Log.Info($"Faction OnEffectAdded {g}");
    }

    public override void OnEffectRemoved(CardEffectBase effect)
    {
        base.OnEffectRemoved(effect);
        Log.Info($"Faction OnEffectRemoved {effect}");
    }
}

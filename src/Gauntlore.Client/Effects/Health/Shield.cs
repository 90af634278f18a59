namespace Gauntlore.Client.Effects;

[Pending]
public sealed class Shield : CardEffectBase
{
    public int Health;
    public bool CanCritical;
    public List<string> ModifierTypes = [];

    public float BuffFactor { get; set; } = 1;
    public float BuffAbsolute { get; set; }
    public int CurrentHealth { get; private set; }
    public int BuffedValue => GetBuffedHealth(0);

    public int GetHealth(int level) => Health;

    public int GetBuffedHealth(int level) => (int)(GetHealth(level) * BuffFactor + BuffAbsolute);

    public override void OnApply(SceneObject target)
    {
        CurrentHealth = BuffedValue;
        base.OnApply(target);
    }

    public int Absorb(ref int damage, List<string> modifiers)
    {
        var absorbed = Math.Min(CurrentHealth, -damage);
        damage += absorbed;
        CurrentHealth -= absorbed;
        if (CurrentHealth == 0)
            DestroyShield();
        return absorbed;
    }

    public void DestroyShield() => FinishAndDestroy();
}

namespace Gauntlore.Client.Battle;

/// <summary>A standing attack bonus, or a standing weakness, against hits that carry one of its tags.</summary>
public sealed class PassiveBuffInfo
{
    public bool IsBuff;
    public float Percent;
    public LevelUpData levelUpData = new();
    public List<string> Modifiers = [];

    public float GetPercent(int level) => levelUpData.ComputeLevelValue(level, Percent);

    public List<string> GetModifiers() => [.. Modifiers];

    public override string ToString() => $"{(IsBuff ? "Buff" : "Weak")}: {string.Join(' ', Modifiers)}";
}

namespace Gauntlore.Client.Effects;

/// <summary>Forces or forbids the perks of the cards beneath it.</summary>
public sealed class ModifyPerkChance : CardEffectBase, ICardLevelUp
{
    public enum EMode
    {
        AlwaysPerk,
        NeverPerk,
    }

    public sealed class ModifyPerkChanceConfig : CardEffectBaseConfig
    {
        public EMode mode;
    }

    public EMode Mode;
    public LevelUpData levelUpData = new();

    // It is not patched as it wakes, and shows no particles of its own.
    protected override void OnCreate() { }

    public int GetDirectedAmount() => Mode == EMode.AlwaysPerk ? 100 : -100;

    public void ComputeLevelValues(int level) { }

    public string GetLevelValueDescription(int level) => GetDirectedAmount().ToString();

    public LevelUpData GetData() => levelUpData;

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut) =>
        InfoOverride != "" && Object.TryGet(out Charge? charge)
            ? InfoOverride.LocaliseFormat((int)charge.EndValue)
            : base.GetEffectInfo(targeting, level, active, maxedOut: false);
}

namespace Gauntlore.Client.Effects;

/// <summary>Rolls, as its card is dealt, whether the card perks up. Levels and evolutions raise the chance.</summary>
public sealed class PerkActivator : EvolutionTarget, ICardLevelUp
{
    public sealed class PerkActivatorConfig : ConfigBase
    {
        public float probability;
        public LevelUpData levelUpData = new();
        public Card.ECardEffect perkType;
    }

    /// <summary>In percent: as authored, then at the level last computed.</summary>
    public float Probability;
    public Card.ECardEffect perkType;
    public LevelUpData levelUpData = new();

    private float? authoredProbability;

    /// <summary>The chance before levels and evolutions. A template never wakes, and still holds it as it was authored.</summary>
    public float BaseProbability => authoredProbability ?? Probability;

    public bool PerkedUp { get; private set; }

    /// <summary>The perk has come up and has not been announced yet.</summary>
    public bool NeedsToInformOfPerk { get; set; }

    public int EvolutionProbability
    {
        get
        {
            var card = GetInParent<Card>();
            var increases = card != null ? card.GetEvolutionIncreases(Id) : [];
            return (int)increases.Aggregate(BaseProbability, (chance, increase) => chance + increase);
        }
    }

    public string ActivationText =>
        CardManager.Instance.HideActivationText.Contains(perkType)
            ? ""
            : $"EFFECT_{perkType.ToTag()}_ACTIVATE".Localise();

    protected override void OnCreate()
    {
        base.OnCreate();
        authoredProbability = Probability;
    }

    public int GetProbability(int level) => levelUpData.ComputeLevelValue(level, EvolutionProbability);

    public void ComputeLevelValues(int level) => Probability = GetProbability(level);

    public string GetLevelValueDescription(int level) => GetProbability(level).ToString();

    public LevelUpData GetData() => levelUpData;

    public override string GetEvolveUpDescription(int min, int max) =>
        "APOTHECARY_PERK_CHANCE_INCREASE".LocaliseFormat(min, max);

    public void PerkUp()
    {
        var card = GetInParent<Card>();
        if (PerkedUp || card == null || !OnboardingManager.HasCompleted("AllowPerks"))
            return;

        var roll = Rng.Value;
        float chance =
            !ActionDebugger.IsActive ? GetProbability(card.Level)
            : ActionDebugger.ShouldAlwaysPerk(card.Owner) ? 100
            : 0;
        chance += card.GetActiveEffectsOfType<ModifyPerkChance>(true).Sum(luck => luck.GetDirectedAmount());
        if (roll * 100 < chance)
            ForcePerk();
    }

    public void ForcePerk()
    {
        PerkedUp = NeedsToInformOfPerk = true;

        var card = GetInParent<Card>();
        if (card != null && card.CardButton != null)
            card.CardButton.UpdateAppearance(true, false);
    }
}

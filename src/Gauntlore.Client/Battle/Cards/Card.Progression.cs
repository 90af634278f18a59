namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    /// <summary>Reads capped at the rarity's last level for a hero's card; monsters' cards go as high as they are set.</summary>
    public int Level
    {
        get => Capped(level);
        set => level = value;
    }

    /// <summary>Experience within the level. Writing it moves the level up or down as far as it reaches.</summary>
    public int Experience
    {
        get => experience;
        set
        {
            var before = level;
            (level, experience) = CardGrowth.Settle(
                level,
                value,
                TotalLevels,
                l => GetExperienceToNextLevel(Capped(l))
            );
            for (var passed = before; passed < level; passed++)
                Log.Info($"Card {Title} levelling up from level {passed} to level {passed + 1}");
        }
    }

    public bool CanLevelUp => level < LastLevel;

    public bool WarnHighLevel =>
        OnboardingManager.HasString("HighLevelCardFeed") && (float)(Level + 1) / TotalLevels >= 0.5f;

    public bool WarnRarity => OnboardingManager.HasString("RareCardFeed") && CardRarity >= ECardRarity.Rare;

    public string FeederName => Title;
    public ECardElement FeederElement => CardElement;
    public ECardRarity FeederRarity => CardRarity;

    private int TotalLevels => CardManager.Instance.GetTotalLevels(CardRarity);
    private int LastLevel => TotalLevels - 1;

    public int GetExperienceToNextLevel() => GetExperienceToNextLevel(Level);

    public int GetExperienceToNextLevel(int l) => experienceLevels.ComputeLevelValue(l);

    public int GetTotalExperience() =>
        CardGrowth.Total(Level, experience, evolutionLevel, TotalLevels, GetExperienceToNextLevel);

    /// <summary>How far the card stands ahead of level <paramref name="l"/> with experience <paramref name="e"/>.</summary>
    public int GetExperienceDelta(int l, int e) =>
        CardGrowth.Cumulative(Level, experience, GetExperienceToNextLevel)
        - CardGrowth.Cumulative(l, e, GetExperienceToNextLevel);

    /// <summary>The experience that this card gives when it is fed to <paramref name="card"/>.</summary>
    public int GetExperienceFeedValue(Card card)
    {
        var matches = CardElement != ECardElement.Neutral && CardElement == card.CardElement;
        var factor = matches ? CardManager.Instance.MatchingCardElementFeederScalar : 1f;
        return CardGrowth.FeedValue(Level, evolutionLevel, TotalLevels, factor, experienceFeedLevels.ComputeLevelValue);
    }

    public int GetFeedingCost() => goldFeedingCostLevels.ComputeLevelValue(Level);

    public int GetResaleValue() => goldResaleLevels.ComputeLevelValue(Level);

    public int GetMaterialResalePercentage()
    {
        var manager = CardManager.Instance;
        return CardGrowth.MaterialResalePercentage(
            level,
            TotalLevels,
            manager.minResaleMaterialsPercentage,
            manager.maxResaleMaterialsPercentage
        );
    }

    public void ResetLevels()
    {
        evolutionLevel = 0;
        evolutionResults.Clear();
        level = 0;
        Experience = 0;
    }

    private int Capped(int stored) => heroDeckCard && CardManager.HasInstance ? Math.Min(stored, LastLevel) : stored;
}

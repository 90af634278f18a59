namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    /// <summary>An owned card as the server stores it.</summary>
    public sealed class CardPersistence : OwnedCardRecord
    {
        public string? configId;
    }

    /// <summary>The owned copy's own id, as against <c>Id</c>, which is its kind's. Empty until first written or read.</summary>
    public string PersistenceId
    {
        get => id;
        set => id = value;
    }

    public long AddedTime
    {
        get => addedTime;
        set => addedTime = value;
    }

    /// <summary>The player has not looked at the card yet. Clearing it tells the server.</summary>
    public bool IsNew
    {
        get => isNew;
        set
        {
            var viewed = isNew && !value;
            isNew = value;
            if (viewed)
                Backend.Command("set_card_as_viewed", new { card = GetPersistentData() });
        }
    }

    public CardPersistence GetPersistentData()
    {
        if (string.IsNullOrEmpty(id))
            id = Guid.NewGuid().ToString();

        var record = new CardPersistence
        {
            configId = configId?.Value,
            level = Level,
            experience = experience,
            id = id,
            evolutionLevel = evolutionLevel,
            addedTime = addedTime,
            isNew = isNew,
        };
        foreach (var result in evolutionResults)
            record.evolutionResults[result.target] = new(result.statIncreases);
        return record;
    }

    /// <summary>Takes over everything but the kind, which is the template that the caller copied.</summary>
    public void CopyFromPersistence(CardPersistence record)
    {
        level = record.level;
        id = record.id;
        Experience = record.experience;
        evolutionLevel = record.evolutionLevel;
        addedTime = record.addedTime;
        IsNew = record.isNew;

        evolutionResults.Clear();
        foreach (var (target, fractions) in record.evolutionResults)
            evolutionResults.Add(new EvolutionResult { target = target, statIncreases = new(fractions) });
    }
}

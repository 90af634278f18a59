namespace Gauntlore.Client.Progression;

/// <summary>
/// The legendary merge: a legendary takes in an evolved copy of its linked super-rare and jumps to one evolution below
/// the copy's, every stat of the evolutions gained at its best. The preview changes the legendary itself, so its
/// evolution state is cached and put back on every way out.
/// </summary>
public sealed partial class MergeLegendaryUI : Singleton<MergeLegendaryUI>
{
    private readonly EvolutionSnapshot cached = new();

    public Card? Card { get; set; }
    public Card? SelectedDupe { get; set; }

    protected override bool Persistent => false;

    private static Player Player => Session.Instance.Player;

    /// <summary>Every owned copy of the legendary's linked super-rare, the most evolved first.</summary>
    public static List<Card> GetSRDupes(Card card) =>
        string.IsNullOrEmpty(card.RelevantSRConfigId)
            ? []
            :
            [
                .. Player
                    .Collection.FindAll(copy => copy.Id == card.RelevantSRConfigId)
                    .OrderByDescending(copy => copy.EvolutionLevel),
            ];

    /// <summary>The first free copy evolved twice or more; else the most evolved.</summary>
    public static Card? GetBestSRDupe(Card card)
    {
        var copies = GetSRDupes(card);
        var inDecks = Player.GetCardsInDecks();
        var best = copies.Find(copy => !inDecks.Contains(copy) && copy.EvolutionLevel >= 2);
        return best != null ? best : copies.FirstOrDefault();
    }

    public bool CanMerge() =>
        SelectedDupe != null && SelectedDupe.EvolutionLevel >= 2 && !Player.GetCardsInDecks().Contains(SelectedDupe);

    public void SwapSelectedCard(Card card) => SelectedDupe = card;

    /// <summary>Raises the card to an evolution with every stat of each evolution gained at its best, at level 0.</summary>
    public static void MaxEvolveCard(Card card, int evolution)
    {
        card.Level = 0;
        card.Experience = 0;
        while (card.EvolutionLevel < Math.Min(evolution, card.evolutionLevels.Count))
        {
            foreach (var target in card.evolutionLevels[card.EvolutionLevel].targets)
                card.AddEvolutionResult(target.targetId, card.EvolutionLevel, 1);
            card.EvolutionLevel++;
        }
    }

    public void CacheCard()
    {
        if (Card != null)
            cached.Take(Card);
    }

    public void ResetCard()
    {
        if (Card != null)
            cached.PutBack(Card);
    }

    /// <summary>Sends the merge at once; it is applied only when the server confirms it.</summary>
    public void SendMerge(Action? callback)
    {
        var (legendary, copy) = (Card, SelectedDupe);
        if (legendary == null || copy == null)
            return;

        // It goes at once, so what waits for the next batch goes first: the server must know the cards it names.
        CommandManager.Instance.SendPackets();
        Backend.Command(
            "merge_legendary_card",
            new { legendary_id = legendary.PersistenceId, sr_id = copy.PersistenceId },
            overlay: true,
            immediate: true,
            then: reply =>
            {
                if (!reply.Get<bool>("success"))
                    return;

                MaxEvolveCard(legendary, copy.EvolutionLevel - 1);
                CacheCard();
                Player.RemoveCard(copy);
                if (CardManagement.HasInstance)
                    CardManagement.Instance.OnRemoveCards([copy]);
                Analytics.OnMergeLegendary(legendary, copy);
                callback?.Invoke();
                OnMerged();
            }
        );
    }
}

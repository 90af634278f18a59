using System.Collections;

namespace Gauntlore.Client.BossLairs;

/// <summary>A player's card that the event's boss is weak to: its damage against the boss, and the evolution it is offered at.</summary>
public sealed class SpecialWeakness
{
    public sealed class SpecialWeaknessRecord
    {
        public string cardId = "";
        public float percentBoost = 100;
        public int startEvoLevel;
    }

    public string cardId = "";
    public Card? card;
    public float percentBoost = 100;
    public int startEvoLevel;

    /// <summary>True while the card's bundle loads; screens that show the card wait for it.</summary>
    public bool IsLoading { get; private set; }

    public SpecialWeaknessRecord ToRecord() =>
        new()
        {
            cardId = cardId,
            percentBoost = percentBoost,
            startEvoLevel = startEvoLevel,
        };

    public void OnBeforeSerialize() => cardId = card != null ? card.Id : cardId;

    public void OnAfterDeserialize()
    {
        card = null;
        IsLoading = false;
        if (cardId == "")
            return;

        card = ConfigResourceManager.Instance.GetResource<Card>(cardId);
        if (card != null || !BossLairManager.HasInstance)
            return;

        IsLoading = true;
        BossLairManager.Instance.StartRoutine(LoadOnDemandCard());
    }

    /// <summary>An id that nothing knows ends with no card and no load, so that nothing waits on it for ever.</summary>
    public IEnumerator LoadOnDemandCard()
    {
        var reference = ConfigResourceManager.Instance.GetOnDemandResource<Card>(cardId);
        if (reference != null)
        {
            yield return BossLairManager.Instance.StartRoutine(reference.Load(BossLairManager.Instance));
            var loaded = reference.GetReference();
            card = loaded != null && loaded.TryGet<Card>(out var found) ? found : null;
        }
        IsLoading = false;
    }
}

using System.Collections;

namespace Gauntlore.Client.Onboarding;

/// <summary>What the evolution lesson's steps share: when the map may start them, and the card the lesson evolves.</summary>
public static class EvolutionLesson
{
    /// <summary>
    /// The map's events wait until the apothecary is open and the day's calendar has had its turn; every other event
    /// is taken as it comes.
    /// </summary>
    public static bool Waits(string eventName, bool questScreenToo, Player player) =>
        (eventName == "Map" || questScreenToo && eventName == "CloseQuestScreen")
        && !(FrontEnd.IsLocationAvailable(FrontEnd.MapLocation.Apothecary) && CalendarFirst.HasHadItsTurn(player));

    /// <summary>The card that the first rewards give, loaded if it comes on demand; none when they give no card.</summary>
    public static IEnumerator FindCard(SceneObject? holder, Component owner, Action<Card?> found)
    {
        foreach (var container in holder != null ? holder.GetAll<RewardContainer>() : [])
        {
            if (container.IsCard && container.card != null)
            {
                found(container.card);
                yield break;
            }
            if (container.IsOnDemandCard && container.onDemandCard is { } onDemand)
            {
                if (!onDemand.IsLoaded)
                    yield return ConnectingUI.Instance.HoldWhile(owner, OnboardingManager.LoadCard(onDemand, owner));
                var loaded = onDemand.GetReference();
                found(loaded != null ? loaded.Get<Card>() : null);
                yield break;
            }
        }
        found(null);
    }

    /// <summary>Opens the apothecary as a tap on it would, on its list of cards with the player's copy of the card chosen.</summary>
    public static void OpenOn(Card? card)
    {
        var apothecary = WorldMap.HasInstance
            ? WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Apothecary)
            : null;
        if (apothecary == null || !EvolutionUI.HasInstance)
            return;
        apothecary.OnClickFromCode(zoom_in: true);
        var screen = EvolutionUI.Instance;
        if (!screen.IsActive())
            return;
        screen.SM.SendEvent("CardList");
        if (card == null)
            return;
        foreach (var child in screen.cardContainer.Children.Where(child => child.IsActive))
        {
            if (child.TryGet<CardButton>(out var button) && button.Card != null && button.Card.Id == card.Id)
            {
                screen.SelectCard(button.Card);
                return;
            }
        }
    }
}

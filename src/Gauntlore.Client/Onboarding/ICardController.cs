namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial step that restricts the hand.</summary>
public interface ICardController
{
    bool CanShowCards();

    bool CanShowCard(int i);
}

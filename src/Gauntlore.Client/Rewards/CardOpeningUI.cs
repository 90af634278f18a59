/*
 * Answers that no card opening is active, as IsActive is constantly false.
 */
namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class CardOpeningUI : Singleton<CardOpeningUI>
{
    public static bool IsActive => false;

    public SceneObject tapToContinue;
}

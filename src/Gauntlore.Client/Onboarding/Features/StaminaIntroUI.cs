/*
 * Rewrites the label every frame from the session's player, and leaves it as it was while there is
 * none.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial panel's view of the player's stamina, as "5/10".</summary>
public sealed class StaminaIntroUI : Component
{
    public Label? staminaText;
    public Button? staminaButton;

    protected override void Update()
    {
        if (staminaText == null || !Session.HasInstance || Session.Instance.Player == null)
            return;
        var player = Session.Instance.Player;
        // The pattern itself is looked up for translation; the numbers are formatted the same in
        // every language.
        staminaText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LocalisationManager.Instance.GetLocalisedText("{0}/{1}"),
            player.Stamina,
            player.MaxStamina
        );
    }
}

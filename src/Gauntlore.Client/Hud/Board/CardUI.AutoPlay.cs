/*
 * Keeps the trait and aggression settings in step between a hero's CombatantAI, the controls and
 * LocalStore. RestoreSettings loads them when a board is set up under auto-play, and Select points
 * the controls at one AI. From then on the two change handlers write to that AI and to the store
 * under the key that RestoreSettings reads.
 */
namespace Gauntlore.Client.Hud;

// How heroes who fight by themselves go about it. Both settings are remembered by game mode and hero position.
public sealed partial class CardUI
{
    private const string AutoUseTraitKey = "AutoUseTrait";
    private const string AggressionKey = "AggressionModifier";

    public SceneObject AIControls;
    public SceneObject AIControlsInMiddle;

    /// <summary>Where the controls go while the other hero's hand takes the middle.</summary>
    public SceneObject AIControlsBesideHand;
    public Slider AgressionSlider;
    public Toggle AutoUseTrait;

    /// <summary>Whose settings the controls show.</summary>
    public CombatantAI? SelectedAI { get; private set; }

    public string GetPrefsKey(CombatantAI ai)
    {
        // A lone hero uses position 0, and so does an AI missing from TwoHeroUI, as Max lifts the
        // -1 to 0. The second of two heroes gets 1.
        var position = SinglePlayer ? 0 : Math.Max(0, Array.FindIndex(TwoHeroUI, entry => entry.AI == ai));
        return $"{DungeonFlow.Instance.GameMode}{position}";
    }

    public void OnTogggleAutoUseTrait()
    {
        if (SelectedAI == null)
            return;

        SelectedAI.AutoUseTrait = AutoUseTrait.IsOn;
        LocalStore.Current.Set(AutoUseTraitKey + GetPrefsKey(SelectedAI), AutoUseTrait.IsOn ? 1 : 0);
    }

    public void OnChangeAgression()
    {
        if (SelectedAI == null)
            return;

        SelectedAI.AggressionModifier = AgressionSlider.Value;
        LocalStore.Current.Set(AggressionKey + GetPrefsKey(SelectedAI), AgressionSlider.Value);
    }

    private void ShowAIControls(bool shown)
    {
        AIControls.SetActive(shown);
        if (!shown)
            return;

        var dock = Team.GetNumberPlayerControlledHeroes() > 0 ? AIControlsBesideHand : AIControlsInMiddle;
        // Update calls this each frame, so the controls are moved only when the dock has changed.
        if (AIControls.Parent == dock)
            return;

        AIControls.SetParent(dock, keepWorld: false);
        AIControls.Require<UIRect>().Stretch();
    }

    private void RestoreSettings(List<CombatantAI> players)
    {
        foreach (var ai in players)
        {
            var key = GetPrefsKey(ai);
            // The AI's present value is the fallback, so a key with nothing stored leaves the
            // setting as it was.
            ai.AutoUseTrait = LocalStore.Current.GetInt(AutoUseTraitKey + key, ai.AutoUseTrait ? 1 : 0) != 0;
            ai.AggressionModifier = LocalStore.Current.GetFloat(AggressionKey + key, ai.AggressionModifier);
        }
        Select(players.FirstOrDefault());
    }

    private void SelectOtherAI()
    {
        if (SinglePlayer || SelectedAI == null)
            return;

        var position = Array.FindIndex(TwoHeroUI, entry => entry.AI == SelectedAI);
        // With two entries, 1 - position swaps 0 and 1. An AI no longer on the board clears the
        // selection, and Update then picks another during auto-play.
        Select(position >= 0 ? TwoHeroUI[1 - position].AI : null);
    }

    private void Select(CombatantAI? ai)
    {
        SelectedAI = ai;
        if (ai == null)
            return;

        AutoUseTrait.SetSilently(ai.AutoUseTrait);
        AgressionSlider.SetSilently(ai.AggressionModifier);
    }
}

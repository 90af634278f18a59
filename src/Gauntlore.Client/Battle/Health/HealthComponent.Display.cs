/*
 * Shows a combatant's health in two ways: numbers that float up for each frame's changes, and a
 * bar that eases after the real value. Hits and heals add to the three totals in the course of the
 * frame, and LateUpdate has them floated and cleared. The bar only reads CurrentHealth, so it can
 * be skipped without touching the battle.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class HealthComponent
{
    private const float TextBounceScale = 1.2f;
    private const float HealthChangeSpeed = 2;
    private const float TextSettleSpeed = 30;

    /// <summary>What the bar shows, easing towards the real health.</summary>
    private float _DelayedHealthValue;
    private bool flashing;

    public int HealChangeThisFrame { get; private set; }
    public int DamageChangeThisFrame { get; private set; }
    public int ShieldChangeThisFrame { get; private set; }

    /// <summary>Floats this frame's totals over the combatant, and starts them afresh.</summary>
    public void DisplayHealthChange()
    {
        void Float(Game.FloatyTextType kind, int total)
        {
            if (total > 0)
                CombatantLog.CreateFloater(kind, Combatant, total.ToString());
        }

        Float(Game.FloatyTextType.Heal, HealChangeThisFrame);
        // The test is on the frame's sum, so an ordinary hit in the same frame as an instant kill
        // goes without a number too.
        if (DamageChangeThisFrame < IMPOSSIBLE_DAMAGE)
            Float(Game.FloatyTextType.Damage, DamageChangeThisFrame);
        Float(Game.FloatyTextType.ShieldDamage, ShieldChangeThisFrame);
        HealChangeThisFrame = DamageChangeThisFrame = ShieldChangeThisFrame = 0;
    }

    /// <summary>
    /// Adding as long and saturating keeps a huge sum at the largest int. Wrapped to a negative, it
    /// would pass the test above and count as no damage.
    /// </summary>
    private void CountDamage(int damage) => DamageChangeThisFrame = Saturate((long)DamageChangeThisFrame + damage);

    private void UpdateHealthBar()
    {
        var before = Maths.RoundToInt(_DelayedHealthValue);
        // Covers a share of the gap each frame: at 0.02 seconds, 4 percent, so from 100 towards 50
        // the first step reaches 98.
        _DelayedHealthValue = Maths.Lerp(_DelayedHealthValue, CurrentHealth, Clock.DeltaTime * HealthChangeSpeed);
        var shown = Maths.RoundToInt(_DelayedHealthValue);
        if (Combatant == null || Combatant.UI == null)
            return;

        var hud = Combatant.UI;
        var moving = shown != before;
        // Flips on each frame in which the rounded number changes, so the bar flickers while it
        // moves and is plain once it rests.
        flashing ^= moving;
        hud.HealthBarFill.Additive = moving && flashing;
        hud.HealthBarFill.FillAmount = (float)shown / MaxHealth;
        hud.HealthBarPreviewFill.Color = Color.Clear;
        hud.HealthBarText.Text = LocalisationManager.FormatCount(shown);

        var number = hud.HealthBarText.Object;
        number.LocalScale = moving
            ? new Vector3(TextBounceScale)
            : Maths.Lerp(number.LocalScale, Vector3.One, Clock.DeltaTime * TextSettleSpeed);
    }
}

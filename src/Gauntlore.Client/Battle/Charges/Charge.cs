namespace Gauntlore.Client.Battle;

/// <summary>
/// Counts progress towards a goal; each kind decides what counts. Late in the frame in which it fills, it sends
/// "OnFullyCharged" to its own object.
/// </summary>
public abstract class Charge : ConfigComponent<Charge.ChargeConfig>, ICardLevelUp
{
    public class ChargeConfig : ConfigBase
    {
        public float startValue;
        public float endValue;
        public LevelUpData levelUpData = new();
    }

    /// <summary>How far below its goal, as a share of it, a count is taken for the goal itself.</summary>
    private const float RoundingShare = 1e-6f;

    public Counter ChargeCounter = new();
    public LevelUpData levelUpData = new();

    private readonly List<IChargeNotify> NotifyCallbacks = [];
    private float _CurrentValue;

    public float StartValue
    {
        get => ChargeCounter.StartValue;
        set => ChargeCounter.StartValue = value;
    }

    public float EndValue
    {
        get => ChargeCounter.EndValue;
        set => ChargeCounter.EndValue = value;
    }

    /// <summary>The goal before extensions and changes of speed.</summary>
    public float BaseEndValue { get; set; }

    /// <summary>Progress as a fraction of the goal; 1 for a goal of 0.</summary>
    public float Value
    {
        get => ChargeCounter.NormalizedValue;
        set => ChargeCounter.NormalizedValue = value;
    }

    /// <summary>What is left of the goal. The count of -1 that a fresh effect starts from adds nothing to it.</summary>
    public int Remaining => (int)(EndValue - Math.Max(0, ChargeCounter.CurrentValue));

    protected override void OnCreate()
    {
        base.OnCreate();
        ChargeCounter.CurrentValue = StartValue;
        BaseEndValue = EndValue;
        UpdateValueFromCounter();
    }

    protected override void LateUpdate()
    {
        if (_CurrentValue == Value)
            return;

        AnnounceIfFull();

        // Read again: whoever heard the announcement may have emptied the charge.
        _CurrentValue = Value;
    }

    /// <summary>The tag of the unit in which descriptions give this charge's length; empty for no such line.</summary>
    public abstract string GetDurationTag();

    public void AddCharge(float d)
    {
        var holder = Get<EffectTarget>();
        if (holder is Card card && card.IsDisabled())
            return;

        if (holder != null)
        {
            var modifiers = holder.GetActiveEffectsOfType<TurnSpeedModifier>(false).FindAll(speed => !speed.UseNotches);
            d *= TurnSpeedModifier.GetCombinedFactor(modifiers);
        }

        // Counted straight onto the goal, and what falls short of it by no more than rounding has reached it: else a
        // gauge given exactly its goal, or a charge filled to end its effect, can stay a hair short.
        var counted = Math.Clamp(ChargeCounter.CurrentValue + d, 0, Math.Max(0, EndValue));
        ChargeCounter.CurrentValue = EndValue - counted <= EndValue * RoundingShare ? EndValue : counted;
        SendNotificationToCallbacks(true);
    }

    /// <summary>Adds what is missing, so that the charge completes as if by itself.</summary>
    public void Fill() => AddCharge(EndValue - ChargeCounter.CurrentValue);

    public void AddItemToNotify(IChargeNotify notify) => NotifyCallbacks.Add(notify);

    public virtual void SendNotificationToCallbacks(bool effective)
    {
        // By index, as a listener may register another.
        for (var i = 0; i < NotifyCallbacks.Count; i++)
            NotifyCallbacks[i].OnChargeAdded(this, effective);
    }

    /// <summary>Sets the goal and the base goal together.</summary>
    public void SetGoal(float goal) => EndValue = BaseEndValue = goal;

    public void Extend(float f) => EndValue += BaseEndValue * f;

    public void SetEndDelta(int delta) => EndValue = Math.Max(0, BaseEndValue + delta);

    public void UpdateValueFromCounter()
    {
        _CurrentValue = Value;
        AnnounceIfFull();
    }

    public virtual void ComputeLevelValues(int level) => EndValue = levelUpData.ComputeLevelValue(level, EndValue);

    public virtual string GetLevelValueDescription(int level) =>
        levelUpData.ComputeLevelValue(level, EndValue).ToString();

    public virtual LevelUpData GetData() => levelUpData;

    /// <summary>The duration line of a level-up screen. A negative previous level shows the new value alone.</summary>
    public KeyValuePair<string, string> GetLevelUpDescription(int prevLevel, int newLevel)
    {
        var tag = GetDurationTag();
        if (tag == "")
            return new("", "");

        var format = tag.Localise();
        var after = GetLevelValueDescription(newLevel);
        var before = prevLevel < 0 ? after : GetLevelValueDescription(prevLevel);
        var changes = string.Format(format, before) != string.Format(format, after);
        return new("DURATION".Localise(), string.Format(format, changes ? $"{before} -> {after}" : before));
    }

    public override string ToString() => $"{Value * EndValue:F1}/{EndValue:F1}";

    private void AnnounceIfFull()
    {
        if (Value >= 1)
            Object.SendMessage("OnFullyCharged", this);
    }
}

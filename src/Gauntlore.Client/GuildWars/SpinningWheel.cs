using System.Collections;

namespace Gauntlore.Client.GuildWars;

/// <summary>
/// The reward wheel itself: a reward in each slice, and the motion that starts it, keeps it turning while the server
/// draws, and brings the drawn reward's slice under the pointer. Slice k lies under the pointer when the wheel is
/// turned k slices' worth of degrees.
/// </summary>
public sealed class SpinningWheel : Component
{
    public enum Status
    {
        Stopped,
        Starting,
        Spinning,
        Stopping,
    }

    public List<SceneObject> slices = [];
    public Curve animationCurveStarting = Curve.Eased((0, 0), (1, 1));
    public Curve animationCurveKeepSpinning = Curve.Linear((0, 0), (1, 1));
    public Curve animationCurveStopping = Curve.Eased((0, 0), (1, 1));
    public int startNumSpins = 1;
    public int startTotalTime = 1;
    public int continueNumSpins = 1;
    public int continueTotalTime = 1;
    public int stopNumSpins = 2;
    public int stopTotalTime = 3;

    [Runtime]
    public List<RewardContainer>? Rewards;

    [Runtime]
    public List<string> prizes = [];

    [Runtime]
    public bool stopSpinning;

    [Runtime]
    public float anglePerItem;

    [Runtime]
    public Status status;

    private Routine? phase;

    protected override void Start()
    {
        stopSpinning = false;
        status = Status.Stopped;
        anglePerItem = AngleFor(slices.Count);
    }

    /// <summary>Degrees a slice, as a whole number: seven slices give 51, not 51.43.</summary>
    public static float AngleFor(int slices) => slices == 0 ? 0 : 360 / slices;

    /// <summary>Where the wheel ends, turned from its rest, when it stops on <paramref name="index"/>.</summary>
    public static float RestingAngle(int index, float anglePerItem) => Maths.Repeat(index * anglePerItem, 360);

    public bool IsSpinning() => status != Status.Stopped;

    /// <summary>The wheel's turn about its axis, from 0 up to 360.</summary>
    public float Angle => Object.LocalEulerAngles.Z;

    /// <summary>Puts each reward's tile into its slice, waiting for the pictures of cards that load on demand.</summary>
    public IEnumerator Populate()
    {
        if (Rewards == null)
            yield break;

        prizes.Clear();
        for (var i = 0; i < Rewards.Count; i++)
        {
            var reward = Rewards[i];
            if (reward.IsOnDemandCard && reward.onDemandCard is { IsLoaded: false } card)
                yield return card.Load(this);

            var tile = i < slices.Count ? reward.CreateRewardGO(disableOnClick: true, large: false) : null;
            if (tile != null)
            {
                tile.SetParent(slices[i], keepWorld: false);
                tile.LocalPosition = new(23, 0, 0);
                tile.LocalEulerAngles = new(0, 0, 20);
                tile.LocalScale = new(0.45f, 0.45f, 1);
                HideBackgroundAndQuantity(tile);
            }
            prizes.Add(reward.Id ?? "");
        }
        Object.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>A slice and a row of the list show a reward's picture alone.</summary>
    public static void HideBackgroundAndQuantity(SceneObject tile)
    {
        if (!tile.TryGet(out RewardUI? view))
            return;
        if (view.BG != null)
            view.BG.Object.SetActive(false);
        view.SetQuantityActive(false);
    }

    public void StartSpinning()
    {
        status = Status.Starting;
        stopSpinning = false;
        Object.LocalEulerAngles = Vector3.Zero;
        Run(startTotalTime, startNumSpins * 360, animationCurveStarting, null);
    }

    public void KeepSpinning()
    {
        status = Status.Spinning;
        Run(continueTotalTime, continueNumSpins * 360, animationCurveKeepSpinning, null);
    }

    /// <summary>Lets the running turn finish, then slows down onto the slice of <paramref name="rewardId"/>.</summary>
    public IEnumerator StopSpinning(string? rewardId, Action? action)
    {
        stopSpinning = true;
        var index = prizes.IndexOf(rewardId ?? "");
        var angle = stopNumSpins * 360 + (360 - index * anglePerItem);
        while (status is Status.Starting or Status.Spinning)
            yield return null;

        status = Status.Stopping;
        yield return SpinTheWheel(stopTotalTime, angle, animationCurveStopping, action);
    }

    /// <summary>Halts the wheel where it stands, as when the server drew nothing that it shows.</summary>
    public void Halt()
    {
        if (phase != null)
            phase.Stop();
        phase = null;
        stopSpinning = false;
        status = Status.Stopped;
        Object.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// One phase of motion. It turns by the current angle less <paramref name="maxAngle"/>, so that from a whole turn
    /// it ends on a whole turn again, and the last phase on the drawn slice.
    /// </summary>
    public IEnumerator SpinTheWheel(float time, float maxAngle, Curve curve, Action? action)
    {
        var timer = 0f;
        var start = Angle;
        var delta = start - maxAngle;
        while (timer < time)
        {
            Object.LocalEulerAngles = new(0, 0, start + delta * curve.Evaluate(timer / time));
            timer += Clock.DeltaTime;
            yield return null;
        }

        Object.LocalEulerAngles = new(0, 0, start + delta);
        if (status is Status.Starting or Status.Spinning)
        {
            if (stopSpinning)
                status = Status.Stopping;
            else
                KeepSpinning();
        }
        else if (status == Status.Stopping)
            status = Status.Stopped;
        action?.Invoke();
    }

    private void Run(float time, float angle, Curve curve, Action? action) =>
        phase = StartRoutine(SpinTheWheel(time, angle, curve, action));
}

namespace Gauntlore.Engine;

/// <summary>Where a layer stands in one of its states.</summary>
/// <param name="Hash">Of "Layer.State".</param>
/// <param name="ShortHash">Of the state's name alone.</param>
/// <param name="Progress">Normalised time: 1 at the end of the clip, and growing past it.</param>
/// <param name="Length">Of one cycle, in seconds.</param>
/// <param name="Clip">The clip that weighs most in the state.</param>
/// <param name="Weight">The state's share of its layer: below 1 during a transition.</param>
public readonly record struct PlayingState(
    int Hash,
    int ShortHash,
    float Progress,
    float Length,
    MotionClip? Clip,
    float Weight
)
{
    public bool Is(string name)
    {
        var hash = Animator.Hash(name);
        return hash == Hash || hash == ShortHash;
    }
}

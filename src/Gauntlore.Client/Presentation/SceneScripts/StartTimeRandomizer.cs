namespace Gauntlore.Client.Presentation;

/// <summary>Keeps copies of one thing out of step: each plays one of several clips, at a speed of its own.</summary>
public sealed class StartTimeRandomizer : Component
{
    /// <summary>The animator beside it has a state named after each.</summary>
    public MotionClip[] animList = [];
    public float minSpeed = 0.7f;
    public float maxSpeed = 1.5f;

    public MotionClip? actualAnim { get; private set; }

    protected override void Start()
    {
        if (animList.Length == 0 || !Object.TryGet(out Animator? animator))
            return;

        actualAnim = animList[LooksRng.Range(0, animList.Length)];
        animator.Play(actualAnim.Name);
        animator.Speed = LooksRng.Range(minSpeed, maxSpeed);
    }
}

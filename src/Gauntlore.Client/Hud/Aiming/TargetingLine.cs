/*
 * Draws an arc and reticule for each target from a few values that tweens change over time.
 * AddTarget builds the parts, Fire restarts the tweens of HeadInterp, LineFade and ReticuleFade,
 * and UpdateParts reads those values each frame to place and paint everything. Set the colour and
 * flags and add the targets before Start, since Fire animates only the arcs it finds. Unless
 * ShowForever is set, Fire also schedules the fade-out, which ends in OnFinished.
 */
namespace Gauntlore.Client.Hud;

/// <summary>
/// Shows whom a combatant aims at: an arc of dashes to each target and a reticule under it. It runs on real time, so
/// that it still moves while an info box has stopped the battle.
/// </summary>
public sealed class TargetingLine : Component
{
    public sealed class TargetLineComponents
    {
        public bool SplashTarget { get; init; }
        public List<SceneObject> Sections { get; } = [];
        public SceneObject? Head { get; set; }
        public required SceneObject Reticule { get; init; }
        public required SceneObject Source { get; init; }
        public required SceneObject Target { get; init; }
        public required SceneObject TargetBase { get; init; }
        /// <summary>
        /// Runs from 0 at the source to 1 at the target; at 0 the head is painted invisible.
        /// </summary>
        public float HeadInterp { get; set; }

        /// <summary>The share of the arc that is kept free at each end.</summary>
        public float Margin { get; set; }
    }

    /// <summary>A stretch of one showing, in shares of <see cref="TotalTime"/>.</summary>
    public readonly record struct Phase(float Min, float Max)
    {
        public float Length => Max - Min;
    }

    /// <summary>
    /// Caps both margins, so that at least 0.4 of even the shortest arc is left to draw.
    /// </summary>
    private const float WidestMargin = 0.3f;
    /// <summary>
    /// Also keeps the spacing in UpdateArc, which divides by the number of dashes less one, away
    /// from zero.
    /// </summary>
    private const int FewestDashes = 4;

    public SceneObject SectionPrefab;
    public SceneObject HeadPrefab;
    public SceneObject ReticulePrefab;
    public SceneObject SplashReticulePrefab;
    public Color EnemyTargetColor = new(1, 0, 0, 1);
    public Color FriendlyTargetColor = new(0, 1, 0, 1);
    public float SectionsPerMetre = 1;
    public float TotalTime = 1;
    public float LineMoveEnd = 0.5f;
    public Phase LineFadeOut = new(0.5f, 0.75f);
    public Phase ReticuleFadeIn = new(0.25f, 0.5f);
    public Phase ReticuleFadeOut = new(0.75f, 1);
    public float MarginDist = 1;
    public float ScrollSpeed = 0.5f;

    /// <summary>The arc's height as a share of its length.</summary>
    public float ArcAmount;

    /// <summary>
    /// Seconds since the last Fire. It times the roulette and turns the reticules.
    /// </summary>
    private float CurrentTime;

    public Color BaseTargetColor { get; set; }
    public bool ShowForever { get; set; }
    public bool JustReticule { get; set; }

    /// <summary>A roulette: one target at a time is shown.</summary>
    public bool RandomTarget { get; set; }
    public int RandomSection { get; private set; }
    public List<TargetLineComponents> Components { get; } = [];
    public float LineFade { get; private set; }
    public float ReticuleFade { get; private set; }

    public bool HasTarget => Components.Count > 0;

    protected override void Start()
    {
        // Fire comes first, so that the parts are placed from freshly reset values.
        Fire();
        UpdateParts();
    }

    protected override void Update()
    {
        CurrentTime += Clock.UnscaledDeltaTime;
        // Each turn of the roulette lasts half of TotalTime: with 1 second, the next target comes
        // up after 0.5.
        if (RandomTarget && CurrentTime > TotalTime / 2)
            Fire();
        UpdateParts();
    }

    /// <param name="splashTarget">Its arc starts at the first target, which has to be added before it.</param>
    public void AddTarget(Combatant target, bool splashTarget)
    {
        // A splash arc starts at the heart of the first target, so without one there is nowhere to
        // draw it from.
        if ((splashTarget && !HasTarget) || target.Performer == null)
            return;

        var heart = target.Performer.GetAttachment(AttachmentPoint.ProjectileTarget);
        var feet = target.Performer.GetAttachment(AttachmentPoint.Root);
        if (heart == null || feet == null)
            return;

        var arc = new TargetLineComponents
        {
            SplashTarget = splashTarget,
            Source = splashTarget ? Components[0].Target : Object,
            Target = heart,
            TargetBase = feet,
            Reticule = AddPart(splashTarget ? SplashReticulePrefab : ReticulePrefab),
        };
        // Added before the early return, so a reticule without a line still counts as a target;
        // its Head stays null and UpdateParts skips its arc.
        Components.Add(arc);
        if (JustReticule)
            return;

        var distance = Vector3.Distance(arc.Source.Position, heart.Position);
        // Turns the margin from metres into a share of the arc: 1 metre of 10 gives 0.1, while 1
        // of 2 would give 0.5 and is cut to 0.3. A distance of zero takes the widest margin
        // instead of dividing.
        arc.Margin = distance > 0 ? MathF.Min(WidestMargin, MarginDist / distance) : WidestMargin;
        // Only the stretch between the margins gets dashes: at 10 metres, with margins of 1 and
        // one dash per metre, that is 8. At 3 metres it would be 1, so the minimum of 4 applies.
        var dashes = (int)MathF.Max(FewestDashes, SectionsPerMetre * (distance - 2 * MarginDist));
        for (var i = 0; i < dashes; i++)
            arc.Sections.Add(AddPart(SectionPrefab));
        arc.Head = AddPart(HeadPrefab);
    }

    public void Fire()
    {
        (CurrentTime, LineFade, ReticuleFade) = (0, 1, 0);
        // Steps to the next target and wraps round. With three targets the first call picks index
        // 1, then 2, then 0.
        RandomSection = RandomSection + 1 < Components.Count ? RandomSection + 1 : 0;
        var seconds = RandomTarget ? TotalTime / 2 : TotalTime;
        var flight = seconds * LineMoveEnd;
        foreach (var (index, arc) in Components.Index())
        {
            arc.HeadInterp = 0;
            // A splash arc waits for one flight, so it sets out when the first arc's head has
            // landed. Arcs not chosen keep their head at 0.
            if (IsChosen(index))
                Animate(0, 1, flight, arc.SplashTarget ? flight : 0, value => arc.HeadInterp = value)
                    .Eased(Ease.OutCubic);
        }

        // The reticule normally waits for part of the flight; with no line to wait for, it fades
        // in at once.
        var delay = JustReticule ? 0 : seconds * ReticuleFadeIn.Min;
        Animate(0, 1, seconds * ReticuleFadeIn.Length, delay, value => ReticuleFade = value);
        if (!ShowForever)
            FadeOut(LineFadeOut.Min, ReticuleFadeOut.Min);
    }

    /// <summary>Ends the line. The two fades begin after these shares of <see cref="TotalTime"/>.</summary>
    public void FadeOut(float lineFadeOutPct, float reticuleFadeOutPct)
    {
        Animate(1, 0, TotalTime * LineFadeOut.Length, TotalTime * lineFadeOutPct, value => LineFade = value);
        Animate(
            1,
            0,
            TotalTime * ReticuleFadeOut.Length,
            TotalTime * reticuleFadeOutPct,
            value => ReticuleFade = value
        );
        // The later of the two fades decides the end. With the default phases the line is gone at
        // 0.75 and the reticule at 1, so the timer runs for the whole of TotalTime.
        var end = MathF.Max(lineFadeOutPct + LineFadeOut.Length, reticuleFadeOutPct + ReticuleFadeOut.Length);
        Tween.Timer(Object, TotalTime * end).Then(OnFinished);
        // A later Fire will then schedule a fade-out of its own.
        ShowForever = false;
    }

    private void OnFinished()
    {
        // Without a running game the line starts over instead of being destroyed.
        if (Game.HasInstance)
            Object.Destroy();
        else
            Fire();
    }

    private bool IsChosen(int index) => !RandomTarget || index == RandomSection;

    private Tween Animate(float from, float to, float seconds, float delay, Action<float> apply) =>
        Tween.Value(Object, from, to, seconds, apply).After(delay).Unscaled();

    /// <summary>Invisible until the line's first frame has put it in its place.</summary>
    private SceneObject AddPart(SceneObject template)
    {
        var part = template.Clone(Object);
        Paint(part, 0);
        return part;
    }

    private void UpdateParts()
    {
        for (var i = 0; i < Components.Count; i++)
        {
            var arc = Components[i];
            // Once the target's base is gone, the reticule stays where it last stood.
            if (arc.TargetBase != null)
                arc.Reticule.Position = arc.TargetBase.Position;
            // One radian for each second, about 57 degrees.
            arc.Reticule.Rotation = Quaternion.Euler(0, CurrentTime * Maths.RadiansToDegrees, 0);
            Paint(arc.Reticule, IsChosen(i) ? ReticuleFade : 0);
            if (arc.Head != null)
                UpdateArc(arc, arc.Head);
        }
    }

    private void UpdateArc(TargetLineComponents arc, SceneObject head)
    {
        // How far the head has come between the margins: with a margin of 0.1 it goes from 0.1 to
        // 0.9.
        var reach = Maths.Lerp(arc.Margin, 1 - arc.Margin, arc.HeadInterp);
        SetTransform(arc, head, reach);
        Paint(head, arc.HeadInterp > 0 ? LineFade : 0);
        for (var i = 0; i < arc.Sections.Count; i++)
        {
            // Spreads the dashes over the cycle and scrolls them towards the target; at a speed of
            // 0.5 each wraps round every 2 seconds.
            var cycle = Maths.Repeat(i / (arc.Sections.Count - 1f) + Clock.UnscaledTime * ScrollSpeed, 1);
            var along = Maths.Lerp(arc.Margin, 1 - arc.Margin, cycle);
            // Dashes ahead of the head stay hidden. As LineFade falls, the line also empties from
            // the source: at 0.5 only dashes past the middle remain.
            var isShown = along >= 1 - LineFade && along <= reach;
            // Dashes fade in and out at the ends of their cycle, so the wrap doesn't show:
            // brightness is 0 at either end and full from one sixth to five sixths.
            Paint(arc.Sections[i], isShown ? MathF.Min(1, 2 * MathF.Sin(MathF.PI * cycle)) * LineFade : 0);
            SetTransform(arc, arc.Sections[i], along);
        }
    }

    /// <summary>Puts a part on the arc, looking back along its slope towards the source.</summary>
    private void SetTransform(TargetLineComponents arc, SceneObject part, float along)
    {
        if (arc.Source == null || arc.Target == null)
            return;

        var (start, end) = (arc.Source.Position, arc.Target.Position);
        // The sine is the height, 0 at both ends and 1 in the middle; the cosine is the slope, 1
        // at the source, 0 at the top and -1 at the target.
        var (rise, slope) = MathF.SinCos(MathF.PI * along);
        part.Position =
            Vector3.Lerp(start, end, along) + Vector3.Up * (ArcAmount * Vector3.Distance(start, end) * rise);
        part.Rotation = Quaternion.LookRotation(start - end);
        // Tilts the part with the slope: an ArcAmount of 0.2 gives 36 degrees at the source, none
        // at the top and -36 at the target.
        part.Rotate(new(ArcAmount * slope * 180, 0, 0));
    }

    private void Paint(SceneObject part, float alpha)
    {
        if (part.TryGet(out Renderer? renderer))
            renderer.OwnMaterial().Color = BaseTargetColor.WithAlpha(alpha);
        // Children are painted even where the part itself has no renderer, so a template may keep
        // its visuals at any depth.
        for (var i = 0; i < part.Children.Count; i++)
            Paint(part.Children[i], alpha);
    }
}

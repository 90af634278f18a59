namespace Gauntlore.Client.Hud;

/// <summary>Holds one floating text over its anchor while it pops in, rises and fades, then hands both back.</summary>
public sealed class FloatyText : Component
{
    private ParticleSystemAutoDestroy? Destroyer;
    private OpacityGroup? FadeGroup;
    private Vector3 OffsetPos;
    private bool WantsToDie;

    /// <summary>What the tweens last asked for, shown again when the anchor comes back into view.</summary>
    private float alpha;

    /// <summary>The anchor lies behind the camera.</summary>
    private bool Hidden;

    /// <summary>The anchor is a point on the canvas, not in the world.</summary>
    private bool UI;

    /// <summary>Half the width of the words, so that they can be kept inside the screen's sides.</summary>
    private float HalfWidth;

    /// <summary>The room kept between the words and a side of the screen.</summary>
    private const float Margin = 24;

    /// <summary>
    /// The point over its combatant that the words keep to while they show, should the combatant move; none for words
    /// that stay where they were made.
    /// </summary>
    public SceneObject? Follow { get; set; }

    /// <summary>How far aside the words stand, clear of others over the same combatant.</summary>
    public float Shift
    {
        get => shift;
        set
        {
            shift = value;
            Place();
        }
    }

    private float shift;

    /// <summary>Half the width of the words, in canvas units.</summary>
    public float HalfWidthOfWords => HalfWidth;

    /// <summary>How far the words have risen from where they began.</summary>
    public float Risen => OffsetPos.Y;

    /// <summary>Where across the canvas the words stand now.</summary>
    public float Across => TextObject != null ? TextObject.LocalPosition.X : 0;

    /// <summary>Where across the canvas the words would stand, set that far aside, kept inside the screen.</summary>
    public float AcrossWith(float shift) =>
        Game.HasInstance && Game.Instance.WorldPosToUI(Object.Position, out var seen)
            ? KeptInside(seen + new Vector3(shift, 0, 0)).X
            : shift;

    public SceneObject? TextObject { get; private set; }
    public Game.FloatyTextType TextType { get; set; }
    public CombatantLog? Logger { get; set; }

    protected override void Update()
    {
        if (WantsToDie && Destroyer == null)
            Kill();
    }

    protected override void LateUpdate()
    {
        if (!WantsToDie)
            Place();
    }

    public void Init(
        string text,
        SceneObject textObject,
        float baseY,
        float riseAmount,
        float fadeInTime,
        float showTime,
        float fadeOutTime,
        bool ui
    )
    {
        (UI, WantsToDie, TextObject, OffsetPos) = (ui, false, textObject, Vector3.Zero);
        (Follow, shift) = (null, 0);
        (Destroyer, FadeGroup) = (textObject.Get<ParticleSystemAutoDestroy>(), textObject.Get<OpacityGroup>());
        HalfWidth = 0;
        if (textObject.GetInChildren<Label>() is var label && label != null)
        {
            label.Text = text;
            HalfWidth = Layout.PreferredWidth(label.Object) / 2;
        }
        textObject.SetParent(Game.Instance.GameUILayer, keepWorld: false);
        textObject.MoveToLastSibling();
        UpdateAlpha(0);
        Place();

        var untilFade = fadeInTime + showTime;
        Tween.Value(
            Object,
            Vector3.Up * baseY,
            Vector3.Up * (baseY + riseAmount),
            untilFade + fadeOutTime,
            UpdateOffsetPos
        );
        Tween.Value(Object, Vector3.Zero, Vector3.One, fadeInTime, UpdateScale).Eased(Ease.OutBack);
        Tween.Value(Object, 0, 1, fadeInTime, UpdateAlpha).Eased(Ease.InCubic);
        Tween.Value(Object, 1, 0, fadeOutTime, UpdateAlpha).Eased(Ease.InCubic).After(untilFade).Then(SetWantsToDie);

        var flare = textObject.Children.LastOrDefault(child => child.Name == "Flare");
        if (flare == null)
            return;

        flare.LocalScale = Vector3.Zero;
        Tween.ScaleTo(flare, Vector3.One, fadeInTime).Eased(Ease.OutBack);
        Tween.ScaleTo(flare, new(0, 0.5f, 0), fadeOutTime).Eased(Ease.InCubic).After(untilFade);
    }

    public void UpdateOffsetPos(Vector3 offsetPos) => OffsetPos = offsetPos;

    public void UpdateScale(Vector3 scale)
    {
        if (TextObject != null)
            TextObject.LocalScale = scale;
    }

    public void UpdateAlpha(float alpha)
    {
        this.alpha = alpha;
        if (FadeGroup != null)
            FadeGroup.Alpha = Hidden ? 0 : alpha;
    }

    public void SetWantsToDie() => WantsToDie = true;

    public void Kill()
    {
        Tween.Stop(Object);
        if (TextObject != null)
            CombatantLog.ReturnTextObject(TextType, TextObject);
        (TextObject, WantsToDie, Follow) = (null, false, null);
        CombatantLog.ReturnAnchor(Logger, Object);
    }

    private void Place()
    {
        if (TextObject == null || !Game.HasInstance)
            return;

        if (UI)
        {
            (TextObject.Position, Hidden) = (Object.Position + OffsetPos, false);
            return;
        }

        if (Follow != null && Follow.IsActiveInTree)
            Object.Position = Follow.Position;
        var wasHidden = Hidden;
        // A point that the camera has left far behind, as in the close-up after a fight, takes its words with it rather
        // than pinning them to the side of the screen.
        Hidden = !Game.Instance.WorldPosToUI(Object.Position, out var seen) || OffScreen(seen);
        if (!Hidden)
            TextObject.LocalPosition = KeptInside(seen + OffsetPos + new Vector3(shift, 0, 0));

        // While a text holds still, no fade runs to hide or show it.
        if (Hidden != wasHidden)
            UpdateAlpha(alpha);
    }

    /// <summary>Whether the point is so far out that not even a slide would leave the words beside their fighter.</summary>
    private bool OffScreen(Vector3 at)
    {
        var canvas = Game.Instance.MainCanvas;
        if (canvas == null || canvas.Object.Rect == null)
            return false;
        var half = canvas.Object.Rect.Size / 2;
        return Math.Abs(at.X) > half.X + HalfWidth || Math.Abs(at.Y) > half.Y;
    }

    /// <summary>Slides the words sideways, when their combatant stands at a side of the screen, so that none are cut.</summary>
    private Vector3 KeptInside(Vector3 at)
    {
        var canvas = Game.Instance.MainCanvas;
        if (canvas == null || canvas.Object.Rect == null)
            return at;
        var room = canvas.Object.Rect.Size.X / 2 - HalfWidth - Margin;
        return room > 0 ? at with { X = Math.Clamp(at.X, -room, room) } : at with { X = 0 };
    }
}

/*
 * Blends labels and images between a remembered colour and a desaturated one. Creation records the
 * colours in two maps; SetDesaturation then stores the factor and state, and UpdateAppearance
 * writes the blended colours back from the maps. An image also carries a modifier component, which
 * reads CurrentDesaturation from here to set the image's grey. The factor must therefore be stored
 * before the appearance is updated.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>
/// Greys out a part of the UI by a factor from 0 to 1. The colours found when it wakes are the reference ever after:
/// change one through <c>SetDefaultColor</c>, or the next refresh puts the old one back.
/// </summary>
public sealed class UIDesaturate : Component
{
    public enum State
    {
        FullySaturated,
        FullyDesaturated,
        Transitioning,
    }

    public class DesaturateColorPair
    {
        public Color OriginalColor { get; protected set; }
        public Color DesaturatedColor { get; protected set; }

        public DesaturateColorPair() { }

        public DesaturateColorPair(Color original, Color tint) => SetColor(original, tint);

        public void SetColor(Color original, Color tint)
        {
            // The weights add up to 1, so white gives the tint itself and pure red gives the tint
            // times 0.222. Alpha is put back from the original, so greying does not change how
            // transparent a graphic is.
            var luminance = 0.222f * original.R + 0.707f * original.G + 0.071f * original.B;
            (OriginalColor, DesaturatedColor) = (original, (tint * luminance).WithAlpha(original.A));
        }

        public Color At(float factor) => Color.Lerp(OriginalColor, DesaturatedColor, factor);
    }

    /// <summary>For an image, whose picture is greyed as it is drawn: its colour only has to become the tint.</summary>
    public sealed class MaterialDesaturateColorPair : DesaturateColorPair
    {
        public MaterialDesaturateColorPair(UIDesaturateMaterialModifier modifier, Color original, Color tint) =>
            (Modifier, OriginalColor, DesaturatedColor) = (modifier, original, tint.WithAlpha(original.A));

        public UIDesaturateMaterialModifier Modifier { get; }
    }

    public bool excludeChildren;
    public Color DesaturatedTint = Color.Grey;

    private bool hasMaps;
    private bool defaultsStored;

    public Dictionary<Label, DesaturateColorPair> TextColors { get; } = [];
    public Dictionary<Image, MaterialDesaturateColorPair> ImageMaterials { get; } = [];
    public State CurrentState { get; private set; }
    public float CurrentDesaturation { get; private set; }

    protected override void OnCreate()
    {
        StoreDefaultState();
        defaultsStored = true;
    }

    protected override void OnEnable() => UpdateAppearance();

    /// <summary>
    /// Takes the colours as they are at this moment for the reference, so calling it while the
    /// graphics are greyed would make the grey their full colour.
    /// </summary>
    public void StoreDefaultState()
    {
        TextColors.Clear();
        ImageMaterials.Clear();
        hasMaps = true;
        foreach (var graphic in excludeChildren ? GetAll<Graphic>() : GetAllInChildren<Graphic>(includeInactive: true))
            Remember(graphic);
    }

    /// <summary>Takes in the children that were added since.</summary>
    public void AddMissingDefaultStateItems()
    {
        if (!hasMaps)
            StoreDefaultState();

        foreach (var graphic in GetAllInChildren<Graphic>(includeInactive: true))
        {
            // A graphic already in the maps gives false and keeps its reference; only a new label
            // is read, then brought to the current factor at once.
            if (Remember(graphic) && graphic is Label text)
                text.Color = TextColors[text].At(CurrentDesaturation);
        }
    }

    public void SetDesaturation(float amount)
    {
        // A repeated 0 or 1 costs nothing, but a partial amount such as 0.4 leaves the state at
        // Transitioning and is applied each time. Amounts within 0.001 of either end snap to it,
        // so 0.9995 is stored as 1.
        if (amount == CurrentDesaturation && CurrentState != State.Transitioning)
            return;

        (CurrentState, CurrentDesaturation) = amount switch
        {
            <= 0.001f => (State.FullySaturated, 0),
            >= 0.999f => (State.FullyDesaturated, 1),
            _ => (State.Transitioning, amount),
        };
        // Before creation the maps are not ready, so the amount is only stored, and OnEnable's
        // update can show it later.
        if (defaultsStored)
            UpdateAppearance();
    }

    public void UpdateAppearance()
    {
        foreach (var (image, colors) in ImageMaterials)
        {
            if (image == null || image.Sprite == null)
                continue;
            image.Color = colors.At(CurrentDesaturation);
            colors.Modifier.Apply();
        }

        foreach (var (text, colors) in TextColors)
        {
            if (text != null)
                text.Color = colors.At(CurrentDesaturation);
        }
    }

    public bool Contains(Label text) => TextColors.ContainsKey(text);

    /// <summary>Changes a text's reference colour. It shows at the next <see cref="SetDesaturation"/>, whatever the amount.</summary>
    public void SetDefaultColor(Label text, Color c)
    {
        // A tracked label changes only its reference here; one outside the map has no reference
        // and takes the colour directly.
        if (TextColors.TryGetValue(text, out var colors))
            colors.SetColor(c, DesaturatedTint);
        else
            text.Color = c;
        ForceRefresh();
    }

    public void SetDefaultColor(Image image, Color c)
    {
        if (ImageMaterials.TryGetValue(image, out var colors))
            colors.SetColor(c, DesaturatedTint);
        ForceRefresh();
    }

    private void ForceRefresh()
    {
        // Leaving the settled state gets the next SetDesaturation past its early return, even with
        // the same amount: at 0, the factor becomes -0.01 and a further call with 0 repaints. The
        // modifier clamps the factor, so the image's grey stays within 0 to 1.
        if (CurrentState != State.Transitioning)
            CurrentDesaturation = CurrentState == State.FullySaturated ? -0.01f : 1.01f;
        CurrentState = State.Transitioning;
    }

    /// <returns>Whether the graphic is new, and is to be greyed.</returns>
    private bool Remember(Graphic graphic)
    {
        if (graphic.Object.TryGet(out UIDesaturateMaterialModifier? modifier) && modifier.ignoreDesaturate)
            return false;
        if (graphic is Label text)
            return TextColors.TryAdd(text, new(text.Color, DesaturatedTint));
        if (graphic is not Image image || ImageMaterials.ContainsKey(image))
            return false;

        modifier = image.Object.GetOrAdd<UIDesaturateMaterialModifier>();
        // The modifier follows one owner, so claiming an image here takes its grey factor away
        // from any earlier one.
        modifier.UIDesaturate = this;
        ImageMaterials[image] = new(modifier, image.Color, DesaturatedTint);
        return true;
    }
}

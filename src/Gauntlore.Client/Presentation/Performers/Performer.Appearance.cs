/*
 * Controls how a body looks: its material, its tint from the scene's lights, its visibility, its
 * head size, and the way it enters or changes shape. SetUpMaterials and CollectRenderers provide
 * the mesh, materials and renderer list that the other methods use. TintByLights recolours the
 * listed renderers from LightingOf, and WearMaterial puts back the custom or default material
 * after a flash or a change of effects. DoIntro and TransformUsing set CurrentAction directly;
 * DoIntro also hides the renderers until CountDownIntro shows them again.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class Performer
{
    /// <summary>
    /// Pairs a renderer with its authored colour, the base by which each new lighting colour is
    /// multiplied.
    /// </summary>
    public sealed record RendererWithTint(Renderer renderer, Color tint);

    private const float FlashSeconds = 1 / 30f;
    private const float BigHeadScale = 1.5f;

    private static readonly Color Ambient = new(0.25f, 0.25f, 0.25f);

    public float DefaultHeadScale = 1;
    public List<SceneObject> particlesToDisableDuringIntro = [];

    private List<RendererWithTint> Renderers = [];
    private Material? FlashMaterial;
    private BodyRenderer? SkinnedMesh;
    private Material? DefaultMaterial;
    private Material? CustomMaterial;
    private bool isHidden;
    private List<Renderer>? IntroHack;
    private int IntroHackTimer;

    public bool Flashing { get; set; }
    public Material? MaterialToUse => CustomMaterial != null ? CustomMaterial : DefaultMaterial;

    /// <summary>
    /// Gives the strength with which a light reaches the renderer's position. A directional light
    /// counts in full. Others fall off linearly: intensity 2 and range 10 at a distance of 4 give
    /// 0.6 * 2 = 1.2, and nothing beyond the range.
    /// </summary>
    public static float GetLightIntensity(Renderer renderer, Light light)
    {
        if (!light.Enabled || !light.Object.IsActiveInTree)
            return 0;
        if (light.Kind == LightKind.Directional)
            return light.Intensity;
        // Also keeps a range of 0 out of the division below.
        if (light.Intensity < 0.01f || light.Range < 0.01f)
            return 0;

        var offset = renderer.Object.Position - light.Object.Position;
        var reaching = (1 - Maths.Clamp01(offset.Length() / light.Range)) * light.Intensity;
        // At a distance of zero there is no direction to measure an angle to, so a spot light
        // counts like a point light there.
        if (light.Kind == LightKind.Point || offset == Vector3.Zero)
            return reaching;
        // A spot light weakens toward the edge of its cone: halfway out from the axis the factor
        // is the root of 0.5, about 0.71, and at the edge it is 0.
        return reaching * MathF.Sqrt(1 - Maths.Clamp01(light.Object.Forward.AngleTo(offset) / (light.SpotAngle / 2)));
    }

    public void CollectRenderers()
    {
        // A renderer seen before keeps its tint: by now its material holds that tint times the lighting.
        var known = Renderers;
        Renderers = Root.GetAllInChildren<Renderer>()
            .ConvertAll(found => known.Find(entry => entry.renderer == found) ?? new(found, AuthoredTint(found)));

        // A body's mesh counts as white whatever its material's colour; other renderers keep the
        // colour of their shared material.
        static Color AuthoredTint(Renderer renderer) =>
            renderer is BodyRenderer || renderer.SharedMaterial == null ? Color.White : renderer.SharedMaterial.Color;
    }

    public void SetHidden(bool hidden)
    {
        if (hidden == isHidden)
            return;

        // The list is refreshed first, so that renderers added since the last time change layer
        // too.
        CollectRenderers();
        foreach (var entry in Renderers)
            entry.renderer.Object.Layer = hidden ? RenderLayers.Hidden : RenderLayers.Game;
        isHidden = hidden;
    }

    public void FlashWhite()
    {
        // A flash that is still running isn't restarted, so EndFlash is pending once at most.
        if (Flashing || SkinnedMesh == null || FlashMaterial == null)
            return;

        Flashing = true;
        SkinnedMesh.SharedMaterial = FlashMaterial;
        CallLater(FlashSeconds, EndFlash);
    }

    public void RefreshCustomMaterial()
    {
        // The first active effect with a material wins. With none this becomes null, and
        // MaterialToUse falls back to the default.
        CustomMaterial = ActiveEffects().Select(effect => effect.CustomMaterial).Present().FirstOrDefault();
        WearMaterial();
    }

    public void RefreshCustomIdle()
    {
        var effects = ActiveEffects();
        if (CanSleep)
            SetBool("Asleep", effects.OfType<PreventCharging>().Any());
        // The first effect that asks for a custom idle decides it; with none the value returns to
        // 0.
        SetFloat(
            "CustomIdle",
            effects.Where(effect => effect.UseCustomIdle).Select(effect => effect.CustomIdle).FirstOrDefault()
        );
    }

    public void SetUpBigHead()
    {
        if (!Shop.HasInstance || !Globals.HasInstance)
            return;

        // The date is in UTC and follows the shop's server time, not the device's clock.
        var today = DateTimeOffset.FromUnixTimeSeconds(Shop.Instance.ServerTimeSeconds);
        var isAllHead =
            Combatant != null && Combatant.Object.TryGet(out MonsterInfo? info) && info.Data.Family == "Blinker";
        // Sets only the number; the head changes when ApplyHeadScale runs afterwards.
        if (today.Month == Globals.Instance.bigHeadMonth && today.Day == Globals.Instance.bigHeadDay && !isAllHead)
            DefaultHeadScale = BigHeadScale;
    }

    public bool IsTransforming() => CurrentAction != null && CurrentAction is TransformAction;

    /// <summary>Plays the change of shape by which this body takes the place of <paramref name="oldPerformer"/>.</summary>
    public void TransformUsing(SceneObject? template, Performer? oldPerformer)
    {
        if (template == null)
            return;

        var tween = template.Clone(Object);
        (tween.LocalPosition, tween.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        var oldAction = oldPerformer == null ? null : oldPerformer.CurrentAction;
        // The old body's action is cleaned up, but its card is handed to the transformation below,
        // before Init, so that Init can already use it.
        if (oldAction != null)
            oldAction.CleanUp();

        CurrentAction = tween.Get<TransformAction>();
        if (CurrentAction == null)
            return;

        if (oldAction != null && oldAction.Card != null)
            CurrentAction.Card = oldAction.Card;
        CurrentAction.Init(this, []);
    }

    public void DoIntro()
    {
        if (!Object.TryGet(out IntroAction? intro))
            return;

        intro.Enabled = true;
        CurrentAction = intro;
        intro.Init(this, []);

        // Unseen until the intro's first pose has been applied.
        var showing = Renderers.Select(entry => entry.renderer).Present().Where(renderer => renderer.Enabled);
        // Renderers still hidden by an earlier intro are disabled and would fail the filter, so
        // the old list is kept and added to; otherwise they would never be shown again.
        IntroHack = [.. IntroHack ?? [], .. showing];
        IntroHack.ForEach(renderer => renderer.Enabled = false);
        IntroHackTimer = 1;
        SetIntroParticlesActive(false);
    }

    public void ShutdownStatusEffects() => ShutDownEffectsUnder(Slot != null ? Slot : Object, includeInactive: true);

    private static void ShutDownEffectsUnder(SceneObject holder, bool includeInactive)
    {
        // Inactive effects are included on request; ShutDown destroys those at once instead of
        // fading them.
        foreach (var effect in holder.GetAllInChildren<ParticleSystemAutoDestroy>(includeInactive))
            effect.ShutDown();
    }

    /// <summary>
    /// Mixes white light by strength with the lights' own colour, limited by cap. One white light
    /// of 0.4 gives a strength of 0.6: the ambient 0.25 rises to 0.7, the light's colour is 0.25 +
    /// 0.4 / 0.6 = 0.92, and a cap of 0.5 moves the result 0.3 of the way there, to about 0.77.
    /// </summary>
    private static Color LightingOf(Renderer renderer, List<Light> lights, float cap)
    {
        var (total, coloured) = (0f, Vector4.Zero);
        foreach (var light in lights)
        {
            if (light == null)
                continue;
            var intensity = GetLightIntensity(renderer, light);
            total += intensity;
            coloured += light.Color.Vector * intensity;
        }

        var strength = 1.5f * total;
        // Without light the body keeps the ambient grey, and the division below is avoided.
        if (strength <= 0)
            return Ambient;

        var lit = Maths.Clamp01(strength);
        var lightColour = Color.From(Ambient.Vector + coloured / strength).WithAlpha(1);
        return Color.Lerp(Color.Lerp(Ambient, Color.White, lit), lightColour, cap * lit);
    }

    private List<CardEffectBase> ActiveEffects() =>
        Combatant == null ? [] : Combatant.GetActiveEffectsOfType<CardEffectBase>(includeParent: false);

    private void SetUpMaterials()
    {
        SkinnedMesh = GetInChildren<BodyRenderer>();
        // The default is whatever the mesh wears now, so this has to run before a flash or a
        // custom material is put on.
        if (SkinnedMesh != null)
            DefaultMaterial = SkinnedMesh.SharedMaterial;
        if (Game.HasInstance)
            FlashMaterial = Game.Instance.FlashWhiteMaterial;
    }

    private void TintByLights()
    {
        if (!Game.HasInstance)
            return;

        var game = Game.Instance;
        // Asked even where nobody sees the answer: the tutorial hears from it that a hero may play.
        var highlight = TurnHighlight(game);
        if (!Device.Current.IsWatched)
            return;
        foreach (var (renderer, tint) in Renderers)
        {
            // Particles and trails give light rather than take it.
            if (renderer == null || !renderer.Object.IsActive || renderer is GeneratedRenderer)
                continue;

            var colour = LightingOf(renderer, game.SceneLights, game.MaxLightingTint);
            // A highlight pulls the lighting halfway toward its colour: 0.7 goes to 0.85 for
            // white. The stored tint is applied last and afresh, so colours don't build up from
            // frame to frame.
            renderer.OwnMaterial().Color = (highlight is { } toward ? Color.Lerp(colour, toward, 0.5f) : colour) * tint;
        }
    }

    /// <summary>The hero whose turn it is stands out, and its teammates step back.</summary>
    private Color? TurnHighlight(Game game)
    {
        if (Combatant == null || !IsOnPlayerSide)
            return null;
        if (game.IsCombatantReadyToPlayCard(Combatant))
            return Color.White;
        return Game.TurnEngine != null && Game.TurnEngine.IsTeamMatePlayingCard(Combatant) ? Ambient : null;
    }

    private void EndFlash()
    {
        // Asks for the material anew, so a change of effects during the flash is respected.
        WearMaterial();
        Flashing = false;
    }

    private void WearMaterial()
    {
        if (SkinnedMesh != null)
            SkinnedMesh.SharedMaterial = MaterialToUse;
    }

    private void ApplyHeadScale()
    {
        var head = AttachmentPoints[(int)AttachmentPoint.Head];
        // At the default of 1 the head keeps the scale it already has.
        if (DefaultHeadScale != 1 && head != null)
            head.LocalScale = new Vector3(DefaultHeadScale);
    }

    private void SetIntroParticlesActive(bool active)
    {
        foreach (var particles in particlesToDisableDuringIntro.Present())
            particles.SetActive(active);
    }

    private void CountDownIntro()
    {
        // The timer is compared before it is lowered. Set to 1, it makes the first call wait and
        // the second one show the renderers.
        if (IntroHack == null || IntroHackTimer-- >= 1)
            return;

        foreach (var renderer in IntroHack.Present())
            renderer.Enabled = true;
        IntroHack = null;
    }
}

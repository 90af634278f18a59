namespace Gauntlore.Client.Onboarding;

/// <summary>The shaft of light by which a step points at a building on the map: it comes down onto it and goes up.</summary>
public static class GodRay
{
    private const float Height = 9;

    /// <summary>Makes the ray above the building, unless the step has one already.</summary>
    public static SceneObject? Make(SceneObject? template, SceneObject? existing, SceneObject building)
    {
        if (existing != null)
            return existing;
        if (template == null)
            return null;
        var ray = template.Clone(building.Position + new Vector3(0, Height, 0), Quaternion.Identity, null);
        OnboardingManager.Marking(ray);
        return ray;
    }

    public static void MoveTo(SceneObject ray, SceneObject building) =>
        Tween.MoveTo(ray, building.Position, 1).Eased(Ease.OutQuad);

    public static void LiftAway(SceneObject? ray)
    {
        if (ray == null)
            return;
        Tween.MoveTo(ray, ray.Position + new Vector3(0, Height, 0), 0.5f).Eased(Ease.InQuad);
        ray.Destroy(1);
    }
}

/*
 * Writes both ambient values to the current atmosphere on every Update, so a change made elsewhere
 * lasts only until then.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Pins the light in a scene's shadows.</summary>
public sealed class AmbientLight : Component
{
    public Color ambientLight = new(0.2f, 0.2f, 0.2f);
    public float ambientIntensity = 1;

    protected override void Update() =>
        (Atmosphere.Current.AmbientColor, Atmosphere.Current.AmbientIntensity) = (ambientLight, ambientIntensity);
}

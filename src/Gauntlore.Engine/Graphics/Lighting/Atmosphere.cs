namespace Gauntlore.Engine;

/// <summary>The light in the shadows, the distance fog and the sky of a scene.</summary>
public sealed class Atmosphere
{
    public Color AmbientColor = new(0.62f, 0.59f, 0.76f, 1);
    public float AmbientIntensity = 1;
    public bool Fog;
    public Color FogColor = new(0.5f, 0.5f, 0.5f, 1);
    public float FogStart = 20;
    public float FogEnd = 60;

    /// <summary>The colour overhead, laid over the camera's background by as much as its alpha.</summary>
    public Color Zenith;

    /// <summary>How much the corners of the picture darken, from 0 to 1.</summary>
    public float Vignette;

    public static Atmosphere Current => Stage.Current.Atmosphere;

    public Atmosphere Copy() => (Atmosphere)MemberwiseClone();
}

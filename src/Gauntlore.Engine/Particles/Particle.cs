namespace Gauntlore.Engine;

/// <summary>One live particle. Position and velocity are in the world, or in its emitter's unscaled frame.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;

    /// <summary>In radians, clockwise.</summary>
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;
}

/// <summary>Where particles are born, and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>On a sphere, outwards.</summary>
    Sphere,

    /// <summary>In a level disc, upwards within the spread angle.</summary>
    Cone,

    /// <summary>On a level circle, outwards.</summary>
    Ring,

    /// <summary>On an upright circle, outwards: the sphere of a flat screen.</summary>
    Circle,

    /// <summary>In a box, upwards within the spread angle.</summary>
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Faces the camera with its top along its motion.</summary>
    Stretched,

    /// <summary>Lies level, like a mark on the ground.</summary>
    Flat,
}

public readonly record struct ParticleBurst(float Time, int Count);

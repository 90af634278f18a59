namespace Gauntlore.Engine;

/// <summary>How a material is drawn. All of them multiply vertex colour, texture and tint.</summary>
public enum Shading
{
    /// <summary>Two bands of light, a rim light and an ink outline. See-through when the tint's alpha is below 1.</summary>
    Toon,

    /// <summary>Toon shading with the colour drained.</summary>
    Desaturated,

    /// <summary>Solid, and blind to light.</summary>
    Unlit,

    /// <summary>Unlit and blended by alpha, from both sides.</summary>
    Alpha,

    /// <summary>Unlit and added to what lies behind, from both sides.</summary>
    Additive,

    /// <summary>Solid, with moving crests, and surf where vertex alpha falls towards 0.</summary>
    Water,

    /// <summary>A ghost of the mesh that is drawn into a point, as the "_Suck" and "_Twist" values say.</summary>
    Siphon,
}

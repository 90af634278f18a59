namespace Gauntlore.Engine;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum ClearMode
{
    /// <summary>Its background colour at the horizon, rising to the atmosphere's zenith where that has one.</summary>
    Sky,

    /// <summary>Its background colour.</summary>
    Color,

    /// <summary>Whatever was drawn before it.</summary>
    Nothing,
}

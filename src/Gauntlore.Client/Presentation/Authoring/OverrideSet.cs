namespace Gauntlore.Client.Presentation;

/// <summary>Another graph's states, with some of their clips replaced.</summary>
public sealed class OverrideSet : Asset
{
    public AnimatorGraph? Base;

    /// <summary>By the name of the clip that each stands in for.</summary>
    public Dictionary<string, MotionClip> Replacements = [];
}

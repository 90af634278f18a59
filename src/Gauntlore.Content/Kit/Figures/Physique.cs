namespace Gauntlore.Content.Kit;

/// <summary>A figure's proportions, each a factor on the standard figure, which is about 2.1 units tall.</summary>
public sealed record Physique(
    float Size = 1,
    float Head = 1,
    float Width = 1,
    float Torso = 1,
    float ArmLength = 1,
    float ArmGirth = 1,
    float LegGirth = 1
)
{
    public static readonly Physique Standard = new();
    public static readonly Physique Sturdy = new(Size: 1.04f, Width: 1.12f, ArmGirth: 1.15f, LegGirth: 1.1f);
    public static readonly Physique Slender = new(Width: 0.86f, ArmLength: 1.05f, ArmGirth: 0.85f, LegGirth: 0.88f);
    public static readonly Physique Stout = new(0.9f, 1.05f, 1.3f, 0.9f, 1, 1.25f, 1.2f);
    public static readonly Physique Runt = new(0.78f, 1.15f, 0.82f, 0.8f, 1.1f, 0.75f, 0.72f) { Stoop = 0.08f };
    public static readonly Physique Hulking = new(1.36f, 0.86f, 1.65f, 1.5f, 1.55f, 1.9f, 1.6f) { Stoop = 0.24f };

    /// <summary>How far the head hangs forward of the shoulders.</summary>
    public float Stoop { get; init; }
}

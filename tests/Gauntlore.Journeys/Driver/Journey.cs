using System.Reflection;

namespace Gauntlore.Journeys;

/// <summary>Marks a static method that takes a <see cref="GameDriver"/>. The tests run it, and so does <c>shots</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class JourneyAttribute : Attribute
{
    /// <summary>Whether it begins at the first frame, rather than once a new player has arrived in the game.</summary>
    public bool FromFirstFrame { get; init; }

    /// <summary>Whether the new player goes through the tutorial; otherwise the account starts with it done.</summary>
    public bool Tutorial { get; init; }

    /// <summary>The seed of its chance, if not the usual one.</summary>
    public int Seed { get; init; }

    /// <summary>The frames a second that it is stepped at, if not the window's.</summary>
    public int FrameRate { get; init; }
}

/// <summary>A player's way through the game, from a fresh installation.</summary>
public sealed class Journey
{
    private readonly MethodInfo steps;

    private Journey(MethodInfo steps) => this.steps = steps;

    public static IReadOnlyList<Journey> All { get; } =
    [
        .. typeof(Journey)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(JourneyAttribute)))
            .Select(method => new Journey(method))
            .OrderBy(journey => journey.Name, StringComparer.Ordinal),
    ];

    public string Name => $"{steps.DeclaringType!.Name}.{steps.Name}";

    public void Run(DriverOptions? options = null)
    {
        var attribute = steps.GetCustomAttribute<JourneyAttribute>()!;
        options ??= attribute.Seed > 0 ? new() { Seed = attribute.Seed } : new();
        using var game = new GameDriver(
            options with
            {
                Tutorial = attribute.Tutorial,
                FrameRate = attribute.FrameRate > 0 ? attribute.FrameRate : options.FrameRate,
            }
        );
        if (!attribute.FromFirstFrame)
            game.UntilLoaded();
        steps.CreateDelegate<Action<GameDriver>>()(game);
        game.Finish();
    }
}

namespace Gauntlore.Client.Hub;

/// <summary>A link that one feature alone fills, such as the tutorial's: a second one is a fault of the build.</summary>
public static class TheOne
{
    /// <summary>The one feature of the kind in the current world, or null where there is none.</summary>
    /// <exception cref="InvalidOperationException">Two or more fill it.</exception>
    public static T? Of<T>()
        where T : class =>
        GameFeatures.All<T>() switch
        {
            [] => null,
            [var one] => one,
            var many => throw new InvalidOperationException(
                $"{typeof(T).Name} is filled twice: {string.Join(", ", many.Select(link => link.GetType().FullName))}"
            ),
        };
}

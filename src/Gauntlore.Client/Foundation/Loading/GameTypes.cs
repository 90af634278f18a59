using System.Reflection;

namespace Gauntlore.Client.Foundation;

internal static class GameTypes
{
    /// <summary>
    /// The type with this name, plain or assembly-qualified: in the game's own code first, then in whatever else is
    /// loaded. Names arrive in patches, so they never cause code to be loaded.
    /// </summary>
    public static Type? Named(string? name)
    {
        if (name?.Split(',')[0] is not [_, ..] fullName || fullName.Contains('['))
            return null;

        return Find(typeof(GameTypes).Assembly)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(Find).FirstOrDefault(type => type != null);

        Type? Find(Assembly assembly) => assembly.GetType(fullName, throwOnError: false);
    }
}

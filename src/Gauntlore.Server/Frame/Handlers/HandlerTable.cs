/*
 * Finds the handler methods by reflection and looks them up by path, command name or the type of
 * what is raised. The constructor fills the three maps and nothing changes them afterwards, so
 * requests can read them without a lock. For keeps one table per extra assembly, shared by the
 * servers of the process.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gauntlore.Server;

/// <summary>The routes, commands and listeners that the features declare.</summary>
internal sealed class HandlerTable
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Assembly, HandlerTable> Tables = [];

    private readonly Dictionary<string, (Handler Handler, RouteAttribute Route)> routes = [];
    private readonly Dictionary<string, (Handler Handler, bool Admin)> commands = [];
    private readonly ILookup<Type, MethodInfo> listeners;

    private HandlerTable(IEnumerable<Assembly> assemblies)
    {
        // Private methods count too, but a method whose first parameter is not a Call is passed
        // over, whatever attributes it bears.
        var methods = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.GetParameters().FirstOrDefault()?.ParameterType == typeof(Call))
            .ToList();
        foreach (var method in methods)
        {
            // Add throws on a duplicate, so two handlers of one path or command stop the table
            // from being built. The path alone is the key: a GET and a POST cannot share one.
            foreach (var route in method.GetCustomAttributes<RouteAttribute>())
                routes.Add(route.Path, (new Handler(method), route));
            foreach (var command in method.GetCustomAttributes<CommandAttribute>())
                commands.Add(command.Name, (new Handler(method), command.Admin));
        }
        // Sorted before the lookup is made, which keeps that order within each type. Equal orders
        // fall back on the class name, compared ordinally, so the result does not hang on culture.
        listeners = methods
            .Where(method => method.IsDefined(typeof(OnAttribute)))
            .OrderBy(method => method.GetCustomAttribute<OnAttribute>()!.Order)
            .ThenBy(method => method.DeclaringType!.FullName, StringComparer.Ordinal)
            .ToLookup(method => method.GetParameters()[1].ParameterType);
    }

    public static HandlerTable For(Assembly? extra)
    {
        var own = typeof(HandlerTable).Assembly;
        // Without an extra assembly both entries are the same one; Distinct keeps its routes from
        // being added twice.
        return Tables.GetOrAdd(extra ?? own, assembly => new HandlerTable(new[] { own, assembly }.Distinct()));
    }

    public (Handler Handler, Access Access, bool Writes) FindRoute(string method, string path)
    {
        if (!routes.TryGetValue(path, out var found))
            throw new Refusal("No such path", Refusal.UnknownPath);
        if (found.Route.Method != method)
            throw new Refusal("Wrong method", Refusal.WrongMethod);
        return (found.Handler, found.Route.Access, found.Route.Writes);
    }

    public Handler FindCommand(string name, bool development)
    {
        if (!commands.TryGetValue(name, out var found))
            throw new Refusal("No such command");
        if (found.Admin && !development)
            throw new Refusal("Admin commands need a development server");
        return found.Handler;
    }

    public void Raise(Call call, object happening)
    {
        // Matches the exact runtime type, so a listener for a base type hears nothing of a derived
        // one. A listener that throws ends the loop and the exception reaches whoever raised.
        foreach (var listener in listeners[happening.GetType()])
            listener.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [call, happening], null);
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Gauntlore.Engine;

/// <summary>Calls a component's methods by name, for messages, clip events and authored listeners.</summary>
public static class Messages
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Handler[]> Handlers = new();

    /// <summary>Whether <paramref name="type"/> has a method that a message of that name can call.</summary>
    public static bool CanReceive(Type type, string name) => HandlersOf(type, name).Length > 0;

    /// <summary>Calls the method that takes the argument, or else the one that takes none. Exceptions are logged.</summary>
    /// <returns>Whether there was such a method.</returns>
    public static bool Call(Component receiver, string name, object? argument = null)
    {
        var handlers = HandlersOf(receiver.GetType(), name);
        if (Choose(handlers, argument) is not { } handler)
        {
            if (handlers.Length > 0)
                Log.Error($"{receiver}.{name} cannot take {argument?.GetType().Name ?? "no argument"}.");
            return false;
        }

        try
        {
            var result = handler.Parameter is null
                ? handler.Invoker.Invoke(receiver)
                : handler.Invoker.Invoke(receiver, argument ?? handler.DefaultArgument);
            if (result is System.Collections.IEnumerator steps)
                receiver.StartRoutine(steps);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, receiver);
        }
        return true;
    }

    /// <summary>
    /// Calls the method of that name that takes nothing, when there is one. A method of the name that needs an
    /// argument is a different operation of the receiver's own, and is left alone.
    /// </summary>
    public static bool CallWithoutArgument(Component receiver, string name) =>
        HandlersOf(receiver.GetType(), name).Any(handler => handler.Parameter is null or { HasDefaultValue: true })
        && Call(receiver, name);

    private static Handler? Choose(Handler[] handlers, object? argument)
    {
        Handler? fallback = null;
        foreach (var handler in handlers)
        {
            if (
                argument is null
                    ? handler.Parameter is null
                    : handler.Parameter?.ParameterType.IsInstanceOfType(argument) == true
            )
                return handler;
            if (handler.Parameter is null || (argument is null && handler.TakesNothingToo))
                fallback ??= handler;
        }
        return fallback;
    }

    private static Handler[] HandlersOf(Type type, string name) =>
        Handlers.GetOrAdd((type, name), static key => [.. Discover(key.Type, key.Name)]);

    private static IEnumerable<Handler> Discover(Type? type, string name)
    {
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        for (; type != null && type != typeof(Component); type = type.BaseType)
            foreach (var method in type.GetMethods(own))
                if (
                    method.Name == name
                    && !method.IsGenericMethod
                    && method.GetParameters() is { Length: <= 1 } parameters
                )
                    yield return new(MethodInvoker.Create(method), parameters.FirstOrDefault());
    }

    private sealed record Handler(MethodInvoker Invoker, ParameterInfo? Parameter)
    {
        public object? DefaultArgument { get; } =
            Parameter is { HasDefaultValue: true } ? Parameter.DefaultValue : null;
        public bool TakesNothingToo { get; } =
            Parameter is { HasDefaultValue: true } or { ParameterType.IsValueType: false };
    }
}

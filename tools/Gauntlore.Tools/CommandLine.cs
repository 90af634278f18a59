using Gauntlore.Desktop;

namespace Gauntlore.Tools;

/// <summary>A command's arguments: options are taken out by name, and what remains are its plain words.</summary>
internal sealed class CommandLine(string[] arguments)
{
    private readonly List<string> rest = [.. arguments];

    /// <summary>Runs a command that opens a window, turning what the developer can put right into a line of text.</summary>
    public static int Run(string[] arguments, Func<CommandLine, int> command)
    {
        try
        {
            return command(new CommandLine(arguments));
        }
        catch (CannotStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 2;
        }
    }

    public bool Flag(string name) => rest.Remove(name);

    public string? Text(string name)
    {
        var at = rest.IndexOf(name);
        if (at < 0)
            return null;
        if (at + 1 == rest.Count)
            throw new CannotStartException($"The option {name} needs a value after it.");

        var value = rest[at + 1];
        rest.RemoveRange(at, 2);
        return value;
    }

    public float? Number(string name) =>
        Text(name) is not { } text ? null
        : float.TryParse(text, out var number) && float.IsFinite(number) ? number
        : throw new CannotStartException($"{name} takes a number, not '{text}'.");

    public PixelSize? Size(string name) =>
        Text(name) is not { } text
            ? null
            : PixelSize.Parse(text)
                ?? throw new CannotStartException($"{name} takes a size such as 1280x720, not '{text}'.");

    /// <summary>Ask for these after the options.</summary>
    public string[] Words() =>
        rest.Find(word => word.StartsWith("--")) is { } unknown
            ? throw new CannotStartException($"There is no option '{unknown}'.")
            : [.. rest];
}

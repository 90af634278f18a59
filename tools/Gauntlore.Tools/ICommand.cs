namespace Gauntlore.Tools;

/// <summary>A command of the developer's tool. Every class that implements this is offered.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>What follows the name, as the help shows it.</summary>
    string Arguments => "";

    string Summary { get; }

    /// <returns>The exit code.</returns>
    int Run(string[] arguments);
}

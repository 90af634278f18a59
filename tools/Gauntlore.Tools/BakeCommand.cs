/*
 * Hands the work to Baker with the first argument, or BakedContent.Directory if there is none, and
 * returns its result.
 */
namespace Gauntlore.Tools;

public sealed class BakeCommand : ICommand
{
    public string Name => "bake";
    public string Arguments => "[DIR]";
    public string Summary => "Bakes the content as every build does, or into DIR.";

    public int Run(string[] arguments) => Baker.Run(arguments.FirstOrDefault() ?? BakedContent.Directory);
}

/*
 * Runs the command named by the first argument with the arguments after it, or lists the commands,
 * returning 0 if help was wanted and 2 for an unknown name.
 */
using Gauntlore.Tools;

var commands = Discovery.All<ICommand>().OrderBy(command => command.Name).ToList();
if (commands.Find(command => command.Name == args.FirstOrDefault()) is { } chosen)
    return chosen.Run(args[1..]);

var wantsHelp = args is [] or ["--help"];
var output = wantsHelp ? Console.Out : Console.Error;
if (!wantsHelp)
    output.WriteLine($"There is no command '{args[0]}'.");
output.WriteLine("Commands:");
foreach (var command in commands)
    output.WriteLine($"  {$"{command.Name} {command.Arguments}", -24} {command.Summary}");
return wantsHelp ? 0 : 2;

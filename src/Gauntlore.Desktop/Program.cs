/*
 * Hands over to the launcher, whose result becomes the exit code.
 */
using Gauntlore.Desktop;

return Launcher.Run(args, Console.Out, Console.Error);

/*
 * Turns the command line into an exit code: 2 for bad arguments, 0 for help, otherwise whatever
 * the headless or windowed run returns.
 */
using Gloam.Desktop;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine("error: " + error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
var log = Log.ToStandardError();
return options.Headless
    ? GameHost.RunHeadless(options, Gloam.Game.GameAssembly.All, log)
    : DesktopProgram.Run(options, log);

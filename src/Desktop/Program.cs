using Verdigan.Core;
using Verdigan.Desktop;

if (args is [CommandLine.Check])
    return DataCheck.Report(Console.Out, Console.Error);

if (args is [CommandLine.Help])
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var skipsCheck = args is [CommandLine.SkipDataCheck, ..];
if (CommandLine.Parse(skipsCheck ? args[1..] : args, out var mistake) is not { } options)
{
    Console.Error.WriteLine($"{mistake}\n\n{CommandLine.Usage}");
    return 2;
}

// Taken first, so that the system's request to end while the window opens closes the game once it runs, and kept until the
// last line of the log is written.
using var signals = new SystemSignals();
LogFile? log = null;
var started = false;
try
{
    // The data is checked while the window opens, and the game then takes the verdict rather than checking again.
    var checking = skipsCheck ? null : Task.Run(() => DataCheck.FaultsSinceLastStart(options.UserFolder));
    log = new LogFile(options.UserFolder);
    using var window = new Window("Verdigan", Sprite.Load("app-icon"), width: 1280, height: 720);
    if (checking?.GetAwaiter().GetResult() is [_, ..] faults)
        throw DataCheck.Failure(faults);

    using var application = new Application(window, options, signals);
    VerdiganGame.Start(checksData: false);
    started = true;
    application.Run();
    return 0;
}
catch (Exception error) when (!started || error is DisplayException or ConfigException or IOException or UnauthorizedAccessException)
{
    // Whatever stops the game before its first scene is told in a window, never left to the terminal alone, unless the
    // system has already asked it to end. The window holds the game until it is answered, so a signal then ends it at once:
    // nothing is left to write.
    signals.Dispose();
    StartFailure.Show(error, options.UserFolder, inWindow: !signals.HaveAsked);
    return 1;
}
finally
{
    log?.Dispose();
}

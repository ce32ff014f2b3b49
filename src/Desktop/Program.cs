using Verdigan.Core;
using Verdigan.Desktop;

if (args is [CommandLine.Check])
    return DataCheck.Report(Console.Out, Console.Error);

if (args is [CommandLine.Help])
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (CommandLine.Parse(args, out var mistake) is not { } options)
{
    Console.Error.WriteLine($"{mistake}\n\n{CommandLine.Usage}");
    return 2;
}

LogFile? log = null;
var started = false;
try
{
    // The data is read while the window opens, which takes about as long; the game's own check then finds it read.
    var reading = Task.Run(DataCheck.Faults);
    log = new LogFile(options.UserFolder);
    using var window = new Window("Verdigan", Sprite.Load("app-icon"), width: 1280, height: 720);
    reading.GetAwaiter().GetResult();
    using var application = new Application(window, options);
    VerdiganGame.Start();
    started = true;
    application.Run();
    return 0;
}
catch (Exception error) when (!started || error is DisplayException or ConfigException or IOException or UnauthorizedAccessException)
{
    // Whatever stops the game before its first scene is told in a window, never left to the terminal alone.
    StartFailure.Show(error, options.UserFolder);
    return 1;
}
finally
{
    log?.Dispose();
}

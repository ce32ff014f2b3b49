using Verdigan.Core;
using Verdigan.Desktop;

if (CommandLine.Parse(args) is not { } options)
{
    Console.WriteLine(CommandLine.Usage);
    return args is ["--help"] ? 0 : 2;
}

try
{
    using var log = new LogFile(options.UserFolder);
    using var window = new Window("Verdigan", Sprite.Load("app-icon"), width: 1280, height: 720);
    using var application = new Application(window, options);
    VerdiganGame.Start();
    application.Run();
    return 0;
}
catch (Exception error) when (error is DisplayException or ConfigException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Verdigan cannot run: {error.Message}");
    return 1;
}

/*
 * Parses the arguments, lets the plain words choose one command and passes the options on to it.
 * The exit code is 0 for a finished command, 1 for a tour that reports failure or an expected
 * error, and 2 when the words fit no command. Commands report trouble by throwing, apart from the
 * tour, which returns a bool.
 */
using Verdigan.Playtest;

// A constant can only be interpolated from other constants, so PlayScript.Verbs has to stay one.
const string Usage = $"""
    Plays Verdigan without a window. Exits non-zero if the game logged an error.

      play FILE                          run a script
      tour DIR [--only NAME]             take a picture of every scene and menu
      bench [--closing-saves FILE]       measure a late-game horde night; frames too, given a display, and the
                                         judgement of FILE's saves after a write and as the game closes, on a copy
      campaign                           play outposts to their end, and print a line of JSON for each
          [--difficulty ID] [--player steady|careless|idle] [--outposts K] [--days N] [--diary FILE]
          [--slow-days N] [--turn-hours N] [--stay-until DAY] [--modifiers ID,ID] [--without JOB,BUILDING]
      monkey [--frames K]                click, drag, type, resize, save and load at random
      soak                               print the memory in use over a year, and over fifty changes of scene
      churn                              save and prestige over and over, to be killed at it
      drive-on                           drive on from outpost to outpost by the buttons, to be killed at it
      hold-write FILE                    begin a change to a save database and hold it until input ends
      take-saves FILE                    keep trying to take a save database until input ends, as a second copy would;
                                         a line "pause" stops the tries and tells how often it took it, "go" resumes

    Every command takes --data-dir DIR (a temporary folder otherwise), --seed N, --size WxH
    and --ui-scale Smaller|Normal|Larger.

    A script's verbs:
    {PlayScript.Verbs}
    """;

try
{
    var arguments = new Arguments(args);
    // The patterns fix the number of words, so "play" without a file, or with two, falls through
    // to the usage text.
    switch (arguments.Words)
    {
        case ["play", var file]:
            PlayScript.Run(file, arguments.Game);
            return 0;
        case ["tour", var folder]:
            // Without --only the filter is an empty string, not null.
            return Tour.Run(folder, arguments.Text("only") ?? "", arguments.Game) ? 0 : 1;
        case ["bench"]:
            Bench.Run(arguments.Game, arguments.Text("closing-saves"));
            return 0;
        case ["campaign"]:
            Campaign.Run(CampaignOptions.From(arguments), arguments.Game);
            return 0;
        case ["monkey"]:
            Monkey.Run(arguments.Number("frames", 100_000), arguments.Game);
            return 0;
        case ["soak"]:
            Soak.Run(arguments.Game);
            return 0;
        case ["churn"]:
            SaveChurn.Run(arguments.Game);
            return 0;
        case ["drive-on"]:
            DriveOnChurn.Run(arguments.Game);
            return 0;
        case ["hold-write", var file]:
            WriterElsewhere.Run(file);
            return 0;
        case ["take-saves", var file]:
            SecondCopy.Run(file);
            return 0;
        // This command needs --data-dir. Without it the guard fails and the usage is printed, as
        // for an unknown command.
        case [BareWindow.Command] when arguments.Text("data-dir") is { } folder:
            // Not listed: the benchmark starts it, as its yardstick for the game's own start.
            BareWindow.Run(folder);
            return 0;
        default:
            Console.WriteLine(Usage);
            // A lone --help is stored as an option with an empty value, which is not null, so
            // asking for help exits with 0. Beside a valid command it has no effect, because this
            // case is not reached.
            return arguments.Text("help") is null ? 2 : 0;
    }
}
catch (Exception error) when (error is PlaytestException or ConfigException or FormatException or IOException)
{
    // For the exception types listed above, the message alone is printed. Any other exception is
    // not caught here and ends the program with its stack trace.
    Console.Error.WriteLine(error.Message);
    return 1;
}

namespace Verdigan.Playtest;

/// <summary>
/// Clicks, drags, types, resizes, saves and loads at random from the first screen on, and checks now and then that it
/// is not trapped.
/// </summary>
public sealed class Monkey
{
    private const int FramesBetweenEscapes = 5000;
    private const int MostMovesToEscape = 600;

    private static readonly Key[] Keys =
        [Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.Digit1];

    private static readonly string[] Words = ["Oak", "<b>{0}", "'; --", "é🌲", " ", "WWWWWWWWWWWWWWWWWWWWWWWW"];
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080), (640, 400), (900, 1400)];

    private readonly HeadlessGame game;
    private readonly Random dice;
    private readonly (int Weight, Action Move)[] moves;
    private readonly SortedSet<string> visited = [];
    private readonly List<string> unansweredClicks = [];
    private int aimedClicks;

    private Monkey(HeadlessGame game, int seed)
    {
        (this.game, dice) = (game, new Random(seed));
        moves =
        [
            (400, PressAControl),
            (120, PressAThingInTheWorld),
            (60, () => game.Click(AnyPoint())),
            (20, () => game.Hold(AnyPoint(), 3 * dice.NextSingle())),
            (40, () => game.Drag(AnyPoint(), AnyPoint(), dice.Next(1, 20))),
            (20, () => game.TurnWheel(AnyPoint(), dice.Next(-5, 6))),
            (50, () => game.PressKey(Any(Keys), dice.NextSingle() / 4)),
            (20, () => game.Type(Any(Words))),
            (80, () => game.Step(dice.Next(240))),
            (5, Resize),
            (5, LoseFocusMidPress),
            (3, () => InOutpost(() => GameSaveInterface.Instance.SaveToOrOverwriteSingleFileIfNotGameOver())),
            (1, () => game.Relaunch()),

            // No amount of luck would build a town or buy a caravan, so the later screens are opened for it.
            (4, () => InOutpost(Staging.FillStores)),
            (2, () => InOutpost(() => Staging.GrowOutpost(population: 60))),
            (1, () => InOutpost(() => GameController.Instance.Prestige())),
        ];
    }

    private static bool IsInOutpost =>
        SceneField.Game.IsRunning && !SceneController.IsUnloadingScene
            && GameController.Instance is { IsGameOver: false, IsGameComplete: false };

    /// <summary>
    /// On a screen where everything is open to the player: the main menu, the map, or an outpost whose clock runs.
    /// </summary>
    private static bool IsFree =>
        !MenuIndex.IsMenuOpen && !SceneController.IsUnloadingScene && Controls().Count > 0
        && (SceneField.Menu.IsRunning || SceneField.Map.IsRunning || (IsInOutpost && Time.Scale > 0));

    public static void Run(int frames, HeadlessOptions options)
    {
        using var game = HeadlessGame.AtSplash(options);
        var monkey = new Monkey(game, options.Seed);
        for (var played = 0; played < frames && game.Errors.Count == 0; played += FramesBetweenEscapes)
        {
            monkey.Play(Math.Min(FramesBetweenEscapes, frames - played));
            monkey.Escape();
        }

        Console.WriteLine($"Seed {options.Seed} saw {string.Join(' ', monkey.visited)}");
        Console.WriteLine($"Seed {options.Seed} aimed {monkey.aimedClicks} clicks at buttons ready for them");
        if (monkey.unansweredClicks.Count > 0)
        {
            throw new PlaytestException(
                $"Seed {options.Seed}: {monkey.unansweredClicks.Count} clicks went unanswered:\n"
                + string.Join('\n', monkey.unansweredClicks));
        }
    }

    private static List<CanvasRect> Controls() =>
        [.. VisibleScreen.Rects()
            .Where(rect => rect.Object.Find<IPressTarget>() is not null && VisibleScreen.IsWithinReach(rect))];

    private static void InOutpost(Action action)
    {
        if (IsInOutpost && !MenuIndex.IsMenuOpen && Time.Scale > 0)
            action();
    }

    private void Play(int frames)
    {
        for (var end = game.FramesStepped + frames; game.FramesStepped < end && game.Errors.Count == 0;)
        {
            var roll = dice.Next(moves.Sum(move => move.Weight));
            moves.First(move => (roll -= move.Weight) < 0).Move();
            visited.Add(MenuIndex.IsMenuOpen ? MenuIndex.CurrentHeadMenuPath : Path.GetFileName(Stage.SceneAddress));
            if (TipDatabase.Current?.ActiveTip is { } tip)
                visited.Add(tip.TipConfig.TriggerGroupID);
        }
    }

    /// <summary>Uses only what is on the screen, as a player looking for the way out would.</summary>
    private void Escape()
    {
        for (var move = 0; !IsFree; move++)
        {
            if (move == MostMovesToEscape)
                throw new PlaytestException($"Trapped: {game.Describe()}. On screen: {string.Join(" | ", game.VisibleTexts)}");

            PressAControl();
            game.Type("Oak");
            if (move % 4 == 0)
                game.Click(AnyPoint());
            game.Wait(0.5f);
        }
    }

    /// <summary>Clicks a visible control, and notes it if a button that stood ready for the click did not take it.</summary>
    private void PressAControl()
    {
        if (Controls() is not { Count: > 0 } controls)
        {
            game.Step(10);
            return;
        }

        // A player aims at what stands still; a list still gliding or a menu still sliding is only clicked at.
        var control = Any(controls);
        var seen = control.ScreenBounds;
        game.Step();
        using var aimed = control.ScreenBounds == seen && VisibleScreen.IsWithinReach(control) ? AimedClick.At(control) : null;
        var frame = game.FramesStepped;
        game.Click(control.ScreenBounds.Centre);
        if (aimed is null)
            return;

        aimedClicks++;
        if (aimed.Fault is { } fault)
            unansweredClicks.Add($"frame {frame}: {fault}");
    }

    private void PressAThingInTheWorld()
    {
        List<Collider> things =
            [.. Stage.FindAll<Collider>().Where(each => each.IsRunning && each.Object.Find<TouchButton>() is not null)];
        game.Click(things.Count > 0 ? Host.SafeArea.Clamp(game.ToScreen(Any(things).Bounds.Centre)) : AnyPoint());
    }

    private void Resize()
    {
        var (width, height) = Any(Sizes);
        game.Resize(width, height);
    }

    private void LoseFocusMidPress()
    {
        game.MouseDown(AnyPoint());
        Devices.Feed.LoseFocus();
        game.Step(3);
    }

    private Vector2 AnyPoint() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Host.ScreenSize;

    private T Any<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}

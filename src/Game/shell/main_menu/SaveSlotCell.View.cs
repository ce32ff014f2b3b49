/*
 * Builds the card of a save slot and switches it between three states: empty, a run with a save
 * file, and a run on the map without one. Create lays out the nodes once and hands the changeable
 * ones to the cell; the Show methods then only fill them in. Both run states begin with
 * ShowRunFacts, and all three pass through Arrange, which swaps the empty message for the run's
 * parts. The same card can go from one state to another, so each state must also undo what another
 * has set.
 */
namespace Verdigan.Shell;

public sealed partial class SaveSlotCell
{
    private const float Width = 210;
    private const string Caravan = "environment/vehicles/caravan#repaired";

    public required Text TitleText { private get; init; }
    public required Image Picture { private get; init; }
    public required Text DayText { private get; init; }
    public required Text CitizenCountText { private get; init; }
    /// <summary>
    /// Holds the icon and the number together, so that both vanish for a run without an outpost.
    /// </summary>
    public required ISceneNode Population { private get; init; }
    public required DifficultyIcon DifficultyIcon { private get; init; }
    public required Text DifficultyText { private get; init; }
    public required PrestigeBadge PrestigeBadge { private get; init; }
    public required RegionMapIcon RegionMapIcon { private get; init; }
    public required ISceneNode PrestigeGroup { private get; init; }
    public required ISceneNode GameOverImage { private get; init; }
    public required ISceneNode NoLeaderboardImage { private get; init; }
    public required Text EmptyGroup { private get; init; }
    /// <summary>
    /// Arrange shows these exactly when EmptyGroup is hidden. The info button is among them, so an
    /// empty slot offers no details.
    /// </summary>
    public required IReadOnlyList<ISceneNode> HideIfEmpty { private get; init; }
    public required TouchButton PlayButton { private get; init; }

    public static SaveSlotCell Create(int saveNum)
    {
        // The clearing at the back is not among the parts hidden for an empty slot, so the view
        // still has a picture when the run's own is gone.
        var view = Ui.Well().Clipped().Tall(112).Holding(
            new Image { Sprite = Sprite.Load("shell/slot-clearing"), Covers = true }.Stretched(),
            new Image().Stretched(new Insets(0, 14, 0, 6)).Bind(out var picture),
            Ui.Column(Theme.Tight,
                    Mark(Texts.OutpostFallen, ColourInScheme.RED_BUTTON).Bind(out var gameOver),
                    Mark(Texts.Unranked, ColourInScheme.STONE).Bind(out var unranked))
                .Anchored(Anchors.TopLeft, Theme.Tight, -Theme.Tight).Bind(out var marks));

        var facts = Ui.Column(Theme.Tight,
            Ui.Row(Theme.Tight,
                Ui.Label(null, Theme.Heading).Grow().Bind(out var day),
                Ui.Row(Theme.Tight, Ui.Icon(Icons.Citizen), Ui.Number(Theme.Heading).Bind(out var citizens))
                    .Bind(out var population)),
            Ui.Row(Theme.Tight,
                DifficultyIcon.Create(size: 18).Bind(out var difficultyIcon),
                Ui.Label(null, Theme.Body).Tinted(Theme.SoftInk).Grow().Bind(out var difficulty),
                Ui.Row(Theme.Tight,
                        PrestigeBadge.Create(size: 22).Bind(out var badge),
                        RegionMapIcon.Create(Theme.Body).Bind(out var region))
                    .Bind(out var prestige)));

        // Title, view and facts have fixed heights, and the facts and the empty message share one
        // stack, so cards side by side stay aligned whatever state each is in.
        var cell = Ui.Panel().Named($"Slot {saveNum}").Wide(Width)
            .Column(Theme.Gap,
                Ui.Verbatim(Theme.Title).Aligned(Anchors.Centre).Tall(26).Bind(out var title),
                view,
                Ui.Node("Facts").Tall(44).Stack(
                    facts,
                    Ui.Paragraph(Texts.EmptySlot).Tinted(Theme.SoftInk).Aligned(Anchors.Centre).Inactive().Bind(out var empty)),
                Ui.Row(6,
                    Ui.Button(null, ColourInScheme.GREEN_BUTTON).Named($"Play slot {saveNum}").Tall(38).Grow().Bind(out var play),
                    Ui.IconButton(Icons.Info, size: 38).Named($"About slot {saveNum}").Bind(out var info)))
            .Padded(Theme.Margin)
            .Add(new SaveSlotCell
            {
                SaveNum = saveNum,
                TitleText = title,
                Picture = picture,
                DayText = day,
                CitizenCountText = citizens,
                Population = population,
                DifficultyIcon = difficultyIcon,
                DifficultyText = difficulty,
                PrestigeBadge = badge,
                RegionMapIcon = region,
                PrestigeGroup = prestige,
                GameOverImage = gameOver,
                NoLeaderboardImage = unranked,
                EmptyGroup = empty,
                HideIfEmpty = [picture, marks, facts, info],
                PlayButton = play,
            });

        // Attached last, because the handlers belong to the cell, which exists only once the tree
        // is built.
        play.OnPressed(cell.OnPlayGameButtonPressed);
        info.OnPressed(cell.OpenInfo);
        return cell;
    }

    private static Box Mark(string key, ColourInScheme colour)
    {
        var badge = Ui.Badge(out var label, colour);
        label.Localise(key);
        return badge;
    }

    private void ShowEmpty()
    {
        // Comes first because it labels the play button as a new game, a label that is replaced
        // below when the saves are not open.
        Arrange(isEmpty: true);

        // Saves that cannot be opened are still there: the slot must not look as if it had never been played.
        EmptyGroup.Localise(SaveDatabaseManager.Initialised ? Texts.EmptySlot : Texts.SavesUnavailable);
        TitleText.Localise(Texts.SlotNumber, $"{SaveNum}");
        // A new game must not be offered over saves that could not be read, so the button gives
        // the way to the reason instead.
        if (!SaveDatabaseManager.Initialised)
            PlayButton.Object.FindBelow<Text>()?.Localise(Texts.WhySavesUnavailable);
    }

    private void ShowRun(SaveSlotModel slot, SaveFileModel file)
    {
        ShowRunFacts(slot);
        // The title may still be tied to the slot number from another state; left so, a later
        // refresh of the translation could overwrite the outpost's name.
        TitleText.StopLocalising();
        TitleText.Value = file.OutpostCreationInfo.OutpostName;
        // A run that has prestiged shows the caravan instead of a base. Otherwise the level is
        // clamped so that the path names one of five pictures: 0 gives level-1 and 7 gives
        // level-5.
        Picture.Sprite = Sprite.Load(file.HasPrestiged
            ? Caravan
            : $"buildings/base/level-{Math.Clamp(file.BuildingsManagerModel.BaseLevel, 1, 5)}");
        DayText.Localise(Texts.DayNumber, $"{file.TimeModel.Day}");
        // Shown again explicitly, since ShowRunOnTheMap hides it.
        Population.ShownIf(true);
        CitizenCountText.Value = $"{file.CitizenManagerModel.PopulationCount}";
        GameOverImage.ShownIf(file.GameControllerModel.IsGameOver);
    }

    /// <summary>A run whose outpost was lost is still a run: the slot shows what it holds of it.</summary>
    private void ShowRunOnTheMap(SaveSlotModel slot)
    {
        ShowRunFacts(slot);
        TitleText.Localise(Texts.SlotNumber, $"{SaveNum}");
        Picture.Sprite = Sprite.Load(Caravan);
        DayText.Localise(Texts.OnTheRoad);
        Population.ShownIf(false);
        // Whether the game is over is read from a save file, which this run lacks, so a mark left
        // from an earlier state is cleared.
        GameOverImage.ShownIf(false);
    }

    /// <summary>
    /// Uses the slot's own record only, which is why it serves runs with and without a file.
    /// </summary>
    private void ShowRunFacts(SaveSlotModel slot)
    {
        Arrange(isEmpty: false);
        var difficulty = DifficultyModesConfigSO.GetDifficultyModeOrDefault(slot.RunDifficulty);
        DifficultyIcon.UpdateDifficultyIcon(difficulty);
        DifficultyText.Localise(difficulty.NameLID);
        PrestigeBadge.UpdatePrestigeBadge(slot.RegionIndex);
        RegionMapIcon.UpdateRegionMapIcon(slot.RegionIndex);
        // Hides the badge and the region together while the prestige level is zero, though both
        // have just been updated.
        PrestigeGroup.ShownIf(slot.PrestigeLevel > 0);
        // Judged by the build in which the run began, not by the one that saved it last.
        NoLeaderboardImage.ShownIf(GameSaveInterface.IsSaveVersionInvalid(slot.RunInitialBuild));
    }

    /// <summary>
    /// Callers run this before their own changes, since it resets the play button's label. A button
    /// with no text below it is passed over.
    /// </summary>
    private void Arrange(bool isEmpty)
    {
        EmptyGroup.ShownIf(isEmpty);
        foreach (var part in HideIfEmpty)
            part.ShownIf(!isEmpty);
        PlayButton.Object.FindBelow<Text>()?.Localise(isEmpty ? Texts.NewGame : Texts.Continue);
    }
}

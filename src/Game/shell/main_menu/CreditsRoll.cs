/*
 * Builds a scrolling column from a localised title, the sections loaded from the credits data and
 * a closing line of thanks. Each section turns its entries into rows of a name and a licence. The
 * component then checks the scroll position every frame, and on nearing the end unlocks the
 * achievement and switches itself off.
 */
namespace Verdigan.Shell;

/// <summary>Who and what the game is made by. Reading them to the end earns an achievement.</summary>
public sealed class CreditsRoll : Component
{
    private const string Maker = "QUORVANE";
    /// <summary>
    /// Applies to the words before the maker's name. If the maker were X, "A game by X Ltd" would
    /// become "A game by" at this size, with X alone on the next line and "Ltd" dropped.
    /// </summary>
    private const int TitleFontSize = 26;
    private const float NearTheEnd = 0.85f;

    public required ScrollView View { private get; init; }

    public static CreditsRoll Create()
    {
        var title = Centred(Ui.Paragraph(style: Theme.Display).Tinted(Theme.Accent));
        // The formatter runs on the translated text, so a translation must spell the name exactly
        // as Maker does; otherwise the title is left as it came.
        LocalisedTextUpdating.LocaliseWithConfiguration(title,
            new LocalisedTextUpdating.Formatting(PostFormatProcessor: text => FormatText(text, Maker, TitleFontSize)),
            Texts.CreditsTitle);

        var view = Ui.Scroll(Ui.Column(Theme.Gap,
        [
            new Image { Sprite = Sprite.Load("shell/vane#post+arrow") }.Sized(64),
            title,
            .. AssetCatalogue.Load<Section[]>("Data/Credits").SelectMany(section => section.Create()),
            Ui.Space(Theme.Gap),
            Centred(Ui.Paragraph(Texts.ThanksForPlaying, Theme.Heading)),
        ]));
        return view.Named("Credits roll").Add(new CreditsRoll { View = view });
    }

    /// <summary>Sets the keyword on a line of its own under the words that lead up to it, and drops any that follow.</summary>
    public static string FormatText(string input, string keyword, int fontSize) =>
        input.IndexOf(keyword, StringComparison.Ordinal) is var start and >= 0
            ? $"<size={fontSize}>{input[..start].TrimEnd()}</size>\n{keyword}"
            : input;

    protected override void OnFrame()
    {
        // The player must have scrolled: a list resting at its start earns nothing, whatever
        // progress it reports.
        if (View.Offset <= 0 || View.Progress <= NearTheEnd)
            return;

        AchievementsManager.UnlockAchievement(AchievementIds.Credits);
        // Ends the frame checks, so the unlock is not requested again on the next frame.
        Enabled = false;
    }

    private static Text Centred(Text text) => text.Aligned(Anchors.Centre);

    public sealed record Entry(string Name, string Licence);

    public sealed record Section(string TitleLID, IReadOnlyList<Entry> Entries)
    {
        public IEnumerable<ISceneNode> Create() =>
        [
            Ui.Space(Theme.Tight),
            Ui.Section(TitleLID),
            .. Entries.Select(entry =>
                Ui.Row(Theme.Gap, Ui.Text(entry.Name, Theme.Strong).Grow(), Ui.Text(entry.Licence).Tinted(Theme.SoftInk))),
        ];
    }
}

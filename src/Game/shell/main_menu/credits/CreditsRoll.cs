/*
 * Builds the credits as one scrolling column: a picture, the title, the rows of the sections held
 * in the credits config, and a closing thank-you. Create asks each Section for its nodes, then
 * attaches a CreditsAchievement to the finished view so that it can follow the scrolling.
 */
namespace Verdigan.Shell;

/// <summary>Who and what the game is made by.</summary>
public static class CreditsRoll
{
    public static ScrollView Create()
    {
        var title = Centred(Ui.Paragraph(style: Theme.Display).Tinted(Theme.Accent));
        // The processor runs on the text after it is formatted, so it can find the maker's name in
        // the localised words and split the line there.
        LocalisedTextUpdating.LocaliseWithConfiguration(title,
            new LocalisedTextUpdating.Formatting(PostFormatProcessor: CreditsTitleCustomStringEventProcessor.OnStringEvent),
            Texts.CreditsTitle);

        var view = Ui.Scroll(Ui.Column(Theme.Gap,
        [
            new Image { Sprite = Sprite.Load("shell/vane#post+arrow") }.Sized(64),
            title,
            .. ConfigFiles.Credits.Asset.SelectMany(section => section.Create()),
            Ui.Space(Theme.Gap),
            Centred(Ui.Paragraph(Texts.ThanksForPlaying, Theme.Heading)),
        ]));
        return view.Named("Credits roll").With(new CreditsAchievement(view));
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

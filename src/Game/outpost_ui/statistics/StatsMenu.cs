/*
 * Builds the statistics menu in two steps: Create makes the frame around an empty scrolling
 * column, and OnCreated fills it with a card for each section of the config. The cards are not
 * rebuilt afterwards, as each StatsCell refreshes its own figures.
 */
namespace Verdigan.OutpostUI;

/// <summary>The outpost's statistics in titled sections, each beside its best over all outposts.</summary>
public sealed class StatsMenu(CanvasRect list) : Component
{
    public static StatsMenu Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.Stats }, Texts.Statistics, width: 480,
                Ui.Scroll(Ui.Column(Theme.Gap).Bind(out var list)))
            .Add(new StatsMenu(list));

    protected override void OnCreated() => list.Holding(ResourceAccess.STATS_CONFIG.Asset.Sections.Select(Section));

    private static Box Section(StatsConfigSO.StatsSection section)
    {
        var heading = StatsCell.Line(
            Ui.Label(section.SectionTitleLID, Theme.Strong).Tinted(Theme.Accent),
            Ui.Label(Texts.ThisOutpost, Theme.Caption),
            Ui.Label(Texts.BestEver, Theme.Caption));
        var card = Ui.Inset().Column(Theme.Tight, heading, Ui.Divider()).Padded(Theme.Margin, Theme.Gap);

        // An entry whose ID OutpostStats does not find gets no line, while the section keeps its
        // heading.
        foreach (var entry in section.Stats)
            if (OutpostStats.TryGetStat(entry.StatID, out var stat))
                card.Holding(StatsCell.Create(stat, entry.DescriptionLID));
        return card;
    }
}

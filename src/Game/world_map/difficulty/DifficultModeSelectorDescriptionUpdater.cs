/*
 * Fills an emblem, a title and a description that Create lays out side by side and leaves empty
 * until Show is given a mode; Show overwrites all three, so nothing of the previous mode stays
 * behind.
 */
using DifficultyMode = Verdigan.WorldMap.DifficultyModesConfigSO.DifficultyMode;

namespace Verdigan.WorldMap;

/// <summary>The difficulty's emblem, its name and what to expect of it.</summary>
public sealed class DifficultModeSelectorDescriptionUpdater(Selector selector, Image emblem, Text title, Text description)
    : DifficultyWidget(selector)
{
    public static DifficultModeSelectorDescriptionUpdater Create(Selector selector) =>
        Ui.Row(Theme.Margin,
                Ui.Icon(null, 44).Bind(out var emblem),
                Ui.Column(gap: 0, Ui.Heading(null).Bind(out var title),
                    Ui.Paragraph().Tinted(Theme.SoftInk).Bind(out var description)).Grow())
            .Add(new DifficultModeSelectorDescriptionUpdater(selector, emblem, title, description));

    protected override void Show(DifficultyMode mode)
    {
        emblem.Sprite = mode.Sprite;
        title.Localise(mode.NameLID);
        description.Localise(mode.DescriptionLID);
    }
}

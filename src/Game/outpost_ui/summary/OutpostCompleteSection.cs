namespace Verdigan.OutpostUI;

/// <summary>The farewell to an outpost whose caravan has left, with its score.</summary>
public sealed class OutpostCompleteSection : GameSummarySection
{
    public static OutpostCompleteSection Create() =>
        Ui.Column(Theme.Gap, Headline("summary/onwards", Texts.OutpostComplete, Theme.Accent), ScoreSection.Create())
            .Add(new OutpostCompleteSection());
}

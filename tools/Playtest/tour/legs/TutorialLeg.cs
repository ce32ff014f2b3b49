namespace Verdigan.Playtest;

/// <summary>Every tip of a newcomer's first days, then the rarer ones. Each kind of focus is among them.</summary>
public sealed class TutorialLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost(Newcomer.WithTutorial);
        var newcomer = new Newcomer(game) { OnReading = tip => tour.Picture(tip.TipConfig.TipID, settleSeconds: 0.1f) };
        newcomer.PlayUntil(() => TipDatabase.Instance.TipGroupAlreadySeen(TipGroups.Skills));
        newcomer.MeetTheNightTips(game);
        newcomer.MeetTheRarerTips(game);
    }
}

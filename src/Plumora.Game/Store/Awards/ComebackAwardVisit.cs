namespace Plumora.Game.Store;

/// <summary>The comeback award on arriving at the map: a player back after days away is given its prizes, and goes on once they are taken.</summary>
internal static class ComebackAwardVisit
{
    public static VisitHold Hold { get; } = new(10, static done => CheckForInActiveAward(() => done(0)));

    private static void CheckForInActiveAward(Action done)
    {
        if (InActiveAwardController.CheckAndGetInactiveAwardToGive() is not { } award)
        {
            done();
            return;
        }

        var canvas = PopupManager.SharedManager().canvasGlobalTransform;
        var popup = canvas.Add(Templates.Create("InactiveAwardPopup").Hidden());
        popup.Require<InactiveAwardPopup>().Init(award.inActiveAwardTypes, award.inactiveDays, done);
        popup.Active = true;
        DailyBonusPopup.KeepOnTop(canvas);
        DeepLinkPopup.KeepOnTop(canvas);
    }
}

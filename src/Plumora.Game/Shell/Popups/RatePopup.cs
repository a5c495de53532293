namespace Plumora.Game.Shell;

/// <summary>Asks a player who has just won to rate the game. Either answer leads on to the next level.</summary>
internal static class RatePopup
{
    public const string Template = "Prefabs/Rate";

    private const int Stars = 5;

    [Template(Template)]
    private static Node Build()
    {
        var popup = Theme.Popup("Rate", "Rate_Title",
            Theme.Character(Mood.Cheering),
            Ui.Row("Stars", Gap.Tiny, [.. Enumerable.Range(0, Stars).Select(_ => Theme.Icon("Star", "Icons/star", 88))]),
            Theme.Body("Message", null),
            Theme.Button("Rate", "Rate_Button").OnClick((AnimationManager menu) => menu.GoRate(menu.Node)));
        return popup.WithClose((AnimationManager menu) => menu.OnClickCrossRatePopUp(menu.Node)).With(new AnimationManager());
    }
}

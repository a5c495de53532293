using System.Globalization;

namespace Plumora.Game.Map;

/// <summary>
/// The map's way to connect: it shows while the player is signed out, with the gems that the first connection gives until they
/// have been given.
/// </summary>
public sealed class MapConnectButton(Node button, Node pill, Label gemsText) : Component
{
    private const float Size = 124;

    /// <summary>How far the gems' pill hangs below the button.</summary>
    private const float PillDrop = 30;

    internal static Node Build()
    {
        var button = Theme.Pressable("ConnectButton", Ui.Surface("Face", "Kit/round_blue",
                    Theme.Icon("Friends", "Kit/glyph_friends", 72).At(0, 6)).Sized(Size))
            .With(Theme.Pill("Gems", "Icons/gem", null, 124).Scaled(0.8f).At(Anchor.Bottom, 6, -18).Keep(out var pill))
            .At(Anchor.BottomLeft, Size / 2 + Gap.Large, Size / 2 + Gap.Large + PillDrop)
            .OnClick(Connect);
        return new Node("MapConnect", button, new MapConnectButton(button, pill, pill.Find("Text")!.Require<Label>())).Stretch();
    }

    protected override void OnUpdate()
    {
        button.Active = !ServerController.SharedController().IsLoggedIn();
        pill.Active = !FacebookPopup.IsRewardSettled;
        gemsText.Text = "+" + DefaultData.SharedData().FirstFBLoginGems.ToString(CultureInfo.InvariantCulture);
    }

    private static void Connect()
    {
        Menu.Click();
        InitScript.Instance.CallFBLogin();
    }
}

/*
 * Provides the popups around connecting an account: two yes-or-no questions and a notice of a
 * failed login. The questions share AccountPrompt, whose Build lays out the named parts and whose
 * Show later finds them by name, writes the texts and wires the buttons. Their answers sit in
 * application state behind static properties, so the asker can set them without holding the popup.
 * The notice takes no answers: its one button hides it, then has the popup manager remove it.
 */
namespace Plumora.Game.Online;

/// <summary>A yes-or-no question whose answers belong to whoever asks. Each showing adds its listeners; every prompt is made fresh.</summary>
public abstract class AccountPrompt : Component
{
    /// <summary>
    /// The answers come as functions that return the action, so it is looked up at the click and
    /// not when the prompt opens: a listener set after ShowPopup still runs. Neither button closes
    /// the prompt here, which leaves that to the listener.
    /// </summary>
    protected void Show(string? title, string? message, Func<Action?> yes, Func<Action?> no)
    {
        Node.Active = true;
        Node.FindDeep("TitleText")!.Require<Label>().Text = title;
        Node.FindDeep("DescriptionText")!.Require<Label>().Text = message;
        Node.FindDeep("YesButton")!.OnClick(() => Guard.Run(yes()));
        Node.FindDeep("NoButton")!.OnClick(() => Guard.Run(no()));
    }

    protected static Node Build(string name, Node picture, Node? connecting, AccountPrompt prompt)
    {
        var popup = Theme.Popup(name, "",
            picture,
            Theme.Body("DescriptionText", null),
            connecting,
            Theme.Buttons(
                Theme.Button("NoButton", "AccountPrompt_No", ButtonKind.Leave, 280),
                Theme.Button("YesButton", "AccountPrompt_Yes", ButtonKind.Go, 280)));
        // Show looks the title up as "TitleText", so the ribbon's title is renamed to match. The
        // path depends on the layout that Theme.Popup builds.
        popup.FindDeep("Panel/Ribbon/Title")!.Named("TitleText");
        return popup.With(prompt);
    }
}

/// <summary>Asks whether the player has a Facebook account before any offer to connect.</summary>
public sealed class FacebookAccountNotifPopup : AccountPrompt
{
    public const string TemplateName = "FacebookAccountNotifPopup";

    /// <summary>
    /// Returned by reference, so a caller can assign the stored action or add to it with += through
    /// the property.
    /// </summary>
    public static ref Action? OnYesPressed => ref App.State<Answers>().Yes;

    public static ref Action? OnNoPressed => ref App.State<Answers>().No;

    public void ShowPopup(string? title, string? message) => Show(title, message, () => OnYesPressed, () => OnNoPressed);

    [Template("Popups/" + TemplateName)]
    private static Node Build() => Build(TemplateName, new Node("Picture",
            Theme.Character(Mood.Pointing, 240).At(-130, 0),
            Theme.Icon("Friends", "Icons/connected", 200).At(120, 10)).Sized(Theme.ContentWidth, 250),
        null, new FacebookAccountNotifPopup());

    private sealed class Answers
    {
        public Action? Yes;
        public Action? No;
    }
}

/// <summary>Invites the player to join the star leaderboard; after yes it says that it is connecting.</summary>
public sealed class LeaderboardAccountNotifPopup : AccountPrompt
{
    public const string TemplateName = "LeaderboardAccountNotifPopup";

    public static ref Action? OnYesPressed => ref App.State<Answers>().Yes;

    public static ref Action? OnNoPressed => ref App.State<Answers>().No;

    public void ShowPopup(string? title, string? message) => Show(title, message, () => OnYesPressed, () => OnNoPressed);

    /// <summary>
    /// The connecting line is built hidden and ShowPopup leaves it so; whoever handles the yes has
    /// to reveal it, by the name "ConnectingText".
    /// </summary>
    [Template("Popups/" + TemplateName)]
    private static Node Build() => Build(TemplateName, new Node("Picture",
            Theme.Rays(320).At(110, 0),
            Theme.Character(Mood.Happy, 240).At(-130, 0),
            Theme.Icon("Trophy", "Map/trophy", 190).At(110, 0)).Sized(Theme.ContentWidth, 250),
        Theme.Heading("ConnectingText", "LoadingPopup_Connecting").Hidden(), new LeaderboardAccountNotifPopup());

    /// <summary>
    /// A state type of its own, separate from the other prompt's class of the same name, so that
    /// the two questions do not share answers.
    /// </summary>
    private sealed class Answers
    {
        public Action? Yes;
        public Action? No;
    }
}

/// <summary>Says that a login took too long. Only a login given up on time shows it.</summary>
public sealed class FBLoginFailedPopup : Component
{
    public const string TemplateName = "FBLoginFailed";

    /// <summary>
    /// The removal is passed as the callback of the hide animation, because removing the popup at
    /// once would cut the animation short.
    /// </summary>
    public void OnClickNext() => PopupHideManager.HidePopupWithAnim(Node, () => PopupManager.SharedManager().RemoveFBoginFailedPopup());

    [Template("Popups/" + TemplateName)]
    private static Node Build() => Theme.Popup(TemplateName, "Failed!",
            ConnectPictures.Both(out _, out var notConnected),
            Theme.Body("MessageText", "Unable to Connect to Facebook. Try Again Later"),
            Theme.Button("NextButton", "Continue").OnClick((FBLoginFailedPopup popup) => popup.OnClickNext()))
        .Keep(out var popup)
        .With(new FBLoginFailedPopup(), new ShowNotConnected(notConnected));

    /// <summary>The notice always shows the broken link.</summary>
    private sealed class ShowNotConnected(Node notConnected) : Component
    {
        protected override void OnEnabled()
        {
            // The shared picture is built with the connected state showing and the broken link
            // hidden, so both are switched here. Only the broken link is handed in; the other
            // picture is reached by name through their common parent.
            notConnected.Active = true;
            notConnected.Parent?.Find("ConnectedImg")?.Active = false;
        }
    }
}

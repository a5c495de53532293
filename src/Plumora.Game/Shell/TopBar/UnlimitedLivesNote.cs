namespace Plumora.Game.Shell;

/// <summary>
/// The heroine's line while lives are unlimited: for how long, in the badge's own time, which goes on while the note is up.
/// Once lives are counted again the line would no longer be so, and the note goes.
/// </summary>
public sealed class UnlimitedLivesNote(GenericInfoCharacterPopup popup, Label message) : Component
{
    private bool isClosing;

    public static void Open()
    {
        var node = LivesNote.Open(null);
        var message = node.FindDeep("Message")!.Find<Label>(includeInactive: true)!;
        node.Add(new UnlimitedLivesNote(node.Require<GenericInfoCharacterPopup>(), message));
    }

    protected override void OnEnabled() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        if (!UnlimitedLives.IsRunning)
        {
            if (!isClosing) popup.OnMainButtonPressed();
            isClosing = true;
            return;
        }

        var text = (Localization.Get("LivesNote_Unlimited") ?? "{0}").Replace("{0}", UnlimitedLives.Clock, StringComparison.Ordinal);
        if (message.Text != text) message.Text = text;
    }
}

/*
 * Covers the screen with a dimmer, a spinner and a message, using the node's Active flag as its
 * only state. Shows are not counted, so a single Hide ends however many came before it.
 */
namespace Plumora.Game.Shell;

/// <summary>Blocks the screen with a message while some feature waits for an answer.</summary>
public sealed class LoadingPanel(Label loadingText) : Component
{
    public static Node Build() =>
        new Node("LoadingPanel",
            Theme.Dimmer(),
            Theme.Plate("Plate", 560, 300,
                Theme.Spinner().At(0, 52),
                Ui.Text("Text", TextStyles.Outlined.Sized(36)).Sized(480, 110).At(0, -66).KeepPart(out Label text)),
            new LoadingPanel(text)).Stretch();

    public void Show(string? text)
    {
        loadingText.Text = text;
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    public bool IsVisible() => Node.Active;
}

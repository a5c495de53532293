namespace Plumora.Game.Shell;

/// <summary>What the three big popups around a level share: a panel of fixed size, with room above it for the heroine.</summary>
internal static class MenuLayout
{
    public const float MainButtonWidth = 440;
    public const float MainButtonHeight = 124;

    /// <summary>The sliding panel "Image", whose parts are placed from its centre.</summary>
    /// <param name="titleCounter">The name that makes a <see cref="Counter_"/> write the title.</param>
    /// <param name="behind">Drawn before the panel, to rise from behind it.</param>
    public static Node Panel(string titleCounter, float height, Node behind, params ReadOnlySpan<SceneObject?> parts)
    {
        var ribbon = Theme.Ribbon("Ribbon", null).At(Anchor.Top, 0, -24);
        ribbon.Find("Title")!.Named(titleCounter).Add(new Counter_());
        return new Node("Image", new PopupShow(), new PopupHide(), behind, Theme.Panel("Back", 0, 0).Stretch(), ribbon)
            .Sized(Theme.PanelWidth, height).With(parts);
    }

    public static Node Popup(string name, Node panel, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, Theme.Dimmer(panel.Require<PopupHide>()), panel).Stretch().With(parts).With(new AnimationManager());

    /// <summary>The one thing to do next, pulsing now and then.</summary>
    public static Node MainButton(string name, string key) =>
        Theme.Button(name, key, ButtonKind.Go, MainButtonWidth, MainButtonHeight).With(new ButtonAnimations { StartsWhenShown = true });

    public static Node Counter(string name, TextStyle style) => Ui.Text(name, style).With(new Counter_());

    /// <summary>Makes a label in a row as wide as its one line.</summary>
    public static Node Fitted(Node text)
    {
        var label = text.Require<Label>();
        label.FitsWidth = true;
        return text.Sized(0, 2 * label.Style.Size);
    }

    public static Node Inset(string name, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Ui.Surface(name, "Kit/inset", parts).Sized(Theme.ContentWidth, height);
}

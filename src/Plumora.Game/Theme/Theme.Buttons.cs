namespace Plumora.Game;

public enum ButtonKind
{
    /// <summary>Green: goes on.</summary>
    Go,

    /// <summary>Gold: costs something.</summary>
    Spend,

    /// <summary>Red: leaves or closes.</summary>
    Leave,

    /// <summary>Blue: everything else.</summary>
    Plain,
}

public static partial class Theme
{
    public const float ButtonWidth = 400;
    public const float ButtonHeight = 108;

    /// <summary>A button's face lies above its thick lower lip.</summary>
    private const float FaceLift = 6;

    /// <summary>A thick glossy button whose label is "Text".</summary>
    public static Node Button(string name, string? key, ButtonKind kind = ButtonKind.Go, float width = ButtonWidth,
        float height = ButtonHeight) =>
        ButtonWith(name, kind, width, height,
            Text("Text", key, ButtonText(kind, height))
                .Stretch(new Insets(height * 0.28f, height * 0.07f, height * 0.28f, height * 0.18f)));

    /// <summary>A gold button with its "Text", the "Price" and a gem.</summary>
    public static Node PriceButton(string name, string? key, int price, float width = 480)
    {
        const float PriceRoom = 170;
        var style = ButtonText(ButtonKind.Spend, ButtonHeight);
        var cost = Ui.Row("Cost", Gap.Tiny,
            new Node("Price", new Label(style, $"{price}") { FitsWidth = true }).Sized(0, 70), Icon("Gem", "Icons/gem", 58));
        return key is null
            ? ButtonWith(name, ButtonKind.Spend, width, ButtonHeight, cost.At(0, FaceLift))
            : ButtonWith(name, ButtonKind.Spend, width, ButtonHeight,
                Text("Text", key, style).Stretch(new Insets(30, 8, PriceRoom, 20)), cost.Dock(Anchor.Right, -32, FaceLift));
    }

    /// <summary>A button with a face of the caller's own.</summary>
    public static Node ButtonWith(string name, ButtonKind kind, float width, float height, params ReadOnlySpan<SceneObject?> face) =>
        Pressable(name, Ui.Surface("Face", $"Kit/button_{Hue(kind)}", face).Sized(width, height), "Kit/button_grey");

    /// <param name="glyph">The end of a "Kit/glyph_" picture's name: "close", "gear", "plus".</param>
    /// <param name="greysWhenUnusable">False for a switch, whose face says whether it is on even while it cannot be pressed.</param>
    public static Node RoundButton(string name, string glyph, ButtonKind kind = ButtonKind.Plain, float size = 104, bool greysWhenUnusable = true) =>
        Pressable(name,
            Ui.Surface("Face", $"Kit/round_{Hue(kind)}", Icon("Glyph", $"Kit/glyph_{glyph}", size * 0.56f).At(0, size * 0.035f))
                .Sized(size),
            greysWhenUnusable ? "Kit/round_grey" : null);

    /// <summary>Makes any sized node a button that answers hover and press as the kit's do.</summary>
    public static Node Pressable(string name, Node face, string? disabledPicture = null) =>
        Pressable(name, new Button(), face, disabledPicture);

    public static Node Switch(string name, bool isOn)
    {
        static Sprite Picture(bool on) => Sprite.Load(on ? "Kit/toggle_on" : "Kit/toggle_off");

        var toggle = new Toggle(isOn);
        var face = Ui.Picture("Face", Picture(isOn)).KeepPart(out Image image);
        toggle.Changed += on => image.Sprite = Picture(on);
        return Pressable(name, toggle, face, null);
    }

    /// <summary>Buttons side by side.</summary>
    public static Node Buttons(params ReadOnlySpan<SceneObject?> buttons) => Ui.Row("Buttons", Gap.Medium, buttons);

    public static Node OnClick(this Node button, Action action)
    {
        button.Require<Button>().Clicked += action;
        return button;
    }

    /// <summary>Calls the nearest <typeparamref name="T"/> on or above the button.</summary>
    public static Node OnClick<T>(this Node button, Action<T> action) where T : Component =>
        button.OnClick(() =>
            action(button.FindAbove<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is above {button}.")));

    /// <summary>Gives a popup the round close button at its top right.</summary>
    /// <param name="backKey">Whether the back key presses it; see <see cref="CloseButton"/>.</param>
    public static Node WithClose<T>(this Node popup, Action<T> close, string name = "CloseButton", bool backKey = true) where T : Component
    {
        (popup.Find("Panel") ?? popup).Add(CloseButton(name, backKey).OnClick(close));
        return popup;
    }

    /// <summary>
    /// The round close at a panel's top right, which gives way to the close of a popup that comes over its own. The back key
    /// presses it while it lies in front, unless <paramref name="backKey"/> is false: for a lesson, or a screen of a level that
    /// a stray press must not answer.
    /// </summary>
    public static Node CloseButton(string name = "CloseButton", bool backKey = true) =>
        RoundButton(name, "close", ButtonKind.Leave, 88).At(Anchor.TopRight, -36, -30).Floats()
            .With(new HidesWhenCovered(), backKey ? new AnswersBackKey() : null);

    /// <summary>
    /// Makes a button the close of a layer that has no round one: the Cancel of a dialog, or the one button of a notice that only
    /// tells something, such as Got it. The back key presses it while it lies in front. A question, a prize to claim and a lesson
    /// have no such button.
    /// </summary>
    public static Node ClosesOnBackKey(this Node button) => button.With(new AnswersBackKey());

    public static TextStyle ButtonText(ButtonKind kind, float buttonHeight = ButtonHeight) => TextStyles.OutlinedIn(Color.Hex(kind switch
    {
        ButtonKind.Go => 0x1B6418,
        ButtonKind.Spend => 0x8A4606,
        ButtonKind.Leave => 0x82161E,
        _ => 0x124C8C,
    })).Sized(buttonHeight * 0.41f);

    private static Node Pressable(string name, Button button, Node face, string? disabledPicture) =>
        new Node(name, new Image { Color = Color.Clear }, button, new ButtonLook(button, face, disabledPicture)) { Size = face.Size }
            .With(face.Stretch());

    private static string Hue(ButtonKind kind) => kind switch
    {
        ButtonKind.Go => "green",
        ButtonKind.Spend => "gold",
        ButtonKind.Leave => "red",
        _ => "blue",
    };
}

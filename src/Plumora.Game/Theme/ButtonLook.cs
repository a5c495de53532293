/*
 * Scales, fades and recolours a button's face as the button changes state, and plays a sound on a
 * click. The constructor subscribes to the button, and from then on its state changes run through
 * Show. Going disabled stores the face's picture and label styles before greying them; the next
 * other state puts them back.
 */
namespace Plumora.Game;

/// <summary>Shows a button's state on its face, which leaves the button's own node free for other animation.</summary>
internal sealed class ButtonLook : Component
{
    private const float HoverScale = 1.045f;
    private const float PressedScale = 0.94f;
    private const float DisabledAlpha = 0.75f;

    private static readonly Color PressedTint = new(0.86f, 0.86f, 0.86f);

    /// <summary>The outline of a label on a grey face, so that the label no longer promises the action of its colour.</summary>
    private static readonly Color DisabledOutline = Color.Hex(0x4E5466);

    private readonly Node face;
    private readonly string? disabledPicture;
    /// <summary>
    /// Non-null only while the grey picture is on, so it also tells Show whether there is a look to
    /// restore.
    /// </summary>
    private Sprite? enabledSprite;
    private List<(Label Label, TextStyle Style)> enabledStyles = [];

    public ButtonLook(Button button, Node face, string? disabledPicture)
    {
        (this.face, this.disabledPicture) = (face, disabledPicture);
        button.StateChanged += Show;
        button.Clicked += static () => SoundController.SharedController().PlayButtonClickSound();
    }

    private void Show(ButtonState state)
    {
        var scale = state switch { ButtonState.Hovered => HoverScale, ButtonState.Pressed => PressedScale, _ => 1 };
        face.ScaleTo(scale, state == ButtonState.Pressed ? 0.06f : 0.2f).Eased(Ease.OutBack);
        face.Alpha = state == ButtonState.Disabled ? DisabledAlpha : 1;
        // Without a disabled picture, as for a switch, the face only scales and fades: no press
        // tint, no greying.
        if (disabledPicture is null || face.Get<Image>() is not { } image)
            return;

        image.Color = state == ButtonState.Pressed ? PressedTint : Color.White;
        // The null check keeps a repeated Disabled from storing the grey picture as the enabled
        // one.
        if (state == ButtonState.Disabled && enabledSprite is null)
        {
            (enabledSprite, image.Sprite) = (image.Sprite, Sprite.Load(disabledPicture));
            enabledStyles = [.. face.FindAll<Label>(includeInactive: true).Select(label => (label, label.Style))];
            foreach (var (label, style) in enabledStyles)
                label.Style = style with { OutlineColor = DisabledOutline, ShadowColor = DisabledOutline.WithAlpha(style.ShadowColor.A) };
        }
        else if (state != ButtonState.Disabled && enabledSprite is not null)
        {
            (image.Sprite, enabledSprite) = (enabledSprite, null);
            // A style given to one of these labels while the button was disabled is overwritten
            // here.
            foreach (var (label, style) in enabledStyles)
                label.Style = style;
            enabledStyles = [];
        }
    }
}

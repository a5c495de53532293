using System.Globalization;

namespace Plumora.Game.Shell;

/// <summary>
/// The testers' frame-rate line across the top of the screen, with the mode the game runs in. A player's game has neither
/// testing nor development mode, and the line switches itself off.
/// </summary>
public sealed class FPSDisplay(Label label) : Component
{
    /// <summary>Over everything but the system's alerts.</summary>
    private const int SortingOrder = 95;

    private const float Smoothing = 0.1f;
    private const float LineHeight = 80;
    private const float TopMargin = 10;

    /// <summary>The player's build is never a development build.</summary>
    private const bool IsDebugBuildOfGame = false;

    public float deltaTime = Time.Delta;
    public bool isDebugBuild;
    public bool isTestingMode;
    public bool isDevelopmentMode;

    private long lastFrame;

    public static Node Build()
    {
        var style = TextStyles.Small with { Color = Color.White, Align = TextAlign.Left, Wraps = true, MinScale = 1 };
        var canvas = Canvas.OnScreen(nameof(FPSDisplay), SortingOrder,
            Ui.Text("Line", style).Sized(Canvas.Width - 2 * Gap.Small, LineHeight).Dock(Anchor.Top, 0, -TopMargin).KeepPart(out Label label));
        return canvas.With(new FPSDisplay(label));
    }

    /// <summary>The text of the line for a frame time in seconds.</summary>
    public string Describe(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} (fps) with {1} Graphics", 1 / seconds, "High Quality")
        + (isDebugBuild ? "-Debug Build-" : "") + (isTestingMode ? "-Testing Mode-" : "")
        + (isDevelopmentMode ? "\n-Dropbox API Development Mode-" : "");

    protected override void OnEnabled()
    {
        isDebugBuild = IsDebugBuildOfGame;
        isTestingMode = DefaultData.SharedData().IsTestingMode();
        isDevelopmentMode = DefaultData.IsDropboxAPIDevelopmentMode();
        lastFrame = App.Current.Clock.GetTimestamp();
        if (!isDebugBuild && !isTestingMode && !isDevelopmentMode)
            Enabled = false;
    }

    protected override void OnDisabled() => label.Text = "";

    protected override void OnUpdate()
    {
        // The settings may switch testing mode on or off while the game runs.
        isTestingMode = DefaultData.SharedData().IsTestingMode();
        var now = App.Current.Clock.GetTimestamp();
        var frame = (float)App.Current.Clock.GetElapsedTime(lastFrame, now).TotalSeconds;
        lastFrame = now;
        if (!isDebugBuild && !isTestingMode)
        {
            label.Text = "";
            return;
        }

        deltaTime += (Math.Max(frame, 1e-4f) - deltaTime) * Smoothing;
        label.Text = Describe(deltaTime);
    }
}

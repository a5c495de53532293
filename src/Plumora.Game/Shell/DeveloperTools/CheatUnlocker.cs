namespace Plumora.Game.Shell;

/// <summary>The areas along the screen's edges and in its middle that a hidden tap sequence is made of.</summary>
public enum ScreenSide
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
    None,
}

public readonly record struct TapControl(ScreenSide side, int tapCount);

/// <summary>
/// The gate of a developer tool: a hidden sequence of taps, then the password in <see cref="Secrets"/>. The game ships without one,
/// and without one nothing opens.
/// </summary>
public sealed class CheatUnlocker : Component
{
    public Action? OnCheatSuccess;
    public Action<string>? OnCheatFailed;
    public TapControl[] unlockSeq = [];

    /// <summary>For ordinary players: the prompt takes any text, such as a gift code, and needs no password or switch.</summary>
    public bool isAwardingNormalUser;

    /// <summary>What was typed into the prompt last.</summary>
    public string passwordToUnlock = "";

    private int currentIndex;
    private int currentTapCount;
    private Node? dialog;

    public void Reset() => (currentIndex, currentTapCount) = (0, 0);

    protected override void OnEnabled() => Reset();

    protected override void OnUpdate()
    {
        if (!Input.PointerDown || dialog.Exists() || OnCheatSuccess is null || unlockSeq.Length == 0) return;
        if (!isAwardingNormalUser && DefaultData.SharedData() is { EnableTapSeq: false, isTestModeEnabled: false }) return;

        var (side, tapCount) = unlockSeq[currentIndex];
        if (GetTapSide(Input.PointerPosition / Screen.Size) != side)
        {
            Guard.Run(OnCheatFailed, "Wrong Sequence. Try again.");
            Reset();
            return;
        }

        if (++currentTapCount < tapCount) return;
        currentTapCount = 0;
        if (++currentIndex < unlockSeq.Length) return;
        Reset();
        if (isAwardingNormalUser) dialog = EntryDialog.Ask("GiftCode_Message", isSecret: false, AcceptAnyText);
        else if (Secrets.TestingPassword != "") dialog = EntryDialog.Ask("Testing_Password", isSecret: true, Accept);
    }

    private static ScreenSide GetTapSide(Vector2 point) =>
        (Band(1 - point.Y), Band(point.X)) is ({ } row, { } column) ? (ScreenSide)(row * 3 + column) : ScreenSide.None;

    private static int? Band(float fraction) => fraction switch
    {
        < 0.15f => 0,
        > 0.425f and < 0.575f => 1,
        > 0.85f => 2,
        _ => null,
    };

    private bool AcceptAnyText(string text)
    {
        passwordToUnlock = text;
        Guard.Run(OnCheatSuccess);
        Reset();
        return true;
    }

    private bool Accept(string text)
    {
        var isRight = text.Length > 0 && text == Secrets.TestingPassword;
        if (isRight) Guard.Run(OnCheatSuccess);
        else Guard.Run(OnCheatFailed, "Wrong Password.");
        return isRight;
    }
}

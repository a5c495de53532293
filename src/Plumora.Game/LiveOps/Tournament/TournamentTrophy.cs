namespace Plumora.Game.LiveOps;

/// <summary>The tournament's button on the map: a trophy with the player's rank and the time left.</summary>
public sealed class TournamentTrophy : Component
{
    private const float Size = 104;
    private const float PulseScale = 1.15f;
    private const float PulseSeconds = 0.15f;

    public required Label timer;
    public required Label rank;
    public required Node icon;

    /// <summary>The side button of the left column, hidden until a tournament shows it.</summary>
    public static Node Build(string name)
    {
        var face = Ui.Surface("Face", "Kit/round_gold",
                Theme.Icon("Icon", "Tournament/trophy", 80).At(0, 10).Keep(out var icon),
                // The rank sits on the face's corner, clear of the caption of the button above.
                Ui.Surface("Rank", "Kit/badge", Ui.Text("Text", TextStyles.Number.Sized(24)).Stretch(new Insets(6, 2, 6, 4)).Keep(out var rank)).Hidden()
                    .Sized(70, 40).At(Anchor.TopRight, 14, -10),
                Ui.Surface("Caption", "Kit/pill", Ui.Text("Timer", TextStyles.Number.Sized(22)).Stretch(new Insets(8, 2, 8, 2)).Keep(out var timer))
                    .Sized(Size + 16, 38).At(Anchor.Bottom, 0, 0))
            .Sized(Size);
        return Theme.Pressable(name, face).OnClick(static () => StarTournamentController.instance.OnClickTrophy()).Hidden()
            .With(new TournamentTrophy { timer = timer.Require<Label>(), rank = rank.Require<Label>(), icon = icon });
    }

    /// <summary>A tournament that is over writes its caption no more, so a change of language writes it again.</summary>
    protected override void OnEnabled() => Localization.LanguageChanged += Retranslate;

    protected override void OnDisabled() => Localization.LanguageChanged -= Retranslate;

    private static void Retranslate()
    {
        var controller = StarTournamentController.instance;
        if (controller.Owner is { } owner) controller.ShowTexts(owner);
    }

    public void Show(string time, string rankText)
    {
        timer.Text = time;
        rank.Text = rankText;

        // Before the standings are first built there is no rank to show.
        rank.Node.Parent!.Active = rankText is not ("" or "#0");
    }

    /// <summary>The trophy takes a star: it glows and beats once.</summary>
    public void DoHeartBeatEffectAndPlayFX()
    {
        Node.Add(FlightEffects.Glow());
        new Sequence(icon).Then(icon.ScaleTo(PulseScale, PulseSeconds)).Then(icon.ScaleTo(1, PulseSeconds));
    }
}

namespace Plumora.Game.Online;

/// <summary>Shows notifications that fall due at the top of the window, one at a time. A click sends one away.</summary>
public sealed class NotificationBanner(Node banner, Label title, Label message) : Component
{
    public const string Template = "Notifications";

    /// <summary>Over the loading screens and under the alerts.</summary>
    private const int SortingOrder = 90;

    private const float CheckSeconds = 1, ShownSeconds = 5, SlideSeconds = 0.35f;
    private const float Width = 760, Height = 164;

    /// <summary>A reminder older than this when its turn comes was not seen in time, as one that fell due while away.</summary>
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    private static readonly Vector2 Shown = new(0, -Gap.Medium), Away = new(0, Height + Gap.Medium);

    public void Hide()
    {
        CancelCalls(Hide);
        if (banner.Active)
            banner.MoveAnchoredTo(Away, SlideSeconds).Eased(Ease.InBack).OnComplete(() => banner.Active = false);
    }

    protected override void OnCreated()
    {
        Shared<NotificationBanner>.Replace(this);
        Every(CheckSeconds, CheckSeconds, ShowNextDue);
    }

    [Template(Template)]
    private static Node Build()
    {
        const float TextLeft = 168, TextRight = 44;
        var banner = Theme.Pressable("NotificationBanner", Ui.Surface("Face", "Kit/bubble",
                Theme.Character(Mood.Happy, 124).At(Anchor.Left, 92, 4),
                Ui.Text("Title", TextStyles.Heading.Sized(30) with { Align = TextAlign.Left })
                    .Stretch(new Insets(TextLeft, 18, TextRight, 106)).KeepPart(out Label title),
                Ui.Text("Message", TextStyles.Small.Sized(28) with { Align = TextAlign.Left })
                    .Stretch(new Insets(TextLeft, 56, TextRight, 26)).KeepPart(out Label message))
            .Sized(Width, Height));
        banner.Dock(Anchor.Top, Away.X, Away.Y).Hidden().OnClick((NotificationBanner owner) => owner.Hide());
        return Canvas.OnScreen(Template, SortingOrder, banner, new NotificationBanner(banner, title, message));
    }

    private void ShowNextDue()
    {
        if (banner.Active || TakeTimelyDue() is not { } due)
            return;

        (title.Text, message.Text) = (due.Title, due.Message);
        banner.Active = true;
        banner.MoveAnchoredTo(Shown, SlideSeconds).Eased(Ease.OutBack);
        After(ShownSeconds, Hide);
    }

    /// <summary>
    /// The next reminder that fell due lately. When the clock has moved far on in play, a row of reminders falls due at once;
    /// shown one after another they would hold the top bar for minutes, and none of them is news any more.
    /// </summary>
    private static ScheduledNotification? TakeTimelyDue()
    {
        var scheduler = App.Service<INotificationScheduler>();
        while (scheduler.TakeDue() is { } due)
        {
            if (App.Current.Clock.GetUtcNow() - due.Due <= StaleAfter) return due;
            Log.Info($"Notification {due.Id} fell due too long ago to be shown");
        }

        return null;
    }
}

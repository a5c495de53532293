/*
 * Tests alerts, reminders, cloud downloads, the analytics log and translations on a simulated
 * phone, each through its public calls. Answers and alerts arrive as frames are stepped, and Kill
 * restarts the app on the same data, after which services have to be fetched again. Exceptions
 * thrown by callbacks end up in phone.Errors, where the tests count and remove the ones they
 * caused.
 */
namespace Plumora.Platform.Tests;

public class ServiceTests
{
    [Fact]
    public void Alerts_wait_their_turn_and_report_the_codes_of_their_form_once()
    {
        using var phone = new Phone();
        var (shown, codes) = (new List<Alert>(), new List<int>());
        NativeAlerts.ShowDialog("First", "", negative: "Later", positive: "Update", neutral: "", codes.Add);
        NativeAlerts.ShowWithCancel("Second", "", cancel: "Stop", ["Wait"], codes.Add);
        NativeAlerts.ShowDialog("Third", "", negative: null, positive: "", neutral: null, codes.Add);
        // No presenter is set yet, so the alerts have to wait through this frame and not be lost.
        phone.Step();
        NativeAlerts.Presenter = shown.Add;

        for (var count = 1; count <= 3; count++)
        {
            phone.Step(3);
            Assert.Equal(count, shown.Count);
            // Presses the last button and then the first. The second press comes too late and must
            // add no code, or the list at the end would hold six entries.
            shown[^1].Press(shown[^1].Buttons[^1]);
            shown[^1].Press(shown[^1].Buttons[0]);
        }

        phone.Step(3);
        // A button with an empty or null label is left out, except that the third alert, which has
        // no labels at all, keeps one button with code -2 so that it can be closed. The cancel
        // form counts from 0 instead.
        Assert.Equal([[-2, -1], [0, 1], [-2]], shown.Select(alert => alert.Buttons.Select(button => button.Code).ToArray()));
        Assert.Equal([-1, 1, -2], codes);
    }

    [Fact]
    public void Notifications_replace_by_identifier_survive_a_kill_and_fall_due_in_order()
    {
        using var phone = new Phone();
        (int, int, string)[] requests = [(1, 10, "replaced"), (2, 20, "second"), (1, 30, "third"), (3, 0, "dropped"), (4, 5, "first")];
        // The second request for id 1 replaces the first and moves it from 10 to 30 seconds, and a
        // delay of 0 is dropped. What remains is due at 5, 20 and 30 seconds.
        foreach (var (id, seconds, text) in requests)
            App.Service<INotificationScheduler>().Schedule(id, TimeSpan.FromSeconds(seconds), "Plumora", text);

        phone.Kill();
        phone.Now += TimeSpan.FromSeconds(29);

        var scheduler = App.Service<INotificationScheduler>();
        // At 29 seconds two reminders are due, earliest first, and the third call gets null, as
        // the last has one second to go.
        Assert.Equal(["first", "second", null], Enumerable.Range(0, 3).Select(_ => scheduler.TakeDue()?.Message));
        // Another restart shows that reminders already taken are gone for good and that the one
        // not yet due is kept.
        phone.Kill();
        Assert.Equal("third", Assert.Single(App.Service<INotificationScheduler>().Pending).Message);
    }

    [Theory]
    [InlineData("a.plist", ServiceOutcome.Succeeded, "cloud")]
    [InlineData("a.plist", ServiceOutcome.Cancelled, "local")]
    [InlineData("missing.plist", ServiceOutcome.Succeeded, "local")]
    public void Cloud_storage_replaces_the_local_copy_on_success_only(string name, ServiceOutcome forced, string expected)
    {
        using var phone = new Phone();
        phone.Ship("settings/a.plist", "cloud");
        var path = Path.Combine(phone.Data, "a.plist");
        File.WriteAllText(path, "local");
        App.Service<LocalCloudStorage>().Outcome = forced;
        var outcomes = new List<ServiceOutcome>();

        CloudStorage.Download(name, path, progress: null, outcomes.Add);
        phone.Step(3);

        Assert.Equal(expected, File.ReadAllText(path));
        // Exactly one outcome must be reported, and it may be Succeeded only if the file was
        // really replaced.
        Assert.Equal(expected == "cloud", Assert.Single(outcomes) == ServiceOutcome.Succeeded);
    }

    [Fact]
    public void An_answer_that_throws_holds_back_none_of_those_queued_behind_it()
    {
        using var phone = new Phone();
        phone.Ship("settings/a.plist", "cloud");
        var storage = App.Service<LocalCloudStorage>();
        var outcomes = new List<string>();
        // The stall holds both downloads, so that they are answered from the same queue and the
        // first, which throws, stands before the second.
        storage.Stalled = true;
        CloudStorage.Download("a.plist", Path.Combine(phone.Data, "1"), null, _ => throw new InvalidOperationException("broken"));
        CloudStorage.Download("a.plist", Path.Combine(phone.Data, "2"), null, outcome => outcomes.Add($"2 {outcome}"));
        phone.Step(3);

        storage.Stalled = false;
        phone.Step(3);

        Assert.Equal(["2 Succeeded"], outcomes);
        Assert.Equal(1, phone.Errors.RemoveAll(error => error.Contains("broken")));
    }

    [Fact]
    public void The_analytics_log_stays_bounded()
    {
        using var phone = new Phone();
        // Writes at least two million characters. The files together must stay within about two
        // full ones, and the lower bound shows that rolling over did not throw everything away.
        for (var index = 0; index < 2000; index++)
            App.Service<IPlayAnalytics>().LogDesign(new string('x', 1000));

        var size = new DirectoryInfo(phone.Data).GetFiles("analytics*").Sum(file => file.Length);
        Assert.InRange(size, RollingFile.LargestSize, 2 * RollingFile.LargestSize + 2000);
    }

    [Fact]
    public void Labels_follow_the_language_and_an_import_and_the_language_is_remembered()
    {
        using var phone = new Phone();
        // Covers doubled quotes, a written-out \n that has to become a line break, a real line
        // break inside quotes, a blank line and a row without texts.
        phone.Ship("translations/a.csv",
            "Key,Type,Desc,English,German\nHi,Text,,\"Hi, \"\"you\"\"\\nthere\",\"Hallo\ndu\"\n\nEmpty,Text,,,\n");
        phone.Ship("translations/b.csv", "Key,Type,Description,German\nBye ,Text,,Tschüss\n");
        // The files were shipped after the app had started, so it is restarted to load them.
        phone.Kill();

        // A listener that fails keeps none of the later ones from hearing.
        Localization.LanguageChanged += () => throw new InvalidOperationException("broken");
        var label = new Label(new TextStyle());
        Scene.Add(new Node("Greeting", label, new LocalizedLabel { Term = "Hi" }));
        Assert.Equal("Hi, \"you\"\nthere", label.Text);
        // An empty cell and a language without a column both read as null, and the key "Bye "
        // keeps its trailing space.
        Assert.Equal((null, null, "Tschüss"), (Localization.Get("Empty"), Localization.Get("Bye "), Localization.Get("Bye ", "German")));
        Assert.Equal((null, null), (Localization.Get("Nowhere"), Localization.Get("Hi", "Klingon")));

        Localization.CurrentLanguage = "German";
        Assert.Equal(1, phone.Errors.RemoveAll(error => error.Contains("broken")));
        // Text that is not a translation table is refused whole, so the label keeps what it showed
        // before.
        Assert.Throws<InvalidDataException>(() => Localization.Import("<html>Not found</html>"));
        Assert.Equal("Hallo\ndu", label.Text);
        Localization.Import("Key,Type,Desc,German\nHi,Text,,Servus");
        Assert.Equal("Servus", label.Text);
        // An import raises LanguageChanged as well, so the failing listener is heard once more
        // while the label still updates.
        Assert.Equal(1, phone.Errors.RemoveAll(error => error.Contains("broken")));

        phone.Kill();
        Assert.Equal(("German", "de"), (Localization.CurrentLanguage, phone.App.TextLanguage));
    }
}

using System.Reflection;

namespace Plumora.Platform.Tests;

/// <summary>
/// A stand-in for an outside service answers as one would: on a later frame, in order, once, failing or stalling when a test
/// says so. That is what <see cref="LocalService"/> gives; only the stand-ins listed here answer nothing and so need none of it.
/// </summary>
public sealed class ServiceShapeTests
{
    private const string WritesAtOnce = "writes its line to analytics.log at once, so the log keeps the order in which the game wrote";

    private static readonly Dictionary<string, string> AnswerNothing = new()
    {
        ["LocalProductAnalytics"] = WritesAtOnce,
        ["LocalPlayAnalytics"] = WritesAtOnce,
        ["LocalNotificationScheduler"] = "is the phone's own list of reminders, read and written at once",
    };

    [Fact]
    public void Every_outside_service_is_a_local_service_but_those_that_answer_nothing()
    {
        using var phone = new Phone();
        var services = ServicesOf(phone.App).ToList();

        Assert.Contains((typeof(IStoreBilling), typeof(LocalStoreBilling)), services);
        var unlisted = NotLocal(services).Where(service => !AnswerNothing.ContainsKey(service.Class.Name)).ToList();
        Assert.True(unlisted.Count == 0, "A stand-in for an outside service derives from LocalService, so that it answers a frame " +
            $"later and a test can make it fail or stall: {string.Join(", ", unlisted.Select(static s => $"{s.Class.Name} for {s.Service.Name}"))}");
        Assert.Equal(AnswerNothing.Keys.Order(StringComparer.Ordinal), NotLocal(services).Select(static s => s.Class.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_stand_in_given_to_the_app_that_is_no_local_service_is_seen()
    {
        using var phone = new Phone();
        phone.App.Provide<IProductAnalytics>(new AtOnceSink());

        Assert.Contains((typeof(IProductAnalytics), typeof(AtOnceSink)), NotLocal(ServicesOf(phone.App)));
    }

    /// <summary>Each interface of the platform that the App has been given, with the class that it was given.</summary>
    private static IEnumerable<(Type Service, Type Class)> ServicesOf(App app)
    {
        app.MakeCurrent();
        var ask = typeof(App).GetMethod(nameof(App.Service))!;
        foreach (var face in typeof(LocalService).Assembly.GetTypes().Where(static type => type.IsInterface && !type.IsGenericType))
        {
            object? given;
            try
            {
                given = ask.MakeGenericMethod(face).Invoke(null, null);
            }
            catch (TargetInvocationException error) when (error.InnerException is InvalidOperationException)
            {
                continue;
            }

            yield return (face, given!.GetType());
        }
    }

    private static IEnumerable<(Type Service, Type Class)> NotLocal(IEnumerable<(Type Service, Type Class)> services) =>
        services.Where(static service => !service.Class.IsSubclassOf(typeof(LocalService)));

    private sealed class AtOnceSink : IProductAnalytics
    {
        public void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters) { }
    }
}

/*
 * Checks what RemoteConfigManager hands to its callback and switches in DefaultData, offline,
 * online and after an unreadable answer. Each step calls Fetch, and phone.Kill separates one run
 * from the next.
 */
namespace Plumora.Game.Tests.Settings;

public class RemoteConfigTests
{
    private const string ServerLink = "https://example.org/terms";

    [Fact]
    public void Server_values_come_once_a_run_and_stay_in_force_when_a_later_fetch_fails()
    {
        using var phone = new Phone();
        phone.Ship("remote/config.json", $$"""{ "TermsOfUseUrl": "{{ServerLink}}", "ShowTermsOfPolicy": false, "IsLogsEnabled": true }""");

        App.Service<Connectivity>().IsReachable = false;
        Assert.Equal((GameIDs.TermsOfUseValue, GameIDs.PrivacyPolicyValue, true, false), Fetch(phone));

        phone.Kill();
        Assert.Equal((ServerLink, GameIDs.PrivacyPolicyValue, false, true), Fetch(phone));
        // A second fetch in the same run answers with null links, while the two switches keep the
        // server's values.
        Assert.Equal((null, null, false, true), Fetch(phone));

        phone.Ship("remote/config.json", "<html>");
        phone.Kill();
        Assert.Equal((ServerLink, GameIDs.PrivacyPolicyValue, false, true), Fetch(phone));
    }

    private static (string? Terms, string? Privacy, bool Prompt, bool Logs) Fetch(Phone phone)
    {
        var answers = new List<(string?, string?)>();
        RemoteConfigManager.Initialize((terms, privacy) => answers.Add((terms, privacy)));
        // The callback must have come exactly once within these three frames, or Assert.Single
        // fails.
        phone.Step(3);
        var (terms, privacy) = Assert.Single(answers);
        return (terms, privacy, DefaultData.SharedData().CanShowTermsOfPolicy, DefaultData.isDefautlDataLogsEnabled);
    }
}

using System.Reflection;
using Literal = Plumora.Game.Tests.ContentChecks.LiteralFlow.Literal;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>Whatever the code names must ship: pictures, sounds, templates and texts.</summary>
public sealed class NamedContentTests
{
    private const long LargestContent = 25_000_000;

    private static readonly LiteralFlow Literals = new(typeof(PlumoraGame), typeof(Localization), typeof(Node));
    private static readonly HashSet<string> Pictures = [.. Sprite.ShippedNames];
    private static readonly HashSet<string> Texts = [.. ContentCheck.Tables.SelectMany(table => table.Keys)];

    /// <summary>The templates of features that are switched off, which no player can reach. Strike each off as it is built.</summary>
    private static readonly HashSet<string> SwitchedOffTemplates =
    [
        // The store, offers, videos and surveys.
        "Popups/GemsStore", "Popups/IAPBonusPopup", "Zub/SpecialOfferPopup",
        "Popups/StarterPackOfferPopup", "Popups/StarterPackAlertPopup", "Popups/StarterPackPopup2", "Popups/Reward",

        // The star chest, level rush and live events.
        "Popups/StarChestPopup", "Popups/StarChestAwardsPopup", "Popups/StarChestWonTutorial",
        "Popups/LevelRushPopup", "Popups/AwardsPopup50Per", "Popups/AwardGemsBoosterPopup",
        "Popups/LiveEvents", "Popups/LiveEventsInfoPopup", "Popups/LiveEventsTutorial",

        // The treasure hunt's prize list, which nothing opens.
        "Popups/ChallengePrizesPopup",

        // Signing in, friends, reviews and promotion.
        "Popups/FacebookPopup", "Popups/FacebookPopup2", "Popups/FacebookPopup3", "Popups/FacebookPopupOnLvLFailed",
        "Popups/FacebookAccountNotifPopup", "Popups/FBLoginFailed", "Popups/LeaderboardAccountNotifPopup",
        "Popups/FriendBeatenPopup", "Popups/InviteFriendsPopup", "Popups/RateAppReviewRewardPopup", "Popups/MoreToExplorePopup",
    ];

    [Fact]
    public void Every_picture_that_the_code_loads_ships() =>
        AssertAllShip(Literals.Reaching(typeof(Sprite), nameof(Sprite.Load)), Pictures.Contains);

    [Fact]
    public void Every_sound_that_the_code_loads_ships() =>
        AssertAllShip(Literals.Reaching(typeof(AudioClip), nameof(AudioClip.Load)), Sounds().Contains);

    [Fact]
    public void Every_text_that_the_code_looks_up_ships() =>
        AssertAllShip(Literals.Reaching(typeof(Localization), nameof(Localization.Get)), Texts.Contains);

    [Fact]
    public void Every_template_that_the_code_copies_exists_unless_its_feature_is_switched_off()
    {
        using var player = Player.OnEmptyStage();

        AssertAllShip(
            Literals.Reaching(typeof(Templates), nameof(Templates.Create)),
            name => Templates.Has(name) || SwitchedOffTemplates.Contains(name));
    }

    /// <summary>Catches the names that are kept in tables or completed with a number.</summary>
    [Fact]
    public void Every_literal_that_begins_with_a_content_folder_begins_a_shipped_name()
    {
        using var player = Player.OnEmptyStage();
        string[] files = [.. Pictures, .. Sounds()];
        string[] names = [.. files, .. Templates.Names, .. SwitchedOffTemplates];
        var folders = files.Select(file => file.Split('/')[0] + "/").Distinct().ToList();

        AssertAllShip(
            [.. Literals.All.Where(literal => folders.Exists(folder => literal.Text.StartsWith(folder, StringComparison.Ordinal)))],
            text => names.Any(name => name.StartsWith(text, StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_template_and_scene_builds_from_shipped_content()
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        using var player = Player.AtLevel(3);
        var scenes = typeof(PlumoraGame).Assembly.GetTypes().SelectMany(type => type.GetMethods(AnyStatic))
            .Where(method => method.IsDefined(typeof(SceneAttribute)));

        List<Node> built = [.. Templates.Names.Select(Templates.Create), .. scenes.Select(build => (Node)build.Invoke(null, null)!)];

        ContentCheck.AssertNone(player.Log.Errors.Concat(
            from label in built.SelectMany(root => root.FindAll<LocalizedLabel>(includeInactive: true))
            where label.Term is not null && !Texts.Contains(label.Term)
            select $"{label.Node} shows \"{label.Term}\", which is in no translation table"));
    }

    [Fact]
    public void The_content_folder_stays_small() => Assert.InRange(
        new DirectoryInfo(Content.Root).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length), 1, LargestContent);

    private static HashSet<string> Sounds()
    {
        var folder = Path.Combine(Content.Root, "audio");
        return
        [
            .. Directory.EnumerateFiles(folder, "*.ogg", SearchOption.AllDirectories)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')),
        ];
    }

    private static void AssertAllShip(List<Literal> named, Func<string, bool> ships)
    {
        Assert.NotEmpty(named);
        ContentCheck.AssertNone(
            from literal in named
            where literal.Text != "" && !ships(literal.Text)
            select $"{literal.Owner} names \"{literal.Text}\", which does not exist");
    }
}

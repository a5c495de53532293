/*
 * Reads popup priorities, promoted items, reminders and message texts from the settings. Some
 * methods update a DefaultData, keeping its present value for certain absent entries; the others
 * return new objects. Lists kept under numbered keys go through Numbered, an endless lazy
 * sequence, so its callers must bound it with Take or TakeWhile before collecting it.
 */
namespace Plumora.Game.Settings;

/// <summary>Reads the blocks of texts, notifications, start-up popups and sharing.</summary>
internal static class PopupBlocks
{
    public static void ReadQueuedPopups(DefaultData data, Setting block)
    {
        // Collected apart, so a fault in any entry leaves the old priorities in place. The popup
        // count is stored during the loop and stays unchanged if its entry is absent.
        var priorities = new List<QueuedPopupPriority>();
        foreach (Setting entry in block.Entries)
        {
            // Unknown names are skipped, so that a file written for a newer version still reads.
            if (Setting.TryName<QueuedPopupType>(entry.Key) is { } popup)
                priorities.Add(new(popup, entry.Int));
            else if (entry.Key == "MaxNumberOfPopups")
                data.queuedPopupsCount = new(entry["Normal"].Int, entry["BeforeLevel"].Optional?.Array(Range) ?? []);
        }

        // Lower numbers come first, and equal ones keep the order of the file.
        data.queuedPopupsPriority = [.. priorities.OrderBy(popup => popup.priority)];

        static QueuedPopupsTargetLevel Range(Setting v) => new(v["StartingLevel"].Int, v["EndingLevel"].Int, v["MaxPopups"].Int);
    }

    public static void ReadMoreToExplore(DefaultData data, Setting block)
    {
        data.IsMoreToExploreEnabled = block["Enable"].Optional?.Bool ?? data.IsMoreToExploreEnabled;
        data.MoreToExploreMinLevelToShow = block["ShowAfterLevel"].Optional?.Int ?? data.MoreToExploreMinLevelToShow;
        data.featureItem = block["FeatureSection"].Optional is { } feature ? Item(feature) : data.featureItem;
        // The first gap ends the list: with Section1, Section2 and Section4 only two are read.
        // Without Section1 the list becomes empty.
        data.moreToExploreItems = [.. Numbered(block, "Section").TakeWhile(section => section.IsPresent).Select(Item)];

        static MoreToExploreItem Item(Setting v) =>
            new(v.Key, v["ImageURL"].Text, v["RedirectURL"].Text, v["Version"].Int, v["Enable"].Bool, v["ButtonText"].Text);
    }

    public static void ReadRatePrompt(DefaultData data, Setting text)
    {
        data.rateAppPopUpText = text.Text;
        data.SaveRatePopUpText();
    }

    public static OrderedDictionary<string, string> Texts(Setting block) => block.Map(text => text.RequiredText);

    public static RegularLocalNotification Reminders(Setting block)
    {
        // Without a total there are no reminders, even if Notification entries exist.
        int total = block["TotalNotifications"].Optional?.Int ?? 0;
        // A total of 3 requires Notification1 to Notification3; a missing one throws instead of
        // shortening the list.
        return new(total, [.. Numbered(block, "Notification").Take(total).Select(Reminder)]);

        // Select counts from 0, so adding 1 restores the number in the key.
        static Notification Reminder(Setting v, int index) => new(index + 1, v["ShouldShow"].Bool, v["Message"].Text);
    }

    public static (string? Title, string? Description) PushTexts(Setting v) => (v["TitleText"].Text, v["DescriptionText"].Text);

    public static NotifcationImagesInfo NotificationImages(Setting v) =>
        new(v["NotifBarImageURL"].Text, v["NotifBarImageVersion"].Int, v["NotifIconURL"].Text, v["NotifIconVersion"].Int);

    /// <summary>"ShowPopup" may be a boolean or an integer.</summary>
    public static FacebookPopupPermission FacebookQuestion(Setting v) =>
        new(v["ShowPopup"].IsBool ? v["ShowPopup"].Bool : v["ShowPopup"].Int != 0, v["PopupTitle"].Text, v["PopupMessage"].Text);

    public static UpdatePopupInfo UpdatePrompt(Setting v) =>
        new(v["IsEnabled"].Bool, v["Title"].Text, v["Message"].Text, v["Btn1Text"].Text, v["Btn2Text"].Text);

    /// <summary>
    /// An absent text becomes null, but a value of another kind throws.
    /// </summary>
    public static FacebookSharingData Sharing(Setting v) => new(
        v["title"].Text,
        v["description"].Text,
        v["imageUrl"].Text,
        v["redirectLink"].Text,
        v["titleForBeatingFriendPost"].Text,
        v["descriptionForBeatingPost"].Text,
        v["imageUrlForBeatingPost"].Text,
        v["imageUrlForChallengeWon"].Text,
        v["defaultSharingPhpUrl"].Text);

    /// <summary>The entries prefix1, prefix2, ... without end, present or not.</summary>
    private static IEnumerable<Setting> Numbered(Setting block, string prefix) =>
        Enumerable.InfiniteSequence(1, 1).Select(number => block[$"{prefix}{number}"]);
}

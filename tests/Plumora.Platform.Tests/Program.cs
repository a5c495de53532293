namespace Plumora.Platform.Tests;

/// <summary>Saves ever new values under many keys until it is killed, printing each round once it is saved.</summary>
public static class Program
{
    public const int Keys = 300;

    public const string CloudMode = "cloud", CloudRecord = "Users/killed";

    public static void Main(string[] args)
    {
        if (args is [CloudMode, var folder])
        {
            WriteCloud(folder);
            return;
        }

        using var store = new PrefsStore(args[0]);
        for (var round = store.Get("key0", 0) + 1; ; round++)
        {
            for (var key = 0; key < Keys; key++)
                store.Set($"key{key}", round);
            store.Save();
            Console.WriteLine(round);
        }
    }

    /// <summary>Replaces one record of many leaves in the cloud, each write with the next round in every leaf.</summary>
    private static void WriteCloud(string folder)
    {
        using var tree = CloudTree.Open(folder);
        string[] path = CloudRecord.Split('/');
        var round = tree.Read(path)?["LevelScores"]?["Level_1"]?.GetValue<long>() ?? 0;
        while (true)
        {
            round++;
            var scores = new System.Text.Json.Nodes.JsonObject();
            for (var level = 1; level <= Keys; level++)
                scores[$"Level_{level}"] = round;
            tree.Write(path, new System.Text.Json.Nodes.JsonObject { ["CurrentLevel"] = round, ["LevelScores"] = scores });
            Console.WriteLine(round);
        }
    }
}

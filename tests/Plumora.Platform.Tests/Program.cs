namespace Plumora.Platform.Tests;

/// <summary>Saves ever new values under many keys until it is killed, printing each round once it is saved.</summary>
public static class Program
{
    public const int Keys = 300;

    public static void Main(string[] args)
    {
        using var store = new PrefsStore(args[0]);
        for (var round = store.Get("key0", 0) + 1; ; round++)
        {
            for (var key = 0; key < Keys; key++)
                store.Set($"key{key}", round);
            store.Save();
            Console.WriteLine(round);
        }
    }
}

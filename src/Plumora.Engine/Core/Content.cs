namespace Plumora.Engine;

/// <summary>The read-only files that ship beside the program.</summary>
public static class Content
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");
}

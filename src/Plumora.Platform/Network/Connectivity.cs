namespace Plumora.Platform;

/// <summary>Whether the game believes it is online. Every service that needs the network fails while it is not.</summary>
public sealed class Connectivity
{
    public bool IsReachable { get; set; } = true;
}

namespace Plumora.Platform;

/// <summary>
/// The disk of the data folder, as a test fills it: while <see cref="IsFull"/>, the stores are refused as a disk without room
/// refuses them. They can still read what they hold; a new file, its tables and every commit are refused. A game on a real
/// disk has none, and the disk itself decides.
/// </summary>
public sealed class Disk
{
    public bool IsFull { get; set; }
}

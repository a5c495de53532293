/*
 * Runs one of two jobs, matching both the first word and the number of arguments; anything else
 * prints the usage and returns 1.
 */
using Plumora.Tools.ContentBuilder;

// The game's build runs this.
switch (args)
{
    case ["art", var sources, var target]:
        ArtCompiler.Compile(sources, target);
        return 0;
    case ["maps", var sources, var target, var targetLink]:
        new MapPublisher(target, targetLink).Publish(sources);
        return 0;
    default:
        Console.Error.WriteLine("Usage: ContentBuilder art SOURCES TARGET | maps SOURCES TARGET LINK-OF-TARGET");
        return 1;
}

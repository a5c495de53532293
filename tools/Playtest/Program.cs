using System.CommandLine;
using Plumora.Playtest;

return new RootCommand("Plays Plumora without a window, for its developers.")
{
    GalleryCommand.Create(),
    LevelsCommand.Create(),
}.Parse(args).Invoke();

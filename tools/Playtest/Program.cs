/*
 * Hands the arguments to the subcommand they name and returns its result as the process's exit
 * code.
 */
using System.CommandLine;
using Plumora.Playtest;

return new RootCommand("Plays Plumora without a window, for its developers.")
{
    GalleryCommand.Create(),
    BenchCommand.Create(),
    LevelsCommand.Create(),
    EconomyCommand.Create(),
    ProfileCommand.Create(),
    SoakCommand.Create(),
    KillsCommand.Create(),
    Victim.Create(),
    CodeCommand.Create(),
}.Parse(args).Invoke();

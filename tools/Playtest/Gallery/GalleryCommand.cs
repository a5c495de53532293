/*
 * Finds the static methods marked with the gallery attribute by reflection, runs them in parallel
 * and joins their pictures into a contact sheet. One Studio is shared by all of them and gathers
 * both pictures and problems. A shoot that throws adds a problem and doesn't stop the others; the
 * problems show up in the error output and the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Reflection;

namespace Plumora.Playtest;

/// <summary>Marks a static method that takes a <see cref="Studio"/>, plays to some screens and takes their pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GalleryAttribute : Attribute;

internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { Description = "A language's English name.", DefaultValueFactory = _ => "English" };
        var width = new Option<int>("--width") { Description = "Pixels.", DefaultValueFactory = _ => 540 };
        var only = new Option<string>("--only") { Description = "Only the shoots whose Class.Method contains this.", DefaultValueFactory = _ => "" };
        language.AcceptOnlyFromAmong([.. Localization.Languages]);

        var command = new Command("gallery", "Writes a picture of every screen, and a contact sheet.") { folder, language, width, only };
        command.SetAction(given => Run(
            new Studio(given.GetRequiredValue(folder).FullName, given.GetValue(width)), given.GetRequiredValue(language), given.GetRequiredValue(only)));
        return command;
    }

    private static int Run(Studio studio, string language, string only)
    {
        // NonPublic is needed because the shoots are private methods.
        var shoots = typeof(GalleryCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(GalleryAttribute)) && NameOf(method).Contains(only, StringComparison.OrdinalIgnoreCase));
        // NoBuffering hands out one shoot at a time, so no worker holds a queue of long shoots
        // while others stand idle.
        Parallel.ForEach(Partitioner.Create(shoots, EnumerablePartitionerOptions.NoBuffering), shoot =>
        {
            // Must be set before the shoot runs, since a shoot may derive its own options from
            // Default, as ChallengeScreens does.
            PlayerOptions.Default = new PlayerOptions { Language = language };
            try
            {
                // A marked method with another signature makes CreateDelegate throw; inside the
                // try, that becomes a problem too.
                shoot.CreateDelegate<Action<Studio>>()(studio);
            }
            catch (Exception error)
            {
                studio.Problems.Add($"{NameOf(shoot)}: {error}");
            }
        });

        // Parallel shoots finish in varying order, so sorting keeps the sheet the same from run to
        // run.
        var pictures = studio.Pictures.Order(StringComparer.Ordinal).ToList();
        ContactSheet.Write(Path.Combine(studio.Folder, "contact-sheet.png"), pictures);
        foreach (var problem in studio.Problems.Order(StringComparer.Ordinal))
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{pictures.Count} pictures in {studio.Folder}, {studio.Problems.Count} problems.");
        // A run without pictures fails as well, for example when --only matches no shoot.
        return studio.Problems.IsEmpty && pictures.Count > 0 ? 0 : 1;
    }

    private static string NameOf(MethodInfo shoot) => $"{shoot.DeclaringType!.Name}.{shoot.Name}";
}

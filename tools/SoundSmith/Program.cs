/*
 * Renders the effects and then the tunes, writing each as an Ogg file under content/audio. The
 * paths are relative, so the working directory is checked first. The first IOException stops the
 * run with exit code 1 and leaves the files already written in place.
 */
using Plumora.Tools.SoundSmith;
using Plumora.Tools.SoundSmith.Effects;
using Plumora.Tools.SoundSmith.Music;

if (!Directory.Exists(Path.Combine("tools", "SoundSmith")))
{
    Console.Error.WriteLine("Run SoundSmith from the root of the repository.");
    return 1;
}

try
{
    string root = Path.Combine("content", "audio");
    Effect[] effects = [.. BoardEffects.All(), .. BoosterEffects.All(), .. InterfaceEffects.All(), .. RewardEffects.All()];
    foreach (Effect effect in effects)
    {
        OggEncoder.Write(effect.Render(), Path.Combine(root, "Effects", effect.Name + ".ogg"));
    }

    foreach (Tune tune in Songbook.All)
    {
        OggEncoder.Write(Band.Perform(tune), Path.Combine(root, "Music", tune.Name + ".ogg"));
    }

    Console.WriteLine($"Wrote {effects.Length} effects and {Songbook.All.Count} tunes to {root}.");
    return 0;
}
catch (IOException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

/*
 * Pipes a track as raw samples into an oggenc process, which writes the file. Write starts it
 * through Start, feeds its standard input, then checks the exit code. A missing program and a
 * failed encode both surface as IOException, which Program reports.
 */
using System.ComponentModel;
using System.Diagnostics;
using Plumora.Tools.SoundSmith.Synthesis;

namespace Plumora.Tools.SoundSmith;

/// <summary>Writes tracks as Ogg Vorbis through <c>oggenc</c>.</summary>
internal static class OggEncoder
{
    public static void Write(Track track, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using Process encoder = Start(path);
        // Disposing the writer flushes the buffer and closes the pipe. Only then does oggenc see
        // the end of its input, so waiting for exit inside this block would hang.
        using (var samples = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (int i = 0; i < track.Length; i++)
            {
                // Left comes before right in each 16-bit pair, and samples must lie within -1 to 1
                // to fit; 0.5 becomes 16384.
                samples.Write((short)Math.Round(track.Left[i] * short.MaxValue));
                samples.Write((short)Math.Round(track.Right[i] * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}.");
        }
    }

    private static Process Start(string path)
    {
        // The stream serial is random by default; fixing it keeps unchanged clips byte for byte the same.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Signal.Rate}", "--quality=5", "--serial=1", "-o", path, "-"];
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception error)
        {
            throw new IOException("oggenc was not found. Install it with: apt-get install vorbis-tools", error);
        }
    }
}

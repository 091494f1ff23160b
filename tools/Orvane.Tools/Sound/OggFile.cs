/*
 * Write streams interleaved 16-bit samples into the encoder's standard input, then waits and turns
 * a failing exit code into an IOException. Read decodes a file back into separate left and right
 * channels.
 */
using System.ComponentModel;
using System.Diagnostics;
using NVorbis;

namespace Orvane.Tools;

/// <summary>Writes Ogg Vorbis through the <c>oggenc</c> program, and reads it back with the game's own decoder.</summary>
static class OggFile
{
    public static void Write(Stereo sound, string file)
    {
        using var encoder = StartEncoder(file);
        // Disposing the writer flushes it and closes the pipe. That tells the encoder the data has
        // ended; without it the wait below would hang.
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (var i = 0; i < sound.Frames; i++)
            {
                // The cast does not saturate, so samples must stay within -1 to 1, as Mixdown's
                // ceiling ensures.
                input.Write((short)Math.Round(sound.Left[i] * short.MaxValue));
                input.Write((short)Math.Round(sound.Right[i] * short.MaxValue));
            }
        }
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {file}.");
    }

    public static Stereo Read(string file)
    {
        using var reader = new VorbisReader(file) { ClipSamples = false };
        var (left, right) = (new List<float>(), new List<float>());
        var buffer = new float[8192];
        // Samples alternate left and right, and i restarts with each read, so the buffer length
        // must stay even and the file stereo.
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            for (var i = 0; i < count; i++)
                (i % 2 == 0 ? left : right).Add(buffer[i]);
        return new Stereo([.. left], [.. right]);
    }

    /// <summary>
    /// Channel count and sample width are left to oggenc's raw defaults, which match what Write
    /// sends.
    /// </summary>
    static Process StartEncoder(string file)
    {
        // The serial number is random unless given, which would change every file on every run.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Stereo.Rate}", "--quality=4", "--serial=1", $"--output={file}", "-"];
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception)
        {
            throw new IOException("The sound tool needs the program oggenc on the PATH. Install the package vorbis-tools.");
        }
    }
}

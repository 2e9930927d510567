/*
 * Synthesises each sound in memory, encodes it as WAV and saves it, reporting the outcome through
 * the exit code: 0 written, 1 file or access error, 2 wrong argument count.
 */
using Somara.SoundMaker;

// Writes click.wav and music.wav into the folder given (the game's assets/audio).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Somara.SoundMaker OUTPUT_FOLDER");
    return 2;
}
try
{
    // Succeeds when the folder already exists, so a rerun overwrites both files.
    Directory.CreateDirectory(args[0]);
    File.WriteAllBytes(Path.Combine(args[0], "click.wav"), WavWriter.Encode(Synth.Click(), Synth.SAMPLE_RATE));
    File.WriteAllBytes(Path.Combine(args[0], "music.wav"), WavWriter.Encode(Synth.Music(), Synth.SAMPLE_RATE));
    Console.WriteLine($"sounds written to {Path.GetFullPath(args[0])}");
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"the sounds could not be written: {e.Message}");
    return 1;
}

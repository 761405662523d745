using Quorvale.Game.Replay;

namespace Quorvale.Desktop.Cli;

/// <summary>Reads the recording --replay names; a file that is missing, damaged or not a recording is reported, never half-played.</summary>
public static class ReplayFile
{
    public static RunRecording? Load(string path)
    {
        string text;
        try
        {
            if (new FileInfo(path).Length > RecordingFormat.MaxFileBytes)
            {
                Console.Error.WriteLine($"error: cannot replay '{path}': larger than any recording");
                return null;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: cannot read the recording '{path}': {e.Message}");
            return null;
        }
        var recording = RecordingFormat.Read(text, out var problem);
        if (recording == null) Console.Error.WriteLine($"error: cannot replay '{path}': {problem}");
        return recording;
    }
}

using HallMonitor.Platform.Input;

namespace HallMonitor.Desktop.Input;

/// <summary>Input recordings on disk: read for --replay, written at the end of a --record run.</summary>
public static class InputFiles
{
    /// <summary>The recording in the file, or null with the reason.</summary>
    public static InputRecording? Load(string path, out string? error)
    {
        try
        {
            using var reader = File.OpenText(path);
            var recording = InputRecording.Parse(reader, out var problem);
            error = problem is null ? null : $"{path}: {problem}";
            return recording;
        }
        catch (IOException e)
        {
            error = $"cannot read the recording {path}: {e.Message}";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"cannot read the recording {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>Writes the recording whole, through a temporary file, so a failed write leaves no half file.</summary>
    public static bool Save(string path, InputRecording recording, Action<string> report)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var writer = File.CreateText(temporary))
            {
                recording.Write(writer);
            }

            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"The input recording could not be written to {path}: {e.Message}");
            return false;
        }
    }
}

using System.Globalization;
using System.Text;

namespace HallMonitor.Platform.App;

/// <summary>
/// Writes log lines to <c>&lt;data&gt;/logs/hallmonitor.log</c>, each flushed as it is written so a
/// crash keeps everything up to it. Opening it keeps the previous run's file as <c>hallmonitor.log.1</c>.
/// If the disk fails mid-run the sink falls silent rather than break the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "hallmonitor.log";

    private StreamWriter? _writer;

    private FileLogSink(string path, StreamWriter writer)
    {
        FilePath = path;
        _writer = writer;
    }

    public string FilePath { get; }

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "logs");

    /// <summary>Starts this run's log file; null, with the reason, when the folder cannot be written.</summary>
    public static FileLogSink? TryOpen(string dataFolder, out string problem)
    {
        var folder = FolderIn(dataFolder);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            problem = "";
            return new FileLogSink(path, new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return null;
        }
    }

    public void Write(LogLine line)
    {
        if (_writer is null)
        {
            return;
        }

        try
        {
            // Written in pieces, so a line builds no string of its own (its tag has nothing to escape).
            Span<char> time = stackalloc char[16];
            DateTime.UtcNow.TryFormat(time, out var written, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
            _writer.Write(time[..written]);
            _writer.Write(' ');
            _writer.Write(line.Tag);
            _writer.Write(' ');
            _writer.Write(TerminalText.Escape(line.Text));
            _writer.Write('\n');
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            _writer = null;
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}

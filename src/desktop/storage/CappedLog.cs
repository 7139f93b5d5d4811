using System.Text;

namespace Quillmere.Desktop;

/// <summary>A log file that, once full, replaces its one predecessor. Warnings and errors are echoed. Thread-safe.</summary>
public sealed class CappedLog(IFiles files, string name, TextWriter echo, int maxBytes = 256 * 1024) : ILog
{
    readonly Lock writing = new();
    string previous = "";

    public void Write(LogLevel level, string message)
    {
        lock (writing)
        {
            // A fault in an update comes again every frame.
            if (message == previous)
                return;
            previous = message;
            if (level != LogLevel.Debug)
                echo.WriteLine(message);
            Append($"{DateTime.UtcNow:u} {level}: {message}\n");
        }
    }

    void Append(string line)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(line);
            if (files.List("").TryGetValue(name, out var length) && length + bytes.Length > maxBytes)
                files.Move(name, name + ".old");
            files.Append(name, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to report this, and it must not stop the game.
        }
    }
}

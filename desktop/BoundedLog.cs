using System.Text;
using Parlour.Desktop.Storage;

namespace Parlour.Desktop;

/// <summary>
/// A file of lines that drops its older half when it grows too long. It never throws, and any thread may write. Lines meant for
/// something other than a plain file, such as a pipe that nobody reads, are lost rather than left to block the writer.
/// </summary>
public sealed class BoundedLog(string path, int maxBytes = 256 * 1024)
{
    private readonly Lock _gate = new();

    /// <summary>The line is in the file when this returns, or is lost if the file cannot be written.</summary>
    public void Append(string line)
    {
        lock (_gate)
        {
            try
            {
                if (FileKind.Of(path) == FileKind.Kind.Other)
                    return;
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
                file.Seek(0, SeekOrigin.End);
                file.Write(Encoding.UTF8.GetBytes(line + "\n"));
                if (file.Length > maxBytes)
                    KeepNewerHalf(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
            {
                // There is nowhere left to report a log that cannot be written, or that would pass the size that `ulimit -f` allows.
            }
        }
    }

    private void KeepNewerHalf(FileStream file)
    {
        var tail = new byte[maxBytes / 2];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        file.SetLength(0);
        file.Write(tail.AsSpan(Array.IndexOf(tail, (byte)'\n') + 1));
    }
}

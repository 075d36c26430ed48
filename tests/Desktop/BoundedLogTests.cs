/*
 * Writes far more than the log's bound and checks that what remains is an unbroken tail of whole
 * lines.
 */
using Parlour.Desktop;

namespace Parlour.Tests.Desktop;

public sealed class BoundedLogTests
{
    [Fact]
    public void KeepsTheNewestWholeLinesWithinItsBoundAndShrugsOffABadPath()
    {
        var folder = Directory.CreateTempSubdirectory("parlour-");
        string path = Path.Combine(folder.FullName, "new", "events.log");
        string[] lines = [.. Enumerable.Range(0, 200).Select(i => $"event {i}")];
        var log = new BoundedLog(path, maxBytes: 300);
        foreach (string line in lines)
            log.Append(line);
        // The parent of this path is a file, so no folder can be made there; the append must drop
        // the line without throwing.
        new BoundedLog(Path.Combine(path, "under-a-file.log")).Append("lost");

        string[] kept = File.ReadAllLines(path);
        Assert.InRange(new FileInfo(path).Length, 130, 300);
        Assert.Equal(lines[^kept.Length..], kept);
        folder.Delete(recursive: true);
    }
}

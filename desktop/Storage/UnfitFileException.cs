namespace Parlour.Desktop.Storage;

/// <summary>A stored file that is not read: a device, a pipe or a folder in its place, or one too large.</summary>
public sealed class UnfitFileException(string message) : IOException(message);

namespace Parlour.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(MiniGameObject? Open, string DataFolder, long Seed, DrawingPath Drawing, bool Verbose);

namespace Parlour.Playtest;

/// <summary>A broken invariant, a logged error or a hang.</summary>
public sealed class PlaytestFailure(string reason) : Exception(reason);

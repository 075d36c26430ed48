namespace Parlour.Playtest;

/// <summary>How a scripted full-screen advertisement ends.</summary>
public enum AdOutcome
{
    Watched,
    Skipped,
    FailsToOpen,
}

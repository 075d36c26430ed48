namespace SubGames.Dice;

/// <summary>Sounds that the race games share.</summary>
public static class RaceSounds
{
    /// <summary>A pawn reaches the finish: a bright rising chord.</summary>
    public static Sound PawnHome { get; } = new(
        [Synth.Chord(Synth.Bell, [Note.C5, Note.E5, Note.G5, Note.C6], 0.5f, step: 0.06f).Reverb()], level: 0.8f);
}

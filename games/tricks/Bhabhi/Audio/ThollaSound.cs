using static Parlour.Engine.Note;

namespace SubGames.CardGames.Bhabhi;

/// <summary>The slap of a tholla: a card smacked down, and a cheeky rising call.</summary>
public static class ThollaSound
{
    public static readonly Sound Sound = new(
        [Synth.Knock(C4, 0.09f), Synth.Noise(1200, 0.14f, sweepTo: 300, attack: 0.01f).Level(0.7f),
            Synth.Chord(Synth.Pluck, [E4, A4, E5], 0.35f, step: 0.07f).At(0.1f).Level(0.6f).Reverb()],
        level: 0.85f);
}

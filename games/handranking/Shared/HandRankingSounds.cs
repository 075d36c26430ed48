using static Parlour.Engine.Note;

namespace SubGames.CardGames.HandRanking;

/// <summary>The sounds of the chip tables.</summary>
public static class HandRankingSounds
{
    public static readonly AudioClip Shuffle = new(Sounds.CardShuffle);
    public static readonly AudioClip Deal = new(Sounds.CardDeal);
    public static readonly AudioClip Flip = new(Sounds.CardPlay, 0.7f);
    public static readonly AudioClip Win = new(Sounds.HandWin);

    /// <summary>A short stack of clay chips set down.</summary>
    public static readonly AudioClip Chips = new(new Sound(
        [Synth.Repeat(4, 0.045f, i => Synth.Knock(1500 + (i * 230) - (i % 2 * 310), 0.05f).Level(0.8f - (i * 0.12f))),
            Synth.Noise(4200, 0.06f, focus: 0.5f).At(0.02f).Level(0.25f)],
        level: 0.6f, name: "Chips"));

    /// <summary>The pot sweeps in: chips sliding, then a bright settle.</summary>
    public static readonly AudioClip ChipsGather = new(new Sound(
        [Synth.Noise(2600, 0.25f, sweepTo: 1200, focus: 0.6f, attack: 0.05f).Level(0.35f),
            Synth.Repeat(6, 0.05f, i => Synth.Knock(1400 + (i * 170), 0.05f).Level(0.7f - (i * 0.08f))).At(0.12f),
            Synth.Bell(E6, 0.3f).At(0.4f).Level(0.3f)],
        level: 0.6f, name: "ChipsGather"));
}

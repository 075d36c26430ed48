/*
 * Builds the table's sound effects, spoken phrases, emoji noises and seat voices as static fields,
 * created once when the class is initialised and shared by all callers. Three clips wrap ready
 * sounds from Sounds. The others are synthesised: Clip turns a list of layers into a named
 * AudioClip, while each SeatVoice assembles its own set from a base pitch.
 */
using System.Runtime.CompilerServices;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using static Parlour.Engine.Note;

namespace SubGames.CardGames.TwentyNine.Scripts.Common;

/// <summary>The table's own sounds.</summary>
public static class AudioClipsHolder
{
    private const float Speaker = 150;

    public static readonly AudioClip mCardDeal = new(Sounds.CardDeal);
    public static readonly AudioClip mGameWin = new(Sounds.Win);
    public static readonly AudioClip mGameLose = new(Sounds.Lose);

    // An over-trump plays it twice at once, so it is soft on its own.
    public static readonly AudioClip mGunshotSound = Clip(
        [Synth.Mix(Synth.Noise(2200, 0.2f, sweepTo: 300, focus: 0.5f, attack: 0.002f),
            Synth.Tone(170, 0.3f, glideTo: 45)).Reverb(0.35f)], 0.5f);

    /// <summary>
    /// The notes climb from G4 to G5 here and fall from E5 to E4 in the next clip, so the two
    /// marriages differ by ear.
    /// </summary>
    public static readonly AudioClip mMarriageTeam = Clip([Synth.Chord(Synth.Bell, [G4, C5, C5, C5, E5, G5], 0.9f, step: 0.17f).Reverb()]);
    public static readonly AudioClip mMarriageOpponent = Clip([Synth.Chord(Synth.Bell, [E5, C5, A4, E4], 0.9f, step: 0.22f).Reverb()]);
    public static readonly AudioClip mScoreUpdatePositive = Clip([Synth.Chord(Synth.Mallet, [C5, E5, G5, C6], 0.6f, step: 0.09f).Reverb()]);
    public static readonly AudioClip mScoreUpdateNegative = Clip([Synth.Chord(Synth.Pluck, [A4, F4, D4], 0.7f, step: 0.14f).Reverb()]);
    /// <summary>
    /// The second tone is placed at 0.2, the length given to the first, so it follows on from it.
    /// </summary>
    public static readonly AudioClip mRoundDismissed = Clip(
        [Synth.Tone(G4, 0.2f, buzz: 0.5f), Synth.Tone(E4, 0.45f, glideTo: C4, buzz: 0.5f).At(0.2f)], 0.8f);

    public static readonly AudioClip mGirlTrumpRevealClip = Clip(
        [Synth.Speech("sho tramp", 240, [0, 2, 7]),
            Synth.Chord(Synth.Bell, [G5, C6, G6], 0.6f, step: 0.06f).At(0.4f).Level(0.25f).Reverb()]);

    /// <summary>
    /// The last argument sets this phrase's own syllable length; the three phrases below leave it
    /// at the default.
    /// </summary>
    public static readonly AudioClip mPlayFast = Clip([Synth.Speech("plei fast", Speaker, [3, 7, 4], 0.13f)]);
    public static readonly AudioClip mNiceTry = Clip([Synth.Speech("nais trai", Speaker, [5, 1, 3])]);
    public static readonly AudioClip mGoodGame = Clip([Synth.Speech("gud geim", Speaker, [1, 4, -1])]);
    public static readonly AudioClip mWellPlayed = Clip([Synth.Speech("wel pleid", Speaker, [4, 2, -2])]);

    public static readonly AudioClip mLaughEmoji = Clip([Synth.Speech("ha-ha-ha-ha", 210, [5, 3, 0], 0.11f)]);
    public static readonly AudioClip mCryEmoji = Clip([Synth.Speech("bu-hu-hu", 230, [4, 1, -4], 0.2f)]);
    public static readonly AudioClip mAngryEmoji = Clip([Synth.Speech("gra", 90, [0, 3, -2], 0.3f)]);
    public static readonly AudioClip mConfusedEmoji = Clip([Synth.Speech("ha", 170, [0, -1, 7], 0.25f)]);

    /// <summary>
    /// Each voice builds 13 bids and 4 answers in its constructor, so these four fields create 68
    /// clips.
    /// </summary>
    public static readonly SeatVoice mBoy = new(hertz: 118);
    public static readonly SeatVoice mBoy2 = new(hertz: 146);
    public static readonly SeatVoice mGirl = new(hertz: 205);
    public static readonly SeatVoice mGirl2 = new(hertz: 240);

    /// <summary>
    /// No call passes a name, so the compiler fills in the field being initialised, and renaming a
    /// field also renames its sound.
    /// </summary>
    private static AudioClip Clip(SoundLayer[] recipe, float volume = 1, [CallerMemberName] string name = "") =>
        new(new Sound(recipe, name: name), volume);
}

/*
 * Holds one speaker's spoken bids and answers, all built from the base pitch when the voice is
 * constructed, so that a lookup only picks a finished clip.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>One speaker's bids and answers. The higher the bid, the higher the voice.</summary>
public sealed class SeatVoice(float hertz)
{
    private const float SyllableSeconds = 0.15f;
    private const float SemitonesPerBid = 0.4f;

    /// <summary>
    /// Ordered by bid, starting at the lowest call allowed; the position sets both the lookup index
    /// and the pitch.
    /// </summary>
    private static readonly string[] s_bidWords =
    [
        "siks-tin", "se-ven-tin", "ei-tin", "nain-tin", "twen-ti", "twen-ti-wan", "twen-ti-tu", "twen-ti-tri", "twen-ti-for",
        "twen-ti-faiv", "twen-ti-siks", "twen-ti-se-ven", "twen-ti-eit",
    ];

    /// <summary>
    /// The first bid keeps the base pitch and the thirteenth is 12 * 0.4 = 4.8 semitones higher.
    /// </summary>
    private readonly AudioClip[] _bids =
        [.. s_bidWords.Select((words, step) => Line(words, Note.Shift(hertz, step * SemitonesPerBid), [0, 1, 4, 2]))];

    public AudioClip Pass { get; } = Line("pas", hertz, [2, -4]);

    public AudioClip Double { get; } = Line("da-bul", hertz, [4, 7, 1]);

    public AudioClip Redouble { get; } = Line("ri-da-bul", hertz, [2, 10, 3]);

    public AudioClip SingleHand { get; } = Line("sin-gul hand", hertz, [3, 3, 8, 5]);

    /// <summary>
    /// Pass is tested first because it has no entry in the array; a bid outside the thirteen words
    /// throws.
    /// </summary>
    public AudioClip Bid(int bid) => bid == Auction.Pass ? Pass : _bids[bid - Auction.MinimumCallAllowed];

    private static AudioClip Line(string words, float hertz, float[] contour) =>
        new(new Sound([Synth.Speech(words, hertz, contour, SyllableSeconds)], name: words));
}

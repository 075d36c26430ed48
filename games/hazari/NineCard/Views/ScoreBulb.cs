namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>A seat's three lamps, one per hand: green with a tick for a hand won, red with a cross for one lost, white between matches.</summary>
public sealed class ScoreBulb : Node
{
    public const float bulbColorChangeDur = 0.35f;
    private const float LampSize = 40;
    private const float LampGap = 52;

    private static readonly Color s_won = Color.Hex(0x2FC463);
    private static readonly Color s_lost = Color.Hex(0xE2473F);
    private static readonly Color s_reset = Color.White;

    private readonly Image[] _lamps;
    private readonly Image[] _ticks;
    private readonly Image[] _crosses;

    public ScoreBulb()
    {
        _lamps = [.. Enumerable.Range(0, NineCardMatch.HandCount).Select(hand => Add(new Image(new Box(Color.White, Box.Round) { Rim = Palette.Shade.WithAlpha(0.6f), RimWidth = 3 }, LampSize, LampSize) { X = (hand - 1) * LampGap }))];
        _ticks = [.. _lamps.Select(lamp => lamp.Add(new Image(NineCardScene.Art["tick"], LampSize * 0.8f) { Active = false }))];
        _crosses = [.. _lamps.Select(lamp => lamp.Add(new Image(NineCardScene.Art["cross"], LampSize * 0.8f) { Active = false }))];
    }

    /// <summary>The lamps as they are set: null for white, true for won, false for lost.</summary>
    public bool?[] States { get; } = new bool?[NineCardMatch.HandCount];

    public void SetWinInScoreBulb(int hand) => Set(hand, true);

    public void SetLoseInScoreBuld(int hand) => Set(hand, false);

    public void ResetScoreBulb()
    {
        for (int hand = 0; hand < _lamps.Length; hand++)
            Set(hand, null);
    }

    private void Set(int hand, bool? isWon)
    {
        States[hand] = isWon;
        _lamps[hand].ColorTo(isWon switch { true => s_won, false => s_lost, null => s_reset }, bulbColorChangeDur);
        _ticks[hand].Active = isWon == true;
        _crosses[hand].Active = isWon == false;
    }
}

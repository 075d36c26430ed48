using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Chatai;

/// <summary>A seat's score on its plate, which counts up to each new value in under a second however far it goes.</summary>
public sealed class ScoreCounter
{
    /// <summary>The most steps of a count, so that a big score does not take a timer per point.</summary>
    private const int MostSteps = 30;

    private const float CountDur = 0.95f;

    private readonly CountingText _text = new(0, Theme.Number with { Size = 56 }) { Width = 140 };

    /// <summary>Stands in for the header's own score text, in the same place.</summary>
    public ScoreCounter(SeatHeader header, int seat) => header.Profiles[seat].mScoreHolderGo.Add(_text);

    /// <summary>What the plate shows now.</summary>
    public int Shown => _text.Value;

    public void Count(int to)
    {
        if (to != _text.Value)
            _text.CountOver(to, CountDur, MostSteps);
    }
}

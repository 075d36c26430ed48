namespace SubGames.BoardGames.TicTacToe;

/// <summary>What stands around the board: the seats with their marks, points and turn lines.</summary>
public sealed class SeriesView : Node
{
    private const float TurnLineDuration = 0.35f;

    private readonly Image[] _turnLines;

    public SeriesView()
    {
        FillsParent = true;
        Header = Add(new SeatHeader());
        _turnLines = [TurnLine(0), TurnLine(1)];

        Image TurnLine(int seat) => Header.PlateOf(seat).Add(new Image(null, 380, 12) { Anchor = Anchor.Top, Y = -2, FillAmount = 0 });
    }

    public SeatHeader Header { get; }

    public void ShowRound(Series series, params SeatLook[] marks)
    {
        Header.SetLooks(marks);
        foreach (var (seat, mark) in marks.Index())
        {
            _turnLines[seat].Sprite = new Box(mark.Swatch.Light, Box.Round);
            SetPlayerScore(series, seat);
        }
    }

    public void SetPlayerScore(Series series, int seat) =>
        Header.SetScore(seat, series.Points[seat], $"{series.Points[seat].ToText()} / {series.RoundCount}");

    public void OnPlayerAbleToGiveTurn(int seatToMove)
    {
        Header.ShowTurn(seatToMove);
        foreach (var (seat, line) in _turnLines.Index())
        {
            line.KillTweens();
            line.FillTo(seat == seatToMove ? 1 : 0, TurnLineDuration);
        }
    }

    /// <summary>A drawn round reaches the plates only as the next one begins, so the last one is counted here.</summary>
    public void Report(Series series)
    {
        SetPlayerScore(series, 0);
        SetPlayerScore(series, 1);
        Header.ReportScores();
    }
}

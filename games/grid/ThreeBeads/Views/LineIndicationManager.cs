using SubGames._Common;

namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>The arrows that run from the selected bead towards each point that it can reach.</summary>
public sealed class LineIndicationManager : Node
{
    private const float LineWidth = 50;

    private readonly LineAnimationManager _lineAnimation;
    private readonly ArrowLine[] _indicators;

    public LineIndicationManager()
    {
        _lineAnimation = Add(new LineAnimationManager());
        _indicators = [.. Directions.All.Select(_ => Add(new ArrowLine(_lineAnimation, LineWidth)))];
    }

    /// <summary>An arrow's length along a row or a column: up to the rim of the marker.</summary>
    public float mLineHeightOnStraightLine { get; init; } = 275;

    public float mLineHeightOnDiagonalLine { get; init; } = 416;

    public void ShowLineIndication(IEnumerable<ThreeBeadMatchData> moves)
    {
        foreach (var move in moves)
        {
            float length = move.mMovingDirection.Step() is (not 0, not 0) ? mLineHeightOnDiagonalLine : mLineHeightOnStraightLine;
            _indicators[(int)move.mMovingDirection].Point(BoardManager.PositionOf(move.From), BoardManager.PositionOf(move.To), length);
        }
        _lineAnimation.ToggleLineAnimation(true);
    }

    public void HideLineIndication()
    {
        foreach (var indicator in _indicators)
            indicator.Hide();
        _lineAnimation.ToggleLineAnimation(false);
    }
}

using SubGames.BoardGames.BlockPuzzle.Scripts;

namespace Parlour.Playtest;

/// <summary>
/// Plays well for a while and then carelessly, often before the last piece has landed, and keeps a board of its own. Now and
/// then it lets a piece go where, by its own board, it fits nowhere near, which must change nothing.
/// </summary>
public sealed class BlockPuzzlePilot() : ScorePilot<BlockPuzzleScene>(BlockPuzzleScene.Descriptor, GameManager.HighestScoreKey, 900)
{
    private static readonly GridPoint[] s_boxes = [.. Enumerable.Range(0, 64).Select(index => new GridPoint(index % 8, index / 8))];

    /// <summary>How far from the pointer a piece may still be placed: two units of the phone's view, in box steps.</summary>
    private const float SnapReach = 2 / 0.6f;

    private readonly HashSet<GridPoint> _taken = [];
    private List<PieceData> _waiting = [];
    private int _drops;
    private bool _isRestChecked;

    private BoardManager Table => Scene.BoardManager;

    private GridManager Grid => Table.mGridManager;

    public override int GamesWanted => 2;

    private bool IsCareful => _drops < Seed % 5 * 15 && !IsCrowding;

    // Most flights end by breaking the board up into small gaps, so that larger pieces wait on, unable to fit, beside one
    // that still does.
    // It waits for each drop to settle, so that the game's test for room sees every such moment.
    private bool IsCrowding => Seed % 8 != 0 && _drops >= Seed % 3 * 4;

    public override void Act()
    {
        var moves = Moves().Where(move => Table.Board.IsGhostShowable(move.Piece.Shape, move.Anchor)).ToList();
        if (Scene.Game.mIsGameOver || moves.Count == 0 || (IsCrowding && !Table.IsAtRest))
            return;
        Pose("start");
        if (Table.IsAtRest && Random.Chance(0.15) && Random.Pick(Refused().DefaultIfEmpty().ToList()) is ({ } refused, var spot))
        {
            TryRefused(refused, spot);
            return;
        }
        var (piece, anchor) = IsCareful ? moves.MaxBy(move => Merit(Boxes(move.Piece, move.Anchor)))
            : IsCrowding ? Crowding(moves) : Random.Pick(moves);
        if (Driver.Reach(piece.Parent!) is not { } from)
            return;

        if (Random.Chance(0.08))
        {
            Driver.Drag(from, new Vector2(Random.Range(-500f, 500f), 900));
            Check(piece.IsAlive, "a piece let go away from the board is not placed");
            Tally("pieces sent back");
            return;
        }
        var slip = new Vector2(Random.Range(-0.4f, 0.4f), Random.Range(-0.4f, 0.4f)) * GridManager.Step;
        Driver.Drag(from, Grid.GetGridBoxRealPosition(anchor) + slip, Random.Range(1, 14), midway: _drops == 7 ? () => Pose("drag") : null);
        var cells = Boxes(piece, anchor).Select(Grid.Cells.GetValueOrDefault);
        Check(cells.SequenceEqual(piece.mCellTransforms), "a piece lands where it is let go");
    }

    public override void Observe()
    {
        foreach (var piece in _waiting.Where(piece => !piece.IsAlive))
            NoteDrop([.. Grid.Cells.Where(box => piece.mCellTransforms.Contains(box.Value)).Select(box => box.Key)], piece);
        _waiting = [.. Table.mPieceList];
        Check(Table.IsAtRest || !Scene.Game.mIsGameOver, "the game does not end while a drop is pending");
        if (Table.IsAtRest && !_isRestChecked && _waiting.Count > 0)
            CheckAtRest();
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(!Moves().Any(), "no piece fits at the end");
        base.CheckResult(panel);
    }

    /// <summary>Pieces and board points at which no place within reach has room for the piece.</summary>
    private IEnumerable<(PieceData Piece, Vector2 Spot)> Refused() =>
        from piece in _waiting
        from anchor in s_boxes
        let spot = new Vector2(anchor.X + Random.Range(-0.4f, 0.4f), anchor.Y + Random.Range(-0.4f, 0.4f))
        where !Moves().Any(move => move.Piece == piece && Vector2.Distance(new(move.Anchor.X, move.Anchor.Y), spot) < SnapReach + 0.1f)
        select (piece, spot);

    /// <summary>Lets a piece go over the board in one move, so that no place on the way is previewed.</summary>
    private void TryRefused(PieceData piece, Vector2 spot)
    {
        if (Driver.Reach(piece.Parent!) is not { } from)
            return;
        var (taken, waiting, score) = (Grid.Cells.Keys.ToHashSet(), Table.mPieceList.ToList(), Scene.Game.mScoreHeader.Score);
        var over = Grid.ToWorld((spot - new Vector2(3.5f)) * GridManager.Step);
        Driver.Drag(from, over, frames: 1);
        Check(taken.SetEquals(Grid.Cells.Keys) && waiting.SequenceEqual(Table.mPieceList) && score == Scene.Game.mScoreHeader.Score,
            "a piece let go where it has no room changes nothing");
        Tally("pieces let go where they have no room");
    }

    private static List<GridPoint> Boxes(PieceData piece, GridPoint anchor) =>
        [.. piece.Shape.mCellsGridPos.Select(offset => new GridPoint(anchor.X + offset.X / 2, anchor.Y + offset.Y / 2))];

    private static bool IsOnBoard(GridPoint point) => point is { X: >= 0 and < 8, Y: >= 0 and < 8 };

    private static List<IGrouping<int, GridPoint>> FullLines(IEnumerable<GridPoint> taken) =>
        [.. taken.GroupBy(box => box.Y).Concat(taken.GroupBy(box => box.X)).Where(line => line.Count() == 8)];

    private IEnumerable<(PieceData Piece, GridPoint Anchor)> Moves() =>
        from piece in _waiting
        from anchor in s_boxes
        where Boxes(piece, anchor).All(box => IsOnBoard(box) && !_taken.Contains(box))
        select (piece, anchor);

    /// <summary>A drop that clears no line and leaves exactly one of the other waiting pieces with room, if there is one.</summary>
    private (PieceData Piece, GridPoint Anchor) Crowding(List<(PieceData Piece, GridPoint Anchor)> moves)
    {
        var quiet = moves.FindAll(move => FullLines(_taken.Concat(Boxes(move.Piece, move.Anchor))).Count == 0);
        var choices = quiet.Count > 0 ? quiet : moves;
        var spoiling = choices.FindAll(move => LeavesOneWithRoom(move.Piece, Boxes(move.Piece, move.Anchor)));
        // On the first visit the piece without room waits in an earlier holder than the one with room, on the next in a later one.
        var inTurn = spoiling.FindAll(move => UnfitComesFirst(move.Piece, Boxes(move.Piece, move.Anchor)) == (Visit % 2 == 1));
        if (spoiling.Count > 0)
            return Random.Pick(inTurn.Count > 0 ? inTurn : spoiling);
        // Otherwise it breaks up the open space, where only the large pieces need room.
        int fewest = choices.Min(move => OpenSquares(Boxes(move.Piece, move.Anchor)));
        return Random.Pick(choices.FindAll(move => OpenSquares(Boxes(move.Piece, move.Anchor)) == fewest));
    }

    private int OpenSquares(List<GridPoint> boxes)
    {
        var taken = _taken.Concat(boxes).ToHashSet();
        return s_boxes.Count(corner => corner is { X: < 7, Y: < 7 }
            && !taken.Contains(corner) && !taken.Contains(new(corner.X + 1, corner.Y))
            && !taken.Contains(new(corner.X, corner.Y + 1)) && !taken.Contains(new(corner.X + 1, corner.Y + 1)));
    }

    private bool LeavesOneWithRoom(PieceData dropped, List<GridPoint> boxes) => RoomAfter(dropped, boxes) is { Count: >= 2 } room && room.Count(has => has) == 1;

    private bool UnfitComesFirst(PieceData dropped, List<GridPoint> boxes) => !RoomAfter(dropped, boxes)[0];

    /// <summary>Whether each of the other waiting pieces, in the holders' order, would still have room after a drop.</summary>
    private List<bool> RoomAfter(PieceData dropped, List<GridPoint> boxes)
    {
        var taken = _taken.Concat(boxes).ToHashSet();
        return [.. _waiting.Where(piece => piece != dropped)
            .Select(piece => s_boxes.Any(anchor => Boxes(piece, anchor).All(box => IsOnBoard(box) && !taken.Contains(box))))];
    }

    /// <summary>Lines count most; after them, how snugly the piece lies.</summary>
    private int Merit(List<GridPoint> boxes) => 10 * FullLines(_taken.Concat(boxes)).Count + boxes
        .SelectMany(box => new GridPoint[] { new(box.X - 1, box.Y), new(box.X + 1, box.Y), new(box.X, box.Y - 1), new(box.X, box.Y + 1) })
        .Count(side => !IsOnBoard(side) || _taken.Contains(side));

    private void NoteDrop(List<GridPoint> boxes, PieceData piece)
    {
        Progress();
        (_drops, _isRestChecked) = (_drops + 1, false);
        Check(boxes.Count == piece.mCellTransforms.Count && boxes.All(_taken.Add), "one cell per box");
        var lines = FullLines(_taken);
        if (lines.Count == 0)
            return;
        _taken.ExceptWith(lines.SelectMany(line => line));
        Score += 100 * (2 * lines.Count + 1);
        Tally($"clears of {lines.Count}");
        Shot(lines.Count == 1 ? "clear" : "clears", delay: lines.Count == 1 ? 0.56 : 0.7);
    }

    private void CheckAtRest()
    {
        _isRestChecked = true;
        Check(_taken.SetEquals(Grid.Cells.Keys), "the board holds what was dropped, less the full lines");
        Check(s_boxes.All(box => Table.Board.IsCellValidForGhost(box) != _taken.Contains(box)), "exactly the empty boxes are free");
        Check(Grid.CellLayer.Children.Count == _taken.Count, "no cell is left over");
        Check(Grid.Cells.All(box => box.Value.Position == GridManager.PlaceOf(box.Key)), "cells lie in their boxes");
        Check(Scene.Game.mScoreHeader.Score == Score, "the score is the sum of the clears");
        Check(Scene.Game.mIsGameOver == !Moves().Any(), "the game is over exactly when nothing fits");
        if (Moves().Select(move => move.Piece).Distinct().Count() is var fitting && fitting < _waiting.Count && fitting > 0)
            Tally(fitting == 1 ? "one waiting piece of several fits" : "some waiting pieces fit");
        if (Scene.Game.mIsGameOver)
            Shot("no-space", delay: 0.6);
    }
}

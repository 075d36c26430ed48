/*
 * Creates what is seen on the board and keeps captured pawns in order. OnCreated fills the shared
 * GridManager with squares and then with pawns read from the rules' Board, which the rest of the
 * game relies on. After that it only answers calls: the level row sets the AI's depth, and
 * GameManager reports each capture and the end.
 */
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.Checkers;

/// <summary>Builds the squares and pawns, takes the level from the mode panel, fills the trays and shows the end.</summary>
public sealed class UiManager : Component
{
    public required GridManager mGridManager { get; init; }
    public required AI mAI { get; init; }
    public required Node mCutClientPawnsHolderTrans { get; init; }
    public required Node mCutOpponentPawnsHolderTrans { get; init; }
    public required IReadOnlyList<Sprite> mPawnSprites { get; init; }
    public required IReadOnlyList<Sprite> mPawnCrownSprites { get; init; }

    public float mCellSize { get; init; } = 120;

    public float mGapPerCell { get; init; }

    public float mBoardPawnSize { get; init; } = 100;

    /// <summary>A pawn's size in a tray.</summary>
    public float mPawnSize { get; init; } = 60;

    public float mXGapPerPawn { get; init; } = 40;

    public int mTotalPawnCountPerPlayer => mGridManager.mTotalPawnCountPerPlayer;

    /// <summary>Sets the search depth: 1, 2 or 3.</summary>
    public void OnDifficultySelect(int difficultyIndex) => mAI.mDepth = difficultyIndex switch
    {
        0 => 1,
        1 => 2,
        _ => 3,
    };

    /// <summary>A square's centre, the board's centre being the origin.</summary>
    public Vector2 GetCellPos(GridPos at)
    {
        // With the default sizes the pitch is 120 and half is 3.5, so square (0, 0) lies at (-420,
        // -420) and (7, 7) at (420, 420).
        float pitch = mCellSize + mGapPerCell, half = (GridPos.Size - 1) / 2f;
        return new Vector2((at.X - half) * pitch, (at.Y - half) * pitch);
    }

    /// <summary>The n-th captured pawn of a side lines up outward from its tray's point.</summary>
    public void OnPawnCut(PawnManager pawn, int remainingPawnCount)
    {
        // The count must already exclude this pawn. The first loss leaves 11, giving n = 0 and x =
        // 30; the twelfth leaves 0, giving n = 11 and x = 470.
        int n = mTotalPawnCountPerPlayer - 1 - remainingPawnCount;
        float x = mPawnSize / 2 + n * mXGapPerPawn;
        if (pawn.mIsClientsPawn)
            pawn.OnPawnCut(mCutClientPawnsHolderTrans, new Vector2(-x, 0), mPawnSize);
        else
            pawn.OnPawnCut(mCutOpponentPawnsHolderTrans, new Vector2(x, 0), mPawnSize);
    }

    public void ShowGameOver(bool isClientWinner, GameEnd end) => end.Declare(isClientWinner ? MatchResult.WIN : MatchResult.LOSE);

    protected override void OnCreated()
    {
        // The squares come first, since GeneratePawns walks the grid's squares to place the pawns.
        GenerateCells();
        GeneratePawns();
    }

    private void GenerateCells()
    {
        foreach (var at in GridPos.All)
            mGridManager.AddCell(new CellManager(at, mCellSize) { Position = GetCellPos(at) });
    }

    private void GeneratePawns()
    {
        // One counter serves both sides, because pawns are later found by id alone, whichever list
        // they are in.
        int id = 0;
        foreach (var (at, cell) in mGridManager.mGridPosToCell)
        {
            if (mGridManager.Board[at] is not { } rules)
                continue;
            // The remainder applies to the opponent's index only: with two sprites it is 1, and
            // with a single sprite it falls back to 0.
            var pawn = new PawnManager(id++, rules.IsClients, mPawnSprites[rules.IsClients ? 0 : 1 % mPawnSprites.Count], mPawnCrownSprites, mBoardPawnSize);
            cell.Add(pawn);
            pawn.MovePawnToParent(cell, isInitial: true);
            cell.mPawnManager = pawn;
            mGridManager.GetPawns(rules.IsClients).Add(pawn);
        }
    }
}

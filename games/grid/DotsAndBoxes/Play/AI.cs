/*
 * Acts on the PlayerManager's TurnBegan when the computer is active and the turn is the enemy's.
 * MakeDecision first asks the Strategy for captures, which OwnBoxes draws one by one before it
 * decides again; without any, it draws a single side after a pause.
 */
namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Plays the opponent's seat at a person's pace.</summary>
public sealed class AI(BoardManager boardManager) : Component
{
    private const float MinPause = 0.65f;
    private const float MaxPause = 1;

    private readonly Strategy _strategy = new(boardManager.Board);

    /// <summary>Seconds between the lines of a capture.</summary>
    public float mBoxFillingUpSpeed { get; init; } = 0.4f;

    public float mTurnDelayMin { get; init; } = 0.5f;

    public float mTurnDelayMax { get; init; } = 1.2f;

    public bool mIsActive { get; set; }

    public bool IsToMove => mIsActive && boardManager.mPlayerManager.IsEnemyTurn;

    protected override void OnStarted() => boardManager.mPlayerManager.TurnBegan += () =>
    {
        if (IsToMove)
            MakeDecision(isSearchingForUnownedBox: true);
    };

    private void MakeDecision(bool isSearchingForUnownedBox)
    {
        Log.Debug($"__MakeDecision: isSearchingForUnownedBox = {isSearchingForUnownedBox}");
        // With false the search is skipped, and the choice goes straight to a single side.
        if (isSearchingForUnownedBox && _strategy.FindUnownedBoxes() is [_, ..] captures)
            Run(OwnBoxes(captures));
        else if (_strategy.ChooseSide(World.Random) is { } side)
            After(World.Random.Range(mTurnDelayMin, mTurnDelayMax), () => MakeTurn(side));
        else
            Log.Debug("all end");
    }

    /// <summary>
    /// This pause comes on top of the turn delay, so with the default delays a single line takes
    /// 1.15 to 2.2 seconds.
    /// </summary>
    private void MakeTurn(BLTurnData side) => After(World.Random.Range(MinPause, MaxPause), () => boardManager.DrawLine(side));

    private IEnumerable<Wait> OwnBoxes(List<BLTurnData> captures)
    {
        Log.Debug("__OwnBoxes: Begin");
        yield return Wait.Seconds(World.Random.Range(MinPause, MaxPause));
        foreach (var side in captures)
        {
            boardManager.DrawLine(side);
            yield return Wait.Seconds(mBoxFillingUpSpeed);
        }

        bool hasMore = boardManager.Board.BoxesIn(Phase.THREE_BOOKED).Count > 0;
        Log.Debug($"__OwnBoxes: Ended, make decision again {hasMore}");
        // Looks for captures again only while some box is still in the THREE_BOOKED phase.
        MakeDecision(hasMore);
    }
}

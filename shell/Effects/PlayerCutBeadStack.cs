namespace Commons;

/// <summary>The row in which one side's captured beads line up: the client's from its left edge, the opponent's from its right.</summary>
public sealed class PlayerCutBeadStack : Node
{
    private const float MoveDuration = 0.4f;

    private int _cutPawnCount;

    public required bool isClientsBead { get; init; }

    /// <summary>The first bead's place, from the middle of the row's own edge.</summary>
    public required Vector2 mCurrBeadInitPos { get; init; }

    public required Vector2 mGapPerPawn { get; init; }

    public required Vector2 mBeadSize { get; init; }

    public float mClientPawnXMinMax { get; init; }

    public float mOpponentPawnXMinMax { get; init; } = 1;

    /// <summary>Takes a bead over where it stands and slides it to the end of the row.</summary>
    public void OnBeadCut(Node bead)
    {
        Log.Debug($"__OnBeadCut: isClientsBead = {isClientsBead}");
        var place = bead.WorldPosition;
        bead.SetParent(this);
        bead.Anchor = new Vector2(isClientsBead ? mClientPawnXMinMax : mOpponentPawnXMinMax, 0.5f);
        bead.WorldPosition = place;
        bead.MoveTo(mCurrBeadInitPos + mGapPerPawn * _cutPawnCount++, MoveDuration);
        bead.ResizeTo(mBeadSize, MoveDuration);
    }
}

namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>The wooden tray below the board, with its three holders.</summary>
public sealed class PieceTray : Image
{
    private const float HolderPitch = 326;

    private static readonly Vector2 s_holderSize = new(HolderPitch, 316);

    public PieceTray() : base(BlockPuzzleScene.Art["tray"], 1040, 394) => mPieceParentList =
    [
        .. Enumerable.Range(0, 3)
            .Select(i => Add(new PieceHolder { Name = $"Holder {i}", X = (i - 1) * HolderPitch, Size = s_holderSize })),
    ];

    /// <summary>Left, middle and right.</summary>
    public IReadOnlyList<PieceHolder> mPieceParentList { get; }
}

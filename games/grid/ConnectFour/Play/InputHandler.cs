namespace SubGames.BoardGames.ConnectFour;

/// <summary>The star in a person's hand: it follows a drag from column to column, and drops where the pointer is let go.</summary>
public sealed class InputHandler : Component
{
    private const int StartColumn = Board.Width / 2;

    private StarManager? _starManager;
    private int _prevSlotRowIndex;

    public required BoardManager mBoardManager { get; init; }
    public required AudioClip mSlotChangeAudioClip { get; init; }

    /// <summary>Asked to drop the star into a column; false if there is no room.</summary>
    public Func<StarManager, int, bool>? TryDrop { get; set; }

    public bool IsTakingInput => _starManager != null;

    public void OnClientTurn(StarType starType)
    {
        _starManager = mBoardManager.GetClientStar(starType);
        HoldAbove(_starManager, StartColumn);
    }

    protected override void OnStarted()
    {
        mBoardManager.TouchArea.On.Drag = SetRowBackgroundColor;
        mBoardManager.TouchArea.On.Release = OnClick;
    }

    private void SetRowBackgroundColor(Pointer pointer)
    {
        int column = mBoardManager.GetClosestRow(pointer.Position);
        if (_starManager == null || column == _prevSlotRowIndex)
            return;
        mSlotChangeAudioClip.Play();
        HoldAbove(_starManager, column);
    }

    private void OnClick(Pointer pointer)
    {
        if (_starManager == null)
            return;
        if (pointer.IsCancelled)
            HoldAbove(_starManager, StartColumn);
        else
            PlayStar(_starManager, mBoardManager.GetClosestRow(pointer.Position));
    }

    private void PlayStar(StarManager star, int column)
    {
        if (TryDrop?.Invoke(star, column) == true)
            _starManager = null;
    }

    private void HoldAbove(StarManager star, int column)
    {
        mBoardManager.Aim(star, column);
        _prevSlotRowIndex = column;
    }
}

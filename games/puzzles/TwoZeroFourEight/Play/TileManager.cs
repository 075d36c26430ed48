namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>Runs a game: a swipe slides the tiles, and when they land come the score, a new tile and the end test.</summary>
public sealed class TileManager : Component
{
    private const int OpeningExponent = 1;

    // A generator of its own, so that the same swipes make the same game whatever else happens between them.
    private readonly Rng _random = World.Current.NewRandom();
    private List<int> _lastMergeBoxList = [];
    private Tween? _animationDelayTicker;
    private bool _isGameOver;

    public required Grid Grid { get; init; }
    public required BoardView mBoard { get; init; }
    public required DragHandler mDragHandler { get; init; }
    public required UIManager mUIManager { get; init; }
    public required float mAnimationDuration { get; init; }

    public bool IsSliding => _animationDelayTicker != null;

    protected override void OnStarted()
    {
        mDragHandler.OnSwipe += OnSwipeFromInput;
        SpawnRandom(OpeningExponent);
        SpawnRandom(OpeningExponent);
    }

    private void OnSwipeFromInput(Direction direction)
    {
        // A quick swipe cuts the last one's slide short, but never its points or its new tile.
        if (IsSliding)
            Land();
        if (_isGameOver)
            return;

        var slides = Grid.SwipeGrid(direction);
        if (slides.Count == 0)
        {
            Log.Debug("No valid movement found");
            CheckGameOver();
            return;
        }
        slides.ForEach(slide => mBoard.AnimateBoxToBox(slide.From, slide.To, mAnimationDuration));
        QueMergeAnimation(slides);
    }

    private void QueMergeAnimation(List<Slide> slides)
    {
        _lastMergeBoxList = [.. slides.Where(slide => slide.IsMerge).Select(slide => slide.To)];
        _animationDelayTicker = After(mAnimationDuration, Land);
    }

    private void Land()
    {
        _animationDelayTicker?.Kill();
        _animationDelayTicker = null;
        mBoard.PrintGrid(Grid);

        // A cell is listed once per merge into it, so one that took two scores its final value twice.
        foreach (int cell in _lastMergeBoxList)
        {
            mBoard.ShowMerge(cell, Grid.ValueAt(cell));
            mUIManager.OnScoreUpdate(Grid[cell]);
        }
        SpawnNew();
    }

    private void SpawnNew()
    {
        SpawnRandom();
        CheckGameOver();
    }

    private void SpawnRandom(int preferredExponent = 0)
    {
        if (Grid.SpawnRandom(_random, preferredExponent) is { } cell)
            mBoard.Cells[cell].AnimateValue(Grid.ValueAt(cell));
    }

    private void CheckGameOver()
    {
        if (Grid.IsStuck())
            OnGameOverConfirm();
    }

    private void OnGameOverConfirm()
    {
        _isGameOver = true;
        AnalyticsManager.mInstance?.LogEvent(EventNames.TILE_MASTER_GAME_OVER);
        mUIManager.Header.Report();
    }
}

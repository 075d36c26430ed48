namespace Commons;

/// <summary>A score and a best score, side by side.</summary>
public class ScoreCountHolder : Node
{
    private const float Duration = 0.35f;

    public ScoreCountHolder()
    {
        var score = Add(new StatPlate("SCORE", 460, 180, "star") { X = -245 });
        var best = Add(new StatPlate("BEST", 460, 180, "trophy") { X = 245 });
        best.Figure.Style = Theme.Heading;
        (mScoreHolderTrans, mScoreCountText) = (score, score.Figure);
        (mBestScoreHolderTrans, mBestScoreCountText) = (best, best.Figure);
    }

    public Node mScoreHolderTrans { get; }

    public Node mBestScoreHolderTrans { get; }

    public Text mScoreCountText { get; }

    public Text mBestScoreCountText { get; }

    /// <summary>Takes another node's place in the tree and on screen.</summary>
    public void TakePlaceOf(Node scoreHolderTrans)
    {
        SetParent(scoreHolderTrans.Parent!, scoreHolderTrans.SiblingIndex);
        (WorldPosition, Scale) = (scoreHolderTrans.WorldPosition, Vector2.One);
    }

    /// <summary>The two are the same number, so only the best stays.</summary>
    public void OnGameOverHighScoreReached()
    {
        mBestScoreHolderTrans.MoveXTo(0, Duration);
        mScoreHolderTrans.ScaleTo(0, Duration);
    }
}

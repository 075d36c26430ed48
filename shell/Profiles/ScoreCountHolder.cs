namespace Commons;

/// <summary>A score and a best score, side by side.</summary>
public class ScoreCountHolder : Node
{
    private const float Duration = 0.35f;

    public ScoreCountHolder()
    {
        mScoreCountText = new Text("0", Theme.Number with { Size = 76 });
        mBestScoreCountText = new Text("0", Theme.Heading);
        mScoreHolderTrans = Add(Plate("SCORE", "star", mScoreCountText, x: -245));
        mBestScoreHolderTrans = Add(Plate("BEST", "trophy", mBestScoreCountText, x: 245));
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

    private static Image Plate(string caption, string icon, Text count, float x)
    {
        (count.Position, count.Width) = (new Vector2(50, -20), 290);
        return new Image(Theme.Plate, 460, 180)
        {
            X = x,
            Children =
            {
                new Image(Theme.Pill, 112) { X = -150, Y = 4 },
                new Image(ShellArt.Icon(icon), 68) { X = -150, Y = 4, Color = Palette.Gold.Light },
                new Text(caption, Theme.Quiet) { X = 50, Y = 50 },
                count,
            },
        };
    }
}

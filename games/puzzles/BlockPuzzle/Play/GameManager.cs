/*
 * Turns the lines cleared by a landing into points, sound and a label, and ends the round when
 * BoardManager finds no room left. BoardManager calls OnLinesMatch after every landing, even with
 * an empty list, and GameOver only once no drop is pending. mIsGameOver is never set back, and
 * InputHandler reads it to refuse new drags.
 */
namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>Keeps the score and ends the game.</summary>
public sealed class GameManager : Component
{
    public const string HighestScoreKey = "wuh2dh23oyr2w89doi2";

    private const float NoticeFadeDuration = 0.35f;
    private const float ResultDelay = 1;

    /// <summary>Raised when no piece fits any more.</summary>
    public event Action? Ended;

    public required ScoreHeader mScoreHeader { get; init; }
    public required ScoreAddLabel mScoreAddText { get; init; }
    public required Node mNoMoreSpaceLeftHolderCg { get; init; }
    public required AudioClip mBlockFallAudioClip { get; init; }
    public required AudioClip mBlockMergeAudioClip { get; init; }
    public int mScoreAddPerCol { get; init; } = 100;

    public bool mIsGameOver { get; private set; }

    public void OnLinesMatch(IReadOnlyList<LineEntry> lines)
    {
        if (lines.Count == 0)
            return;
        mBlockMergeAudioClip.Play();
        Vibration.Vibrate();
        // At the default of 100, one line gives 100 * 3 = 300, two give 500 and three 700.
        int points = mScoreAddPerCol * (2 * lines.Count + 1);
        mScoreHeader.Score += points;
        mScoreAddText.ShowScoreAddText(points, lines);
    }

    public void GameOver()
    {
        mIsGameOver = true;
        Ended?.Invoke();
        mNoMoreSpaceLeftHolderCg.FadeIn(NoticeFadeDuration);
        After(ResultDelay, mScoreHeader.Report);
    }
}

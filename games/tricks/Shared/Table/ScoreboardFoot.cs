namespace SubGames.CardGames.Tricks;

/// <summary>The foot of a trick game's scoreboard: the way on to the next round, which gives way at the end of the game to
/// Play Again and Lobby.</summary>
public sealed class ScoreboardFoot : Node
{
    private readonly ResultButtons _ends;

    public ScoreboardFoot(string next, float nextWidth, Action onNext)
    {
        (Anchor, Y) = (Anchor.Bottom, 84);
        Next = Add(new Button(next, Theme.Primary) { Width = nextWidth }.WithIcon("play"));
        Next.Clicked = onNext;
        _ends = Add(new ResultButtons { Active = false });
        (PlayAgain, Home) = (_ends.Replay, _ends.Lobby);
        PlayAgain.Clicked = TrickTable.PlayAgain;
        Home.Clicked = TrickTable.GoHome;
    }

    public Button Next { get; }

    public Button PlayAgain { get; }

    public Button Home { get; }

    public bool IsEndShown => _ends.Active;

    /// <summary>The game is over: only a new game or the lobby lead on.</summary>
    public void ShowEnd()
    {
        Next.Active = false;
        _ends.Show();
    }

    /// <summary>The board it stands on says who won.</summary>
    public void ShowResult(bool isWin) => (Parent as TitledPanel)?.ShowResult(isWin);
}

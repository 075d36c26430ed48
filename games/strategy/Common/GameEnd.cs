namespace SubGames.BoardGames.Strategy;

/// <summary>
/// How a board game of two seats ends, once: the winner's plate says "I Win!", a toast names the winner a little later,
/// and then the result goes to the shell. Anything that decides the end again afterwards is ignored.
/// </summary>
public sealed class GameEnd : Component
{
    public required SeatHeader mSeats { get; init; }
    public required ToastPanelManager mToastPanelManager { get; init; }

    /// <summary>From the end to the toast.</summary>
    public float mToastDelay { get; init; } = 3;

    /// <summary>How long the toast stays, which is also how long it is shown before the result.</summary>
    public float mToastDuration { get; init; } = 2;

    /// <summary>Whether the end has been decided; the board then takes no more moves.</summary>
    public bool IsOver => Result != null;

    public MatchResult? Result { get; private set; }

    /// <summary>Decides the game, seen from seat 0. Returns false, and does nothing, if it was already decided.</summary>
    /// <param name="toast">What the toast says, if not who won.</param>
    public bool Declare(MatchResult result, string? toast = null)
    {
        if (Result != null)
            return false;
        Result = result;
        Log.Debug($"__ShowGameOver: result = {result}");

        int seat = result == MatchResult.WIN ? 0 : 1;
        mSeats.Profiles[seat].mPlayerTurnText.Content = result == MatchResult.DRAW ? "Draw!" : "I Win!";
        mSeats.ShowTurn(seat);
        After(mToastDelay, () =>
        {
            mToastPanelManager.TogglePanel(toast ?? ToastOf(result), mToastDuration);
            After(mToastDuration, () => mSeats.Report(result));
        });
        return true;
    }

    private static string ToastOf(MatchResult result) => result switch
    {
        MatchResult.WIN => "You Won!",
        MatchResult.LOSE => "Opponent Won!",
        _ => "Draw!",
    };
}

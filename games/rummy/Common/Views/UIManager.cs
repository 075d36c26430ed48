/*
 * Runs the closing steps of a round or game, mostly by switching off the controls in
 * Player.mPlayerUIManager and then handing on through a callback. A Gin round ends in OnRoundOver,
 * which calls back at once. An Indian game takes two steps: OnCalledForGameOver shows the notice
 * and brings Declare, then OnGameOver shows the winner and calls back after a wait. Both of those
 * use the Declare button, which exists only in Indian Rummy.
 */
namespace SubGames.CardGames.Rummy;

/// <summary>
/// Presents the ends: the hand clearing at a Gin round's end; in Indian Rummy the declaration notice, the last regroup
/// with Declare, and the winner's glow before the scoreboard.
/// </summary>
public sealed class UIManager : Node
{
    public const float mWinnerDeclarationShowDur = 2.5f;

    private const float NoticeFadeDur = 0.3f;
    private const float NoticeStayDur = 2;
    private const float ComputerSpread = 640;

    public UIManager()
    {
        FillsParent = true;
        mDeclarationNotificationHolderCg = Add(new Pill("", 900, 120, Theme.Heading with { Size = 60 }) { Y = 190, Active = false });
        mDeclarationReasonText = mDeclarationNotificationHolderCg.Label;
        // Not added to this node: it must have a parent before OnGameOver, which reads Parent to
        // place it.
        mWinnerEffectHolderTrans = new Image(ShellArt.Folder["turn-glow"], 260) { Active = false };
    }

    public required Player Player { get; init; }

    public required BoardCardsManager mBoardCardsManager { get; init; }

    public required IReadOnlyList<SeatView> Seats { get; init; }

    public Pill mDeclarationNotificationHolderCg { get; }

    public Text mDeclarationReasonText { get; }

    /// <summary>The glow behind the winner's avatar; the scene puts it beneath the seats.</summary>
    public Image mWinnerEffectHolderTrans { get; }

    /// <summary>Shows the seats in play; the computers spread along the top, the first at the right.</summary>
    public void ShowSeats(int count)
    {
        foreach (var seat in Seats)
        {
            seat.Active = seat.Seat < count;
            // With four seats the computers stand at 640, 0 and -640; with three, at 448 and -448.
            // Two seats are handled apart, since the division would be 0 / 0.
            if (seat.Seat > 0 && seat.Active)
                seat.X = count == 2 ? 0 : float.Lerp(ComputerSpread, -ComputerSpread, (seat.Seat - 1) / (count - 2f)) * (count == 3 ? 0.7f : 1);
        }
    }

    public void OnRoundStarted() => mWinnerEffectHolderTrans.Hide();

    public void OnRoundOver(Action callback)
    {
        Player.mPlayerUIManager.ToggleArrows(false);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(false);
        Player.OnRoundOver();
        callback();
    }

    public void OnCalledForGameOver(int seat)
    {
        var ui = Player.mPlayerUIManager;
        ui.ToggleArrows(false);
        ui.ToggleGlows(false, false);
        ui.HideAllButtons(isInitial: false);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(false);
        // Waits out the discard's animation before the board is changed. The status may move on
        // meanwhile, so it is checked again before Declare comes.
        After(BoardCardsManager.mDiscardedCardAnimDur, () =>
        {
            mBoardCardsManager.OnCalledForGameOver();
            if (Player.mGameManager.Status == GameStatus.CALLED_FOR_GAME_OVER)
                ui.ToggleDeclareButton(true);
        });
        var notice = mDeclarationNotificationHolderCg;
        // A seat of -1 means that nobody declared and the stock ran out; any other value indexes
        // Seats.
        mDeclarationReasonText.Content = seat == -1 ? "Stock Out!" : $"{Seats[seat].Profile.GetPlayerName()} Declared Game Over!";
        notice.KillTweens(TweenChannel.Opacity);
        notice.Opacity = 0;
        notice.Show();
        notice.FadeTo(1, NoticeFadeDur);
        // Counted from the start of the fade in: the notice begins to leave after 0.3 + 2 = 2.3
        // seconds.
        After(NoticeFadeDur + NoticeStayDur, () => notice.FadeOut(NoticeFadeDur));
    }

    public void OnGameOver(int winner, Action callback)
    {
        Player.mPlayerUIManager.ToggleDeclareButton(false);
        Player.mPlayerUIManager.ToggleArrows(false);
        Player.mPlayerUIManager.ToggleGlows(false, false);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(false);
        Player.OnGameOver(mWinnerDeclarationShowDur);
        // The seat's world position is turned into the coordinates of the glow's own parent, which
        // need not be the seat's.
        mWinnerEffectHolderTrans.Position = mWinnerEffectHolderTrans.Parent!.ToLocal(Seats[winner].WorldPosition);
        mWinnerEffectHolderTrans.PopIn();
        mWinnerEffectHolderTrans.Spin(3);
        // The same duration went to Player.OnGameOver above; keep the two equal, so that the
        // callback comes when that time is up.
        After(mWinnerDeclarationShowDur, callback);
    }
}

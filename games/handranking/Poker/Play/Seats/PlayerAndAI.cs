using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>A seat at the table: its hole cards and their fan, its turn, and its chips' flights.</summary>
public abstract class PlayerAndAI(GameManager game, TableSeat view) : ChipTableSeat<PokerCard>(view)
{
    public GameManager Game { get; } = game;

    protected PokerTable Table => Game.Table;

    protected override Scope Match => Game.Match;

    /// <summary>The seat's turn: it answers once through <paramref name="callback"/>.</summary>
    public abstract void OnPlayerTurn(Action<TurnGiveWay> callback);

    public virtual void ShowCards(float showDur) { }

    public virtual void OnMatchRestart()
    {
        mDistributedCards.Clear();
        mDistributedCardTransforms.Clear();
        View.HideStatus(0.2f);
        View.Badge.KillTweens();
        View.Badge.Hide();
    }

    public void OnPlayerFold()
    {
        View.ShowStatus("Folded", Timings.badgeFadeDur);
        foreach (var card in mDistributedCardTransforms)
        {
            card.ScaleTo(FanShape.Scale, Timings.foldDur).In(Match);
            card.IsDimmed = true;
        }
    }

    /// <summary>"Call", "Check", "Raise" or "Fold"; a call or raise that emptied the stack reads "All in".</summary>
    public void OnPlayerTurnGive(TurnGiveWay turnGiveWay)
    {
        bool isEmpty = Table.IsAllIn(mPlayerIndex);
        View.ShowBadge(turnGiveWay switch
        {
            TurnGiveWay.CALL => isEmpty ? "All in" : "Call",
            TurnGiveWay.CHECK => "Check",
            TurnGiveWay.RAISE => isEmpty ? "All in" : "Raise",
            _ => "Fold",
        });
    }

    /// <summary>The badge flies between the seat and the pot; the stack text counts up from 0 to the stack.</summary>
    public void DoChipTransaction(Node targetTrans, int chipAmount, bool isDeducting)
    {
        var home = View.Chips.Parent!.ToWorld(View.Chips.Home);
        var (from, to) = isDeducting ? (home, targetTrans.WorldPosition) : (targetTrans.WorldPosition, home);
        View.Chips.Fly(from, to, chipAmount, Timings.mChipGivingAnimDur);
        ShowStack();
    }

    public void ShowStack() => View.StackText.CountFrom(0, Table.Stacks[mPlayerIndex]);
}

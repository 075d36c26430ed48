using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>A seat at the table: its hole cards and their fan, its turn, and its chips' flights.</summary>
public abstract class PlayerAndAI(GameManager game, TableSeat view)
{
    public GameManager Game { get; } = game;

    public TableSeat View { get; } = view;

    public int mPlayerIndex => View.Index;

    public List<PokerCard> mDistributedCards { get; } = [];

    public List<CardVisual> mDistributedCardTransforms => View.CardViews;

    /// <summary>The fan's two places: the first card left and turned one way, the second right and turned the other.</summary>
    public abstract (float XGap, float YGap, float ZRot, float Scale) FanShape { get; }

    protected PokerTable Table => Game.Table;

    /// <summary>The views join the seat's list, sorted high to low together with their cards, and are laid out.</summary>
    public virtual void SetCards(List<CardVisual> cardTransforms, List<PokerCard> cards)
    {
        var views = cardTransforms.ToList();
        var hand = cards.ToList();
        CardsHelper.SortCardsByColorAndValue(ref views, ref hand);
        mDistributedCardTransforms.AddRange(views);
        mDistributedCards.AddRange(hand);
        RepositionCards(isInitial: true);
    }

    public void RepositionCards(bool isInitial)
    {
        var (xGap, yGap, zRot, scale) = FanShape;
        CardPose[] poses = [new(new Vector2(-xGap, -yGap), zRot), new(new Vector2(xGap, -yGap), -zRot)];
        CardMoves.Fan(mDistributedCardTransforms, View.CardsHolder, poses, scale, Timings.mCardMoveDur, isInitial ? 0.05f : 0, Game.Match,
            OnCardLaidOut);
    }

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
            card.ScaleTo(FanShape.Scale, Timings.foldDur).In(Game.Match);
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

    public void ToggleTurnIndication(bool isActive) => View.Profile.ToggleIndication(isActive);

    /// <summary>The badge flies between the seat and the pot; the stack text counts up from 0 to the stack.</summary>
    public void DoChipTransaction(Node targetTrans, int chipAmount, bool isDeducting)
    {
        var home = View.Chips.Parent!.ToWorld(View.Chips.Home);
        var (from, to) = isDeducting ? (home, targetTrans.WorldPosition) : (targetTrans.WorldPosition, home);
        View.Chips.Fly(from, to, chipAmount, Timings.mChipGivingAnimDur);
        ShowStack();
    }

    public void ShowStack() => View.StackText.CountFrom(0, Table.Stacks[mPlayerIndex]);

    protected virtual void OnCardLaidOut(CardVisual card, float delay) { }
}

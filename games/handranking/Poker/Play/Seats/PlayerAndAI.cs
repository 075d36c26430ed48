using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>A seat at the table: its hole cards and their fan, its turn, and its chips' flights.</summary>
public abstract class PlayerAndAI : ChipTableSeat<PokerCard>
{
    public const float TurnCircleSize = TableSeat.AvatarSize + 44;
    private const float TurnCircleOffScale = 0.55f;

    protected PlayerAndAI(GameManager game, TableSeat view) : base(view)
    {
        Game = game;
        TurnCircle = view.Avatar.Add(new Image(PokerScene.Art["turn-circle"], TurnCircleSize)
        {
            Name = "Turn circle",
            Opacity = 0,
            Scale = new Vector2(TurnCircleOffScale),
            Active = false,
        });
        TurnCircle.SiblingIndex = 0;
    }

    public GameManager Game { get; }

    /// <summary>The ring behind the avatar that spins while it is the seat's turn.</summary>
    public Image TurnCircle { get; }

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

    /// <summary>The circle fades and grows in and spins a turn every two seconds; going, it fades and shrinks, and only then stops.</summary>
    public override void ToggleTurnIndication(bool isActive)
    {
        var circle = TurnCircle;
        circle.KillTweens(TweenChannel.Opacity | TweenChannel.Scale);
        if (isActive)
        {
            circle.Show();
            circle.FadeTo(1, Timings.turnCircleDur);
            circle.ScaleTo(1, Timings.turnCircleDur);
            circle.KillTweens(TweenChannel.Angle);
            circle.Spin(Timings.turnCircleSecondsPerTurn, direction: -1);
            return;
        }
        if (!circle.Active)
            return;
        circle.FadeTo(0, Timings.turnCircleFadeOutDur);
        circle.ScaleTo(TurnCircleOffScale, Timings.turnCircleDur).Then(() =>
        {
            circle.KillTweens(TweenChannel.Angle);
            (circle.Angle, circle.Active) = (0, false);
        });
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
        View.Chips.Fly(from, to, chipAmount, Timings.mChipGivingAnimDur, Timings.chipFadeDur);
        ShowStack();
    }

    public void ShowStack() => View.StackText.CountFrom(0, Table.Stacks[mPlayerIndex]);
}

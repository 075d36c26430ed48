using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>A seat at the table: its three cards and their fan, blind or seen, its turns, its payments' flights.</summary>
public abstract class PlayerAndAI(GameManager game, TableSeat view)
{
    public GameManager Game { get; } = game;

    public TableSeat View { get; } = view;

    public int mPlayerIndex => View.Index;

    public List<TeenPattiCard> mDistributedCards { get; } = [];

    public List<CardVisual> mDistributedCardTransforms => View.CardViews;

    public bool mAreCardsSeen => Table.Seen[mPlayerIndex];

    /// <summary>The fan's three places: left and turned one way, the middle upright, right and turned the other.</summary>
    public abstract (float XGap, float YGap, float ZRot, float Scale) FanShape { get; }

    /// <summary>"has" for a computer seat, "have" for the human.</summary>
    protected abstract string Verb { get; }

    protected TeenPattiTable Table => Game.Table;

    public virtual void SetCards(List<CardVisual> cardTransforms, List<TeenPattiCard> cards)
    {
        var views = cardTransforms.ToList();
        var hand = cards.ToList();
        CardsHelper.SortCardsByColorAndValue(ref views, ref hand);
        mDistributedCardTransforms.AddRange(views);
        mDistributedCards.AddRange(hand.Select(card => new TeenPattiCard(card.CardType, card.Value)));
        RepositionCards(isInitial: true);
        View.ShowStatus("Hidden", 0.2f);
    }

    public void RepositionCards(bool isInitial)
    {
        var (xGap, yGap, zRot, scale) = FanShape;
        CardPose[] poses = [new(new Vector2(-xGap, -yGap), zRot), new(Vector2.Zero), new(new Vector2(xGap, -yGap), -zRot)];
        CardMoves.Fan(mDistributedCardTransforms, View.CardsHolder, poses, scale, Timings.mCardMoveDur, isInitial ? 0.05f : 0, Game.Match,
            OnCardLaidOut);
    }

    public abstract void OnPlayerTurn(Action<TurnGiveWay> callback);

    public abstract void OnSideShowChallenged(int challengerIndex, Action<bool> callback);

    /// <summary>The seat sees its cards: its label pops to "Seen", and from now on it pays twice the stake.</summary>
    public virtual void ChangeCardVisibilityStatus()
    {
        var label = View.StatusLabel;
        label.KillTweens();
        label.ScaleTo(1.2f, 0.25f).Then(() =>
        {
            label.ScaleTo(1, 0.25f);
            label.Label.Content = "Seen";
        });
        Table.Seen[mPlayerIndex] = true;
        Game.UI.UpdatePlayerButtonsUI();
        Game.Banner.ShowMessage($"{View.PlayerName} {Verb} seen their cards");
    }

    public virtual void OnPlayerPack()
    {
        View.PinBadge("Packed", 0.35f);
        View.HideStatus(0.3f);
        foreach (var card in mDistributedCardTransforms)
        {
            card.ScaleTo(FanShape.Scale, Timings.packDur).In(Game.Match);
            (card.DarkOverlay.Opacity, card.IsDimmed) = (0, true);
            card.DarkOverlay.FadeTo(1, Timings.packDur).In(Game.Match);
        }
        Game.Banner.ShowMessage($"{View.PlayerName} has packed");
    }

    public virtual void ShowCards(float showDur) { }

    public virtual void OnRoundRestart()
    {
        mDistributedCards.Clear();
        mDistributedCardTransforms.Clear();
        View.HideBadge(0.2f);
        View.StatusLabel.KillTweens();
        View.StatusLabel.FadeTo(0, 0.2f).Then(() =>
        {
            View.StatusLabel.Hide();
            View.StatusLabel.Label.Content = "Hidden";
        });
    }

    public void ToggleTurnIndication(bool isActive) => View.Profile.ToggleIndication(isActive);

    /// <summary>The chip label carries one payment to the pot.</summary>
    public void AnimateChipAmountToTotal(Node targetTrans, int chipAmount)
    {
        var chips = View.Chips;
        chips.Fly(chips.Parent!.ToWorld(chips.Home), targetTrans.WorldPosition, chipAmount, Timings.chipFlightDur);
    }

    protected virtual void OnCardLaidOut(CardVisual card, float delay) { }
}

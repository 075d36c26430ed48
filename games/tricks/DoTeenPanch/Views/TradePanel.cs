namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The human's trade: the other seat's cards face down in ten holders above the human's row. Take one, and it turns
/// up and joins the row; give one back, and it turns down into the place the taken card left.</summary>
public sealed class TradePanel : TablePanel
{
    public const int HolderCount = 10;

    private const float HolderStep = 140;
    private const float HolderY = -40;

    private readonly Text _mTradeCountLeftText;
    private readonly Text _from;
    private readonly AvatarDisc _fromAvatar;
    private readonly Node _holders;

    public TradePanel()
    {
        Y = 150;
        var box = Add(new TitledPanel("Trade Cards", 1620, 520));
        _mTradeCountLeftText = box.Add(new Text("", Theme.Heading with { Size = 48 }) { Anchor = Anchor.Top, Y = -TitledPanel.HeaderHeight - 40 });
        _from = box.Add(new Text("", Theme.Quiet with { Size = 34 }) { Anchor = Anchor.Bottom, Y = 50 });
        _fromAvatar = box.Add(new AvatarDisc(76) { Anchor = Anchor.Bottom, Y = 50, Fill = Palette.Violet.Light });
        mOtherPlayerTradingCardPositions = [.. Enumerable.Range(0, HolderCount)
            .Select(i => new Vector2((i - (HolderCount - 1) / 2f) * HolderStep, HolderY))];
        foreach (var position in mOtherPlayerTradingCardPositions)
            box.Add(new Image(Theme.Well, 134, 188) { Position = position });
        _holders = box.Add(new Node());
    }

    /// <summary>Where each holder lies in the panel.</summary>
    public IReadOnlyList<Vector2> mOtherPlayerTradingCardPositions { get; }

    /// <summary>The scale of a card in a holder.</summary>
    public Vector2 HolderScale { get; } = new(1.6f);

    public string CountLeftText => _mTradeCountLeftText.Content;

    /// <summary>Lays the other seat's hand out face down in the holders, each taking <paramref name="onClick"/>.</summary>
    public void Show(PlayerAndAI other, int count, Action<CardVisual> onClick, Scope round)
    {
        SetCountLeft(count);
        _from.Content = $"Take from {other.View.Profile.GetPlayerName()}, then give one of yours back";
        (_fromAvatar.Avatar, _fromAvatar.X) = (other.View.Profile.GetPlayerAvatar(), -_from.MeasuredSize.X / 2 - 56);
        foreach (var (i, card) in other.mPlayingCardTransforms.Index())
        {
            card.SetParent(_holders);
            card.MoveToPose(new CardPose(mOtherPlayerTradingCardPositions[i]), HolderScale, Timings.tradeCardDur, round);
            card.On.Click = _ => onClick(card);
            card.TakesInput = true;
        }
        Open();
    }

    public void SetCountLeft(int count) => _mTradeCountLeftText.Content = $"Trade {count.ToText()} Cards";

    /// <summary>A given card turns down and lies where the taken one was.</summary>
    public void TakeBack(CardVisual card, Vector2 place, Scope round)
    {
        card.TakesInput = false;
        card.On.Click = null;
        card.IsDimmed = false;
        card.SetParent(_holders);
        CardsAnimation.HideCard(card, Timings.tradeCardDur).In(round);
        card.MoveToPose(new CardPose(place), HolderScale, Timings.tradeCardDur, round);
    }
}

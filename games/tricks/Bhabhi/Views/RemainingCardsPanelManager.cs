/*
 * Shows a private deck and shrinks it as hands end. OnStarted deals the visuals into four suit
 * rows, OnHandSuccessfulEnd drops the cards it is given, and both finish in SetRemainingCards,
 * which places all that is left again from the two parallel lists.
 */
namespace SubGames.CardGames.Bhabhi;

/// <summary>Every card not yet on the discard stack, a row for each suit from two to ace, closing up as cards leave.</summary>
public sealed class RemainingCardsPanelManager : TablePanel
{
    /// <summary>
    /// Indexed by the suit's number, as are the row nodes. The first card lands one gap to the
    /// right of this x, at -376 + 60 = -316.
    /// </summary>
    private static readonly Vector2[] s_suitIRemainingCardInitPos = [new(-376, 200), new(-376, 50), new(-376, -100), new(-376, -250)];

    private readonly Node[] _suitCardHolderTrans = new Node[4];
    /// <summary>
    /// Position by position the same cards as _remainingCards; remove from both or the rows show
    /// the wrong suits.
    /// </summary>
    private List<CardVisual> _remainingCardTransforms = [];
    private List<Card> _remainingCards = [];

    public RemainingCardsPanelManager()
    {
        var box = Add(new TitledPanel("Remaining Cards", 1100, 820));
        for (int suit = 0; suit < 4; suit++)
        {
            box.Add(new Image(CardArt.Suits[suit], 64) { Position = s_suitIRemainingCardInitPos[suit] + new Vector2(-64, -30) });
            _suitCardHolderTrans[suit] = box.Add(new Node { Y = -30 });
        }
        closeButton = box.Add(new CloseButton(() => TogglePanel(false)) { Anchor = Anchor.TopRight, Position = new Vector2(-10, -10) });
    }

    public required CardKit Kit { get; init; }

    public Vector2 cardScale { get; init; } = new(1.3f);

    public float xGapPerRemainingCard { get; init; } = 60;

    public Button closeButton { get; }

    public IReadOnlyList<Card> RemainingCards => _remainingCards;

    /// <summary>The suit of each card the panel shows, by row.</summary>
    public IEnumerable<(CardType Row, string Card)> Shown() =>
        _suitCardHolderTrans.SelectMany((row, suit) => row.Children.OfType<CardVisual>().Where(card => card.Active).Select(card => ((CardType)suit, card.Name)));

    public void TogglePanel(bool isActive)
    {
        AudioManager.instance?.PlayButtonClickSound();
        if (isActive)
            Open();
        else
            Close();
    }

    public void OnHandSuccessfulEnd(IReadOnlyList<BhabhiCard> playedCards)
    {
        foreach (var card in playedCards)
        {
            int at = _remainingCards.FindIndex(other => other.CardType == card.CardType && other.Value == card.Value);
            if (at < 0)
                continue;
            // The visual is only hidden and stays a child of its row, which is why Shown filters
            // on Active.
            _remainingCardTransforms[at].Hide();
            _remainingCardTransforms.RemoveAt(at);
            _remainingCards.RemoveAt(at);
        }
        SetRemainingCards();
    }

    protected override void OnStarted()
    {
        _remainingCardTransforms = Kit.Helper.GetDeckVisual(isCardsActive: false, isCardsStacked: true);
        _remainingCards = CardsHelper.GetCards();
        foreach (var (card, record) in _remainingCardTransforms.Zip(_remainingCards))
        {
            card.SetParent(_suitCardHolderTrans[(int)record.CardType]);
            (card.Scale, card.Angle, card.TakesInput) = (cardScale, 0, false);
            card.Show();
            card.LeftShadow.Show();
            card.SetFaceUp(true);
        }
        SetRemainingCards();
    }

    private void SetRemainingCards()
    {
        // One running x for each suit, started anew on every call, so gaps close: three cards left
        // in a suit sit at -316, -256 and -196, whichever three they are.
        float[] x = [.. s_suitIRemainingCardInitPos.Select(start => start.X)];
        foreach (var (card, record) in _remainingCardTransforms.Zip(_remainingCards))
        {
            int suit = (int)record.CardType;
            // Brought forward in list order, so each card lies over the one before it in its row.
            card.BringToFront();
            card.Position = new Vector2(x[suit] + xGapPerRemainingCard, s_suitIRemainingCardInitPos[suit].Y);
            x[suit] += xGapPerRemainingCard;
        }
    }
}

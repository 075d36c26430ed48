/*
 * Keeps one holder node for each completed hand and pages through them. OnStarted fills a private
 * deck, OnHandComplete moves the played cards out of it into a new holder, and the two button
 * handlers slide between neighbouring holders through AnimateHandHolder. The current index and the
 * sliding flag are shared by all of these, and ToggleHandButtons must run after either the index
 * or the number of holders changes. OnStarted has to come before the first completed hand, since
 * with an empty deck no card is found and the holder stays bare.
 */
namespace SubGames.CardGames.Bhabhi;

/// <summary>The review of the round's fully followed hands, one at a time, each card where its seat sits; pages back and forth.
/// At rest exactly one hand shows, the one the index names.</summary>
public sealed class LastHandManager : TablePanel
{
    private const float OffscreenX = 1300;

    /// <summary>
    /// Indexed by seat number, not by the order of play.
    /// </summary>
    private static readonly Vector2[] s_playerIPlayedCardPosTrans = [new(0, -150), new(230, 0), new(0, 150), new(-230, 0)];

    // Where each seat's name lies, by its card.
    private static readonly Vector2[] s_namePlaces = [new(0, -262), new(230, -118), new(0, 262), new(-230, -118)];

    private readonly List<Node> _handIPlayedCardsHolderTrans = [];
    private readonly Node _handPlayedCardsHolderTransParent;
    private readonly Text _emptyText;
    private readonly Text _caption;
    /// <summary>
    /// Runs parallel to _cards: the same position means the same card, so a removal must be made in
    /// both lists. Together they hold the cards not yet placed in a hand.
    /// </summary>
    private List<CardVisual> _cardTransforms = [];
    private List<Card> _cards = [];
    /// <summary>
    /// True during a slide; it blocks further paging and stops OnHandComplete from swapping the
    /// shown hand in mid-move.
    /// </summary>
    private bool _isAnimatingCardHolder;

    public LastHandManager()
    {
        var box = Add(new TitledPanel("Last Hands", 1160, 800));
        _handPlayedCardsHolderTransParent = box.Add(new Node { Y = -35, ClipsChildren = false });
        _emptyText = box.Add(new Text("No hand has been followed yet", Theme.Quiet with { Size = 40 }) { Y = -50, Width = 800 });
        _caption = box.Add(new Text("", Theme.Quiet with { Size = 34 }) { Anchor = Anchor.Bottom, Y = 40, Width = 600 });
        prevButton = box.Add(new Button(ShellArt.Icon("back"), Theme.Icon) { Name = "Previous hand", X = -500, Y = -50 });
        nextButton = box.Add(new Button(ShellArt.Icon("back"), Theme.Icon) { Name = "Next hand", X = 500, Y = -50 });
        nextButton.Icon!.Angle = 180;
        closeButton = box.Add(new CloseButton(HidePanel) { Anchor = Anchor.TopRight, Position = new Vector2(-10, -10) });
        prevButton.Clicked = OnPrevHandButtonClick;
        nextButton.Clicked = OnNextHandButtonClick;
    }

    public required CardKit Kit { get; init; }

    /// <summary>The seats' profiles, for the names beside their cards.</summary>
    public IReadOnlyList<PlayerProfile> Profiles { get; init; } = [];

    public Vector2 playedCardScale { get; init; } = new(1.6f);

    public Button prevButton { get; }

    public Button nextButton { get; }

    public Button closeButton { get; }

    /// <summary>
    /// Starts at -1, which equals Count - 1 for an empty list, so the first hand counts as
    /// following the newest and is shown at once.
    /// </summary>
    public int currHandIndex { get; private set; } = -1;

    public IReadOnlyList<Node> Holders => _handIPlayedCardsHolderTrans;

    public bool IsSliding => _isAnimatingCardHolder;

    public void ShowPanel()
    {
        AudioManager.instance?.PlayButtonClickSound();
        // Opening jumps to the newest hand, or to -1 when there is none.
        currHandIndex = _handIPlayedCardsHolderTrans.Count - 1;
        foreach (var (k, holder) in _handIPlayedCardsHolderTrans.Index())
        {
            // A slide may have been cut short when the panel was closed, so each holder is put
            // back to its resting state and the flag is cleared below instead of being left to the
            // tween's callback.
            holder.KillTweens();
            (holder.Position, holder.Opacity, holder.Active) = (Vector2.Zero, 1, k == currHandIndex);
        }
        _isAnimatingCardHolder = false;
        ToggleHandButtons(isInitial: true);
        Open();
    }

    public void HidePanel()
    {
        AudioManager.instance?.PlayButtonClickSound();
        Close();
    }

    /// <summary>A new holder for a fully followed hand. While the newest shows, the new one takes its place and the index
    /// follows it; while an older one shows, the new one waits unseen.</summary>
    public void OnHandComplete(IReadOnlyList<BhabhiCard> playedCards, IReadOnlyList<int> handSequence)
    {
        var holder = _handPlayedCardsHolderTransParent.Add(new Node { Name = $"Hand {_handIPlayedCardsHolderTrans.Count + 1}", Active = false });
        foreach (var (k, card) in playedCards.Index())
        {
            // The panel's deck has its own card objects, so a match is made by suit and value; a
            // card already taken gives -1 and is skipped.
            int at = _cards.FindIndex(other => other.CardType == card.CardType && other.Value == card.Value);
            if (at < 0)
                continue;

            var visual = _cardTransforms[at];
            _cardTransforms.RemoveAt(at);
            _cards.RemoveAt(at);
            visual.SetParent(holder);
            (visual.Position, visual.Angle, visual.Scale) = (s_playerIPlayedCardPosTrans[handSequence[k]], 0, playedCardScale);
            visual.SetFaceUp(true);
            visual.Show();
            // A seat with no profile gets an empty name rather than an index error.
            int seat = handSequence[k];
            string name = seat == Player.Seat ? "You" : seat < Profiles.Count ? Profiles[seat].GetPlayerName() : "";
            holder.Add(new Text(name, Theme.Label with { Size = 34 }) { Position = s_namePlaces[seat], Width = 180 });
        }
        Log.Debug($"__OnHandComplete: pool {_cards.Count}, hands {_handIPlayedCardsHolderTrans.Count + 1}");

        // Tested before the new holder is added, so Count - 1 is still the previous newest. With
        // three hands and index 2, the third is hidden and the index becomes 3, the new holder's
        // place; with index 1 nothing moves and the caption goes from "Hand 2 of 3" to "Hand 2 of
        // 4".
        bool isNewestShown = currHandIndex == _handIPlayedCardsHolderTrans.Count - 1;
        if (isNewestShown && !_isAnimatingCardHolder)
        {
            if (_handIPlayedCardsHolderTrans.Count > 0)
                _handIPlayedCardsHolderTrans[^1].Hide();
            holder.Show();
            currHandIndex = _handIPlayedCardsHolderTrans.Count;
        }
        _handIPlayedCardsHolderTrans.Add(holder);
        ToggleHandButtons(isInitial: false);
    }

    private void OnNextHandButtonClick()
    {
        // With no hands this compares -1 with -1 and returns, so the list is never indexed while
        // empty.
        if (_isAnimatingCardHolder || currHandIndex >= _handIPlayedCardsHolderTrans.Count - 1)
            return;
        AudioManager.instance?.PlayButtonClickSound();
        AnimateHandHolder(_handIPlayedCardsHolderTrans[currHandIndex], _handIPlayedCardsHolderTrans[currHandIndex + 1], isPrev: false);
        // The index moves as the slide starts, not when it ends, so the caption names the incoming
        // hand straight away.
        currHandIndex++;
        ToggleHandButtons(isInitial: false);
    }

    private void OnPrevHandButtonClick()
    {
        if (_isAnimatingCardHolder || currHandIndex <= 0)
            return;
        AudioManager.instance?.PlayButtonClickSound();
        AnimateHandHolder(_handIPlayedCardsHolderTrans[currHandIndex], _handIPlayedCardsHolderTrans[currHandIndex - 1], isPrev: true);
        currHandIndex--;
        ToggleHandButtons(isInitial: false);
    }

    private void AnimateHandHolder(Node current, Node next, bool isPrev)
    {
        _isAnimatingCardHolder = true;
        // Going forward, the next hand enters from x = 1300 and the current one leaves to -1300;
        // going back, the signs swap.
        float side = isPrev ? -1 : 1;
        current.KillTweens();
        // The incoming holder needs its position, opacity and visibility set afresh, because an
        // earlier slide may have left it off-screen, faded out and hidden.
        next.KillTweens();
        (next.Position, next.Opacity, next.Active) = (new Vector2(side * OffscreenX, 0), 1, true);
        current.FadeTo(0, Timings.holderFadeDur);
        current.MoveTo(new Vector2(-side * OffscreenX, 0), Timings.holderSlideDur).Then(current.Hide);
        next.MoveTo(Vector2.Zero, Timings.holderSlideDur).Then(() => _isAnimatingCardHolder = false);
    }

    /// <summary>
    /// Only dims a button at the end of the list; the click handlers do their own range checks.
    /// </summary>
    private void ToggleHandButtons(bool isInitial)
    {
        float duration = isInitial ? 0 : Timings.buttonFadeDur;
        bool hasPrev = currHandIndex > 0;
        bool hasNext = _handIPlayedCardsHolderTrans.Count >= 2 && currHandIndex < _handIPlayedCardsHolderTrans.Count - 1;
        prevButton.FadeTo(hasPrev ? 1 : 0.35f, duration);
        nextButton.FadeTo(hasNext ? 1 : 0.35f, duration);
        int count = _handIPlayedCardsHolderTrans.Count;
        _emptyText.Active = count == 0;
        _caption.Content = count == 0 ? "" : $"Hand {(currHandIndex + 1).ToText()} of {count.ToText()}";
    }

    // Its own deck, so that it never touches the cards of the table.
    protected override void OnStarted()
    {
        // The visuals and the records are paired by position alone, so both calls must yield the
        // deck in the same order.
        _cardTransforms = Kit.Helper.GetDeckVisual(isCardsActive: false, isCardsStacked: true);
        _cards = CardsHelper.GetCards();
        foreach (var card in _cardTransforms)
        {
            card.SetParent(this);
            card.TakesInput = false;
        }
    }
}

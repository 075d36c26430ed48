/*
 * Puts a fresh copy of the revealed card in the banner's picture, names its trump in the headline
 * and opens for a fixed time.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Shows the human which card has come seventh, and so fixed the trump.</summary>
public sealed class SeventhCardPanel : BannerPanel
{
    private readonly Node _holder;
    private CardVisual? _card;

    public SeventhCardPanel() : this(new Node { Scale = new Vector2(1.4f) }) { }

    private SeventhCardPanel(Node holder) : base(holder, "") => _holder = holder;

    public void RevealSeventhCardTrump(TwentyNineCard card)
    {
        // Removes the card of the previous reveal, if there was one, so that cards don't pile up
        // in the holder.
        _card?.Destroy();
        _card = _holder.Add(TableArt.ShowCard(card.CardType, card.CardValue));
        Headline.Content = $"{card.TnCardType} is the Trump Card";
        TogglePanelForDuration(Timings.seventhTrumpShowTime);
    }
}

/*
 * Lays out one button per bid plus Pass, and lets the human answer with one of them. ShowUI stores
 * the auction, refreshes the strip and the look of the bid buttons, then opens the panel through
 * Ask. A click goes back to that same auction for approval before Answer closes the panel and
 * hands the bid on.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The human's bids from 16 to 28 and Pass, under a strip that shows who holds the bid.</summary>
public sealed class BidUIController : PromptPanel<int>
{
    private const int Columns = 7;
    private const float BoxHeight = 456;
    private const float RivalHeight = 122;
    private const float DisabledOpacity = 0.7f;

    private static readonly Vector2 s_cell = new(146, 130);
    private static readonly ButtonStyle s_greenBox = Style(Palette.Teal);
    private static readonly ButtonStyle s_redBox = Style(Palette.Coral);
    private static readonly ButtonStyle s_greyBox =
        Style(new Swatch(0x5B5684, 0x4A4670, 0x332F55)) with { Label = Theme.Quiet with { Size = 58 } };

    private readonly Dictionary<int, Button> _buttons = [];
    private readonly Panel _box = new TitledPanel("Your Bid", 1100, BoxHeight);
    private readonly Image _rivalStrip = new(Theme.Well, 1010, 104) { Anchor = Anchor.Top, Y = -TitledPanel.HeaderHeight - 80 };
    private readonly AvatarDisc _rivalAvatar = new(84) { X = -445 };
    private readonly Text _rivalName = new("", Theme.Label with { Size = 42 }) { X = -385, Align = Anchor.Left };
    private readonly Text _rivalCall = new("", Theme.Heading with { Size = 52 }) { X = 475, Align = Anchor.Right };
    /// <summary>
    /// Null until the first ShowUI; a click before then is ignored.
    /// </summary>
    private Auction? _auction;

    public BidUIController()
    {
        Y = PanelPlaces.BelowScores;
        _rivalStrip.Add([_rivalAvatar, _rivalName, _rivalCall]);
        Add(_box).Add(_rivalStrip);
        for (int bid = Auction.MinimumCallAllowed; bid <= Auction.MaximumCall; bid++)
            AddButton(bid, new Button(bid.ToText(), s_greenBox));

        // Added last, so that it takes the final cell of the grid, after the thirteen bids.
        AddButton(Auction.Pass, new Button("Pass", Style(Palette.Gold) with { Label = Theme.Primary.Label with { Size = 42 } }));
    }

    /// <summary>By bid, <see cref="Auction.Pass"/> among them.</summary>
    public IReadOnlyDictionary<int, Button> Buttons => _buttons;

    /// <param name="rival">The seat that holds the bid, if any does.</param>
    public void ShowUI(Auction auction, int targetBid, PlayerAndAI? rival, Action<int> onBid)
    {
        _auction = auction;
        _rivalStrip.Active = rival != null;
        // The buttons hang from the bottom edge and the strip from the top, so the extra 122 makes
        // room between them without moving either by hand.
        _box.Height = BoxHeight + (rival != null ? RivalHeight : 0);
        if (rival != null)
        {
            _rivalAvatar.Avatar = rival.tnPlayerProfile.avatarSprite;
            _rivalAvatar.Fill = Palette.Violet.Light;
            _rivalName.Content = $"{rival.tnPlayerProfile.playerName} ({(rival.playerIndex == Seats.Partner ? "Teammate" : "Opponent")})";
            _rivalCall.Content = "Call : " + targetBid.ToText();
        }

        // Pass is left out and keeps its gold look.
        foreach (var (bid, button) in _buttons.Where(entry => entry.Key != Auction.Pass))
            ToggleBidI(button, auction.MayHumanBid(bid), isEqualBid: bid == targetBid);

        Ask(onBid);
    }

    private static void ToggleBidI(Button button, bool isOn, bool isEqualBid)
    {
        // Being unavailable outranks matching the target: a bid equal to the target is red only
        // while the human may still make it, and grey otherwise.
        var style = !isOn ? s_greyBox : isEqualBid ? s_redBox : s_greenBox;
        (button.Face!.Sprite, button.Label!.Style) = (style.Face, style.Label);
        (button.Opacity, button.Reacts) = (isOn ? 1 : DisabledOpacity, isOn);
    }

    private static ButtonStyle Style(Swatch swatch)
    {
        var style = Theme.ButtonOf(swatch);
        // Each face is 14 smaller than its cell both ways, 132 by 116, which leaves the gap
        // between buttons.
        return style with { Face = swatch.Slab(28, 9, 8), Label = style.Label with { Size = 58 }, Size = s_cell - new Vector2(14) };
    }

    private void AddButton(int bid, Button button)
    {
        // The count before adding is the cell index. Bid 16 has index 0, so row 0, column 0, at
        // (-438, 234); Pass has index 13, so row 1, column 6, at (438, 104).
        var (row, column) = Math.DivRem(_buttons.Count, Columns);
        button.Anchor = Anchor.Bottom;
        button.Position = new Vector2((column - Columns / 2) * s_cell.X, 104 + (1 - row) * s_cell.Y);
        button.Clicked = () => OnClick_BidButton(bid);
        _buttons[bid] = _box.Add(button);
    }

    private void OnClick_BidButton(int bid)
    {
        // Asks the auction again at the moment of the click, for Pass as well, so a refused bid
        // leaves the panel open.
        if (_auction?.MayHumanBid(bid) == true)
            Answer(bid);
    }
}

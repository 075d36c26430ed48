/*
 * Lets the human select one bid button and confirm it, keeping the choice as an index into the
 * button list. ShowBidPanel clears the last choice and opens the prompt; bid clicks and the hint
 * both go through Select, which recolours the buttons and stores the index. Confirm reads the bid
 * from the selected button's name and answers the prompt, which passes it to Player.SetBidAmount.
 * Without a clientScript that bid goes nowhere.
 */
using System.Globalization;

namespace SubGames.CardGames.Spades;

/// <summary>The human's bid: thirteen numbered buttons and a big Nil, under the partner's call. A button's name is its bid.</summary>
public sealed class BidPanel : PromptPanel<int>
{
    public const string NilName = "Nil";

    private const int Columns = 7;
    private const float BoxHeight = 700;

    /// <summary>
    /// Static initialisers run in textual order, so this stays above the styles, which are built
    /// from it.
    /// </summary>
    private static readonly Vector2 s_cell = new(128, 118);
    private static readonly ButtonStyle s_redBox = Style(Palette.Coral, s_cell);
    private static readonly ButtonStyle s_greenBox = Style(Palette.Teal, s_cell);
    private static readonly ButtonStyle s_bigRedBox = Style(Palette.Violet, new Vector2(s_cell.X * 2, s_cell.Y));
    private static readonly ButtonStyle s_bigGreenBox = Style(Palette.Teal, new Vector2(s_cell.X * 2, s_cell.Y));

    private readonly List<Button> _bidImages = [];
    private readonly AvatarDisc _partnerAvatar = new(84) { X = -420 };
    private readonly Text _partnerName = new("", Theme.Label with { Size = 42 }) { X = -360, Align = Anchor.Left };

    public BidPanel()
    {
        Y = 40;
        var box = Add(new TitledPanel("Your Bid", 1100, BoxHeight));
        var strip = box.Add(new Image(Theme.Well, 980, 104) { Anchor = Anchor.Top, Y = -TitledPanel.HeaderHeight - 78 });
        playerPartnerBidText = new Text("", Theme.Heading with { Size = 52 }) { X = 450, Align = Anchor.Right };
        strip.Add([_partnerAvatar, _partnerName, playerPartnerBidText]);

        for (int bid = 1; bid <= SpadesRules.HandSize + 1; bid++)
        {
            // A fresh variable each pass, since the click handler captures it; capturing the
            // loop's bid would leave every button with its final value.
            int index = bid - 1;
            // Bid 13 is index 12, row 1, column 5, so x = (5 - 3 - 0.5) * 128 = 192. Nil, in
            // column 6, gets half a cell back and lands at 384, its double width starting where
            // the cell of 13 ends.
            var (row, column) = Math.DivRem(index, Columns);
            bool isBig = bid > SpadesRules.HandSize;
            // The second row sits half a cell to the left, to make room for the wide Nil at its end.
            float x = (column - Columns / 2 - row * 0.5f + (isBig ? 0.5f : 0)) * s_cell.X;
            var button = box.Add(new Button(isBig ? NilName : bid.ToText(), isBig ? s_bigRedBox : s_redBox)
            {
                Name = isBig ? NilName : bid.ToText(),
                Position = new Vector2(x, 18 - row * s_cell.Y),
                Clicked = () => OnBidCountClick(index),
            });
            _bidImages.Add(button);
        }

        Hint = box.Add(new Button("Hint", Theme.Secondary) { Position = new Vector2(-200, -256), Width = 330 }.WithIcon("hint"));
        Hint.Clicked = OnHintClick;
        Confirm = box.Add(new Button("Bid", Theme.Primary) { Position = new Vector2(200, -256), Width = 330 });
        Confirm.Clicked = OnBidClick;
    }

    public Player? clientScript { get; set; }

    /// <summary>The bid buttons in order, the big Nil last.</summary>
    public IReadOnlyList<Button> bidImages => _bidImages;

    public Text playerPartnerBidText { get; }

    public Button Hint { get; }

    public Button Confirm { get; }

    /// <summary>
    /// An index, not a bid: 0 is a bid of 1 and 13 is Nil, while -1 means nothing is selected.
    /// </summary>
    public int selectedBidIndex { get; private set; } = -1;

    /// <summary>Opens with the partner's call, nothing selected.</summary>
    public void ShowBidPanel(int partnersBid, PlayerProfile partner)
    {
        foreach (var index in Enumerable.Range(0, _bidImages.Count))
            ColorBidButton(index, isSelected: false);
        playerPartnerBidText.Content = "Call : " + partnersBid.ToText();
        (_partnerAvatar.Avatar, _partnerAvatar.Fill) = (partner.GetPlayerAvatar(), Palette.Sky.Light);
        _partnerName.Content = partner.GetPlayerName() + " (Partner)";
        selectedBidIndex = -1;
        Ask(bid => clientScript?.SetBidAmount(bid));
    }

    private static ButtonStyle Style(Swatch swatch, Vector2 cell)
    {
        var style = Theme.ButtonOf(swatch);
        // Taking 16 off the cell leaves a gap between neighbours: a 128 by 118 cell holds a 112 by
        // 102 button.
        return style with { Face = swatch.Slab(28, 9, 8), Label = style.Label with { Size = 54 }, Size = cell - new Vector2(16) };
    }

    private void ColorBidButton(int index, bool isSelected)
    {
        // Select passes the old index, which is -1 on the first choice.
        if (index < 0)
            return;

        bool isBig = index == _bidImages.Count - 1;
        var style = isBig ? (isSelected ? s_bigGreenBox : s_bigRedBox) : isSelected ? s_greenBox : s_redBox;
        (_bidImages[index].Face!.Sprite, _bidImages[index].Label!.Style) = (style.Face, style.Label);
    }

    private void OnBidCountClick(int index)
    {
        AudioManager.instance?.PlayButtonClickSound();
        Select(index);
    }

    private void OnHintClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        int hint = SpadesRules.GetHintBid(clientScript?.GetBidAmount() ?? 1);
        // A heuristic of 9 is capped at 7 and selects index 6; 0 would give -1 and is raised to
        // index 0, a bid of 1, so the hint never selects Nil.
        Select(Math.Max(hint - 1, 0));
    }

    // The bid is the selected button's name read as a number; a name that is no number bids nil.
    private void OnBidClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        if (selectedBidIndex < 0)
            return;

        var name = _bidImages[selectedBidIndex].Name.ToLowerInvariant();
        Answer(int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int bid) ? bid : SpadesRules.Nil);
    }

    private void Select(int index)
    {
        // The old button is reset first, so choosing the same one again leaves it highlighted.
        ColorBidButton(selectedBidIndex, isSelected: false);
        ColorBidButton(index, isSelected: true);
        selectedBidIndex = index;
    }
}

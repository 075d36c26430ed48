/*
 * Pins the signs of a round around the player's profile and shows each when the game calls for it.
 * The signs stay up until ResetRoundData takes them down together. Callers that restore a saved
 * round pass true for the resume or restart flag, which makes the duration 0, so signs appear
 * without animation.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A seat with Twenty-Nine's signs: dealer, bid, double, re-double and marriage, and its bubbles.</summary>
public sealed class TwentyNineSeatView : SeatView
{
    public const float NameWidth = 180;

    private const float MarriageIconScale = 0.3f;

    private readonly Text _bidText = new("-", new TextStyle(42, Palette.TextOnGold)) { Y = 11 };
    private readonly Node _bidSign;
    private readonly Node _dealerSign;
    private readonly Node _x2Sign;
    private readonly Node _x4Sign;
    private readonly MarriageIconManager _marriageIcon = new() { Scale = new Vector2(MarriageIconScale) };
    private readonly Node _marriageSign;

    public TwentyNineSeatView(int seat, SeatLayout layout)
        : base(seat, layout, seat == Seats.Human ? ProfileType.Client : ProfileType.Bot)
    {
        var name = Profile.mPlayerNameHolderGo;
        (name.Sprite, name.Width) = (Team.Of(seat).Tag, NameWidth);
        if (seat == Seats.Partner)
            name.Position = new Vector2(216, 16);

        var dealer = new Image(TableArt.Folder["dealer"], 68) { new Text("D", new TextStyle(34, Palette.Coral.Edge)) { Y = 1 } };
        _dealerSign = Pin(dealer, -66, 54);
        // The number is a child of the rosette, so it fades with it.
        _bidSign = Pin(new Image(TableArt.Folder["rosette"], 88, 109) { _bidText }, 70, 38);
        _x2Sign = Pin(TableArt.Shield(isDouble: true, 76), -74, -34);
        // Shares the double's place; showing the redouble does not hide the double.
        _x4Sign = Pin(TableArt.Shield(isDouble: false, 76), -74, -34);
        // The icon keeps its own 0.3 scale inside a wrapper, and the wrapper is what pops in and
        // out.
        _marriageSign = Pin(new Node { _marriageIcon }, 62, -46);

        // The bubbles are built from the seat's layout but are not added as children here.
        BidBubble = new BidBubble(layout);
        ChatBubble = new ChatBubble(layout);
    }

    public BidBubble BidBubble { get; }

    public ChatBubble ChatBubble { get; }

    public void SetBidText(int bid, bool isResumed = false)
    {
        SetBidAmount(bid);
        // Stops a fade-out still running from ResetRoundData before the sign fades in.
        _bidSign.KillTweens();
        _bidSign.FadeIn(Duration(isResumed));
    }

    /// <summary>
    /// Changes the number without showing the sign; SetBidText does both.
    /// </summary>
    public void SetBidAmount(int bid) => _bidText.Content = bid.ToText();

    public void SetDealer(bool isRestarting = false) => _dealerSign.PopIn(Duration(isRestarting));

    public void SetRoundMultiplier(bool isDouble, bool isRestarting = false) =>
        (isDouble ? _x2Sign : _x4Sign).PopIn(Duration(isRestarting));

    public void ShowMarriageIcon(TNCardType trump, bool isRestarting = false)
    {
        // The cards are set first, so the sign never pops in with an earlier trump.
        _marriageIcon.SetMarriageCards(trump);
        _marriageSign.PopIn(Duration(isRestarting));
    }

    public void ResetRoundData()
    {
        BidBubble.Close();
        // The human's bid sign goes at once, the others' fade over toggleDur.
        _bidSign.FadeOut(Duration(isInstant: Seat == Seats.Human));
        foreach (var sign in (Node[])[_marriageSign, _dealerSign, _x2Sign, _x4Sign])
            sign.PopOut();
    }

    private static float Duration(bool isInstant) => isInstant ? 0 : Timings.toggleDur;
}

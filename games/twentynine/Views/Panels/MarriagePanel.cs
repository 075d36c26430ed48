/*
 * Fills a banner with who made the marriage, the new target and the pair in trump, then opens it
 * for a set time. All the content is in place before the panel opens.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Announces a marriage and the new target.</summary>
public sealed class MarriagePanel : BannerPanel
{
    private readonly MarriageIconManager _couple;
    private readonly Pill _call;

    public MarriagePanel() : this(new MarriageIconManager { Scale = new Vector2(1.3f) }) { }

    /// <summary>
    /// Takes the couple as a parameter so that one node can be both passed to the base as its
    /// picture and kept here for later updates.
    /// </summary>
    private MarriagePanel(MarriageIconManager couple) : base(couple, "")
    {
        _couple = couple;
        _call = Add(new Pill("", 540, 76, Theme.Label with { Size = 46 })
        {
            Y = -262,
            Sprite = Theme.Plate with { Radius = Box.Round, EdgeHeight = 0, Rim = Palette.Gold.Main },
        });
    }

    public void Announce(Marriage marriage, TNCardType trump, float seconds)
    {
        string name = marriage.Seat switch
        {
            Seats.Right => "Opponent (R)",
            Seats.Partner => "Team",
            Seats.Left => "Opponent (L)",
            _ => "You",
        };
        Headline.Content = name + " got marriage!";
        // Only the wording depends on the flag; the number shown is the marriage's target either
        // way.
        string change = marriage.HasBidReduced ? "Call reduced to " : "Call increased to ";
        _call.Label.Content = change + marriage.Target.ToText();
        _couple.SetMarriageCards(trump);
        TogglePanelForDuration(seconds);
    }
}

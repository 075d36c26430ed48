namespace SubGames.CardGames.Hearts;

/// <summary>A Hearts seat: the kit's avatar with its two point counters, the hearts it has taken this round and, once it has
/// taken her, the queen of spades' thirteen.</summary>
public sealed class HeartsSeatView : SeatView
{
    private const float HolderWidth = 150;
    private const float HolderHeight = 72;

    private readonly Vector2 _heartHolderNormalPos;
    private Tween? _heartPopSequence;
    private Tween? _spadePopSequence;

    /// <param name="counterPlace">Where the counters hang, from the avatar's middle.</param>
    public HeartsSeatView(int seat, SeatLayout layout, Vector2 counterPlace)
        : base(seat, layout, seat == 0 ? ProfileType.Client : ProfileType.Bot)
    {
        var counters = Add(new Node { Position = counterPlace });
        spadeHolderTrans = counters.Add(Holder(CardType.Spade, out var spade, out var spadeText));
        (spadeTrans, spadeCounterText) = (spade, spadeText);
        spadeHolderTrans.Active = false;
        heartHolderTrans = counters.Add(Holder(CardType.Heart, out var heart, out var heartText));
        (heartTrans, heartCounterText) = (heart, heartText);
        _heartHolderNormalPos = heartHolderTrans.Position;
    }

    public Node heartHolderTrans { get; }

    /// <summary>Where the heart icons fly to.</summary>
    public Image heartTrans { get; }

    public Text heartCounterText { get; }

    public Node spadeHolderTrans { get; }

    /// <summary>Where the spade icons fly to.</summary>
    public Image spadeTrans { get; }

    public Text spadeCounterText { get; }

    public int uiHeartCount { get; private set; }

    public int uiSpadeCounter { get; private set; }

    /// <summary>Where the hearts counter steps aside to once the queen's counter shows: below it, or above it where a seat
    /// has its fan below.</summary>
    public Vector2 heartHolderPosOnSpadeShow { get; init; } = new(0, -95);

    public void OnHeartReceive()
    {
        uiHeartCount++;
        heartCounterText.Content = uiHeartCount.ToText();
        _heartPopSequence = Pop(heartTrans, _heartPopSequence);
    }

    public void OnSpadeReceive()
    {
        uiSpadeCounter++;
        spadeCounterText.Content = uiSpadeCounter.ToText();
        _spadePopSequence = Pop(spadeHolderTrans, _spadePopSequence);
    }

    /// <summary>Brings the queen's counter in at 0, and moves the hearts aside for it.</summary>
    public void ShowSpadeCount()
    {
        spadeCounterText.Content = "0";
        if (!spadeHolderTrans.Active)
        {
            (spadeHolderTrans.Scale, spadeHolderTrans.Active) = (Vector2.Zero, true);
            spadeHolderTrans.ScaleTo(1, Timings.counterShowDur);
        }
        SetHeartHolderPos(isSpadeCountOpen: true, Timings.counterShowDur);
    }

    public void SetHeartHolderPos(bool isSpadeCountOpen, float dur) =>
        heartHolderTrans.MoveTo(isSpadeCountOpen ? heartHolderPosOnSpadeShow : _heartHolderNormalPos, dur);

    /// <summary>Both counters back to nothing, for a new round.</summary>
    public void ResetRound()
    {
        (_heartPopSequence, _spadePopSequence) = (null, null);
        (uiHeartCount, uiSpadeCounter) = (0, 0);
        heartCounterText.Content = "0";
        if (spadeHolderTrans.Active)
        {
            spadeHolderTrans.ScaleTo(0, Timings.counterShowDur).Then(() =>
            {
                spadeHolderTrans.Hide();
                spadeHolderTrans.Scale = Vector2.One;
                spadeCounterText.Content = "0";
            });
        }
        SetHeartHolderPos(isSpadeCountOpen: false, Timings.counterShowDur);
    }

    private static Tween Pop(Node node, Tween? running)
    {
        running?.Kill();
        node.Scale = Vector2.One;
        return node.Sequence()
            .Append(node.ScaleTo(1.35f, Timings.counterPopUp))
            .Append(node.ScaleTo(1, Timings.counterPopDown));
    }

    private static readonly Box s_disc = new(Color.Hex(0xFFF7E6), Box.Round);

    private static Image Holder(CardType suit, out Image icon, out Text count)
    {
        var holder = new Image(Theme.Pill, HolderWidth, HolderHeight) { Name = $"{suit} counter" };
        // A light disc under the suit, so that a black spade stands out on the dark pill.
        holder.Add(new Image(s_disc, 60) { X = -36 });
        icon = holder.Add(new Image(CardArt.Suits[(int)suit], 42) { X = -36 });
        count = holder.Add(new Text("0", Theme.Number with { Size = 44 }) { X = 30, Width = 70 });
        return holder;
    }
}

/*
 * Plays a three-second rewarded advertisement that ends by itself. The constructor builds the card
 * at rest and keeps the parts that move in fields; OnCreated then starts the tweens and timers on
 * them. These run side by side on one timeline whose last step, the fade out, destroys the node
 * and calls the callback given by the owner. Nothing in this class ends the showing sooner, so the
 * callback is also what tells the owner that the card was watched.
 */
namespace Parlour.App;

/// <summary>The app's own rewarded advertisement: a gift and a countdown, over everything else.</summary>
public sealed class RewardCard : Node
{
    /// <summary>
    /// The whole showing, both fades included. The countdown, the bar and the closing fade are all
    /// derived from it, and it must stay above FadeDuration, or the bar's duration and the fade's
    /// delay would not be positive.
    /// </summary>
    public const int Seconds = 3;

    private const float FadeDuration = 0.2f;

    private readonly Action _ended;
    private readonly Panel _card;
    private readonly Image _gift;
    private readonly Image _progress;
    private readonly Text _countdown;

    public RewardCard(Action ended)
    {
        _ended = ended;
        FillsParent = true;
        _gift = new Image(ShellArt.Folder["more-games"], 432, 360) { Y = 60, Angle = -4 };
        // Starts empty and is filled from the left in OnCreated. It is 16 units smaller each way
        // than the 580 by 56 pill that holds it, which leaves a rim.
        _progress = new Image(Palette.Gold.Slab(Box.Round, 0, 0), 564, 40) { FillMethod = FillMethod.FromLeft, FillAmount = 0 };
        _countdown = new Text(Seconds.ToText(), Theme.Heading with { Size = 60 });
        _card = new Panel(860, 860)
        {
            new GlowRotationManager(520) { Y = 40 },
            new PanelHeader(166),
            new Text("Your Reward", Theme.Heading) { Anchor = Anchor.Top, Y = -85 },
            _gift,
            new Text($"Thanks for playing {Shell.AppName}!", Theme.Body) { Y = -195 },
            new Image(Theme.Pill, 580, 56) { X = -62, Y = -310, Children = { _progress } },
            new Image(Theme.Pill, 100) { X = 302, Y = -310, Children = { _countdown } },
        };
        Add([new Shade(0.85f), _card]);
    }

    protected override void OnCreated()
    {
        this.FadeIn(FadeDuration);
        _card.Scale = new Vector2(0.85f);
        _card.ScaleTo(1, 2 * FadeDuration).Ease(Ease.OutBack);
        _gift.RotateTo(4, 0.4f).Ease(Ease.InOutSine).Loop(yoyo: true);
        // Full after 2.8 seconds, just as the closing fade begins.
        _progress.FillTo(1, Seconds - FadeDuration).Ease(Ease.Linear);
        // The first number is set in the constructor, so only the later ones need a timer: with 3
        // seconds, "2" comes after 1 and "1" after 2. No zero is shown, as the card is gone by
        // then.
        foreach (int second in Enumerable.Range(1, Seconds - 1))
            After(second, () => _countdown.Content = (Seconds - second).ToText());

        // Waits 2.8 seconds and fades for 0.2, which ends at 3. The card is destroyed before the
        // callback runs, so whatever the callback opens does not share the stage with a live card.
        this.FadeTo(0, FadeDuration).Delay(Seconds - FadeDuration).Then(() =>
        {
            new AudioClip(Sounds.Coin).Play();
            Destroy();
            _ended();
        });
    }
}

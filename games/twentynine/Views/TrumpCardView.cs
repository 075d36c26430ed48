/*
 * Lets a blank card stand for the trump, dressing it with a symbol just before it turns up. A peek
 * runs in its own scope, so Reveal and HideTrumpCard can cancel it before they move the card
 * themselves. The eye, the light and the lifted pose are animated separately from the flip.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The trump card on the table: a button with which the human calls for the trump or, as the bidder, looks at it.</summary>
public sealed class TrumpCardView : Node
{
    private const float RestScale = 0.9f;
    private const float LiftedScale = 1.6f;
    private const float Lift = 40;
    private const float EyeOpacity = 0.8f;
    private const float AppearDuration = 0.2f;
    private const float LightDuration = 0.3f;
    private const float LightQuarterTurn = -90;
    private const float LightQuarterTurnDur = 0.34f;

    private readonly Sunburst _light;
    private readonly CardVisual _card;
    private readonly Node _eye;
    private readonly Scope _peek;
    /// <summary>
    /// Set from the start of a peek until StopPeek; it blocks a second peek and keeps the eye
    /// hidden.
    /// </summary>
    private bool _isPeeking;

    public TrumpCardView(CardBuilder builder)
    {
        Active = false;
        _peek = new Scope(this);
        _light = Add(new Sunburst(460) { Color = Palette.Gold.Light, Active = false });
        Button = Add(new Button { Name = "Trump", Size = CardVisual.StandardSize, Scale = new Vector2(RestScale) });
        _card = Button.Add(TableArt.BlankCard(builder));
        _eye = Button.Add(new Image(new Box(Palette.Shade, Box.Round), 112)
        {
            Opacity = 0,
            Children = { new Image(ShellArt.Icon("eye"), 80) },
        });
    }

    public Button Button { get; }

    /// <summary>A click calls for the trump, so the eye that offers a look stays away.</summary>
    public bool InvitesCall { get; set; }

    public void Appear(bool isResumed = false)
    {
        // Turned down without animation, so a card left face up by the last round does not show
        // its trump while appearing.
        _card.SetFaceUp(false);
        this.PopIn(isResumed ? 0 : AppearDuration);
    }

    public void HideTrumpCard()
    {
        StopPeek();
        this.PopOut();
        if (!_card.IsFaceDown)
            CardsAnimation.HideCard(_card, Timings.trumpCardFlipDur);
    }

    /// <summary>
    /// The request is not remembered: if InvitesCall changes or a peek ends, the eye stays as it is
    /// until this is called again.
    /// </summary>
    public void ToggleTrumpFlipEyeIcon(bool isOn, bool isResumed = false) =>
        _eye.FadeTo(isOn && !InvitesCall && !_isPeeking ? EyeOpacity : 0, isResumed ? 0 : Timings.toggleDur);

    /// <summary>A light that is switched on goes out by itself after <paramref name="seconds"/>.</summary>
    public void SetTrumpLightState(bool state, float seconds = 0)
    {
        if (!state)
        {
            _light.PopOut(LightDuration);
            return;
        }

        _light.PopIn(LightDuration);
        _light.Angle = 0;
        _light.RotateBy(LightQuarterTurn, LightQuarterTurnDur).Ease(Ease.Flash).Loop();
        // The default of 0 seconds suits switching off; a light switched on with it starts to go
        // out at once.
        _light.Sequence().Wait(seconds).Then(() => SetTrumpLightState(false));
    }

    /// <summary>Shows the card to the bidder for a moment. A reveal meanwhile leaves it face up.</summary>
    public void FlipTrumpCard(TNCardType trump, Action ended)
    {
        // A call during a peek is dropped, and its callback is not invoked.
        if (_isPeeking)
            return;

        _isPeeking = true;
        TurnUp(trump, Timings.trumpShowFlipDur).In(_peek);
        // StopPeek comes first in the combined delegate, so ended already finds the peek over and
        // can bring the eye back. Cancelling the peek before this delay is up drops ended too.
        _peek.After(Timings.trumpShowFlipDur + Timings.trumpPeekDur, () => FlipHideTrumpCard().Then(StopPeek + ended));
    }

    public void Reveal(TNCardType trump)
    {
        // Must come before the flip, or the pending end of a peek would turn the revealed card
        // down again.
        StopPeek();
        TurnUp(trump, 2 * Timings.trumpCardFlipDur);
        Pose(Lift, LiftedScale);
        // Undoes the lift from 40 to 0 and the scale from 1.6 to 0.9; the card stays face up.
        After(Timings.trumpResetDelay, () => Pose(0, RestScale));
    }

    public void ShowTrumpOnResume(TNCardType trump) => TurnUp(trump, duration: 0);

    private Tween FlipHideTrumpCard() => CardsAnimation.HideCard(_card, Timings.trumpShowFlipDur / 2).In(_peek);

    private void Pose(float y, float scale)
    {
        Button.MoveYTo(y, Timings.trumpScaleDur);
        Button.ScaleTo(scale, Timings.trumpScaleDur);
    }

    private Tween TurnUp(TNCardType trump, float duration)
    {
        ToggleTrumpFlipEyeIcon(false);
        // The blank card has an empty face, so the symbol has to be in place before the flip shows
        // it.
        _card.DressAsTrump(trump);
        return CardsAnimation.FlipCard(_card, duration);
    }

    private void StopPeek()
    {
        _peek.Cancel();
        _isPeeking = false;
    }
}

namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>One side's game score as players keep it: a card uncovers that many pips of a six, red above zero and black below.</summary>
public sealed class ScoreCardsController : Node
{
    private const float RestScale = 0.74f;
    private const float CardsAnimationScaleSize = 1;
    private const float CardsScaleDir = 0.3f;
    private const float CardMoveDur = 0.45f;
    private const float HoldTime = 1;
    private const float ZeroAngle = -16;
    private const float SixPointsGap = 15;
    private const float SixPointsTurnDur = 0.3f;

    private static readonly Vector2 s_pipStep = new(72, 68);

    /// <summary>Where the cover lies for one to five pips.</summary>
    private static readonly CardPose[] s_coverPoses =
        [new(new(23, -21), -45), new(new(0, -78)), new(new(80, 0)), new(new(0, -114), -90), new(new(90, -92), -45)];

    private readonly (CardType Winning, CardType Losing) _suits;
    private readonly Pill _caption;
    private readonly Node _stack;
    private readonly CardVisual _cover;
    private readonly List<Image> _pips = [];
    private bool _isLosing;

    public ScoreCardsController(CardBuilder builder, Team team, CardType winningSuit, CardType losingSuit)
    {
        _suits = (winningSuit, losingSuit);
        _caption = Add(new Pill("", 190, 52) { Sprite = team.Tag, Y = 116 });

        // It grows downwards, away from its caption.
        _stack = Add(new Node { Size = CardVisual.StandardSize, Pivot = Anchor.Top, Y = 78, Scale = new Vector2(RestScale) });
        var six = _stack.Add(TableArt.BlankCard(builder));
        six.SetFaceUp(true);
        for (int i = 0; i < RoundResult.GameTarget; i++)
            _pips.Add(six.Add(new Image(null, 50) { Position = s_pipStep * new Vector2(i % 2 - 0.5f, i / 2 - 1) }));

        _cover = _stack.Add(TableArt.BlankCard(builder));

        // Not the pack's colour, or it would pass for the deck or for somebody's hand.
        _cover.BackPicture.Color = Palette.Violet.Main;
        SetResumeScore(0);
    }

    public void UpdateScoreCards(int score)
    {
        SetCaption(score);
        _stack.ScaleTo(CardsAnimationScaleSize, CardsScaleDir).Then(() =>
        {
            if (score == 0)
                MoveCover(new CardPose(default, _cover.Position == default ? _cover.Angle : ZeroAngle)).Then(ResetCardScale);
            else if (score < 0 == _isLosing)
                Uncover(score, delay: 0);
            else
                MoveCover(default).Then(() => Uncover(score, CardMoveDur));
        });
    }

    /// <summary>On the end panel the cards speak for themselves.</summary>
    public void HideText() => _caption.Hide();

    public void SetResumeScore(int score)
    {
        SetCaption(score);
        SetSuit(score);
        if (score != 0)
            (_cover.Position, _cover.Angle) = s_coverPoses[Math.Abs(score) - 1];
    }

    private void Uncover(int score, float delay)
    {
        SetSuit(score);
        if (Math.Abs(score) == RoundResult.GameTarget)
            SetBackCardSixPointsPos();
        else
            After(delay, () => MoveCover(s_coverPoses[Math.Abs(score) - 1]).Then(ResetCardScale));
    }

    // With all six showing, the cover slides out and tucks itself in behind.
    private void SetBackCardSixPointsPos()
    {
        _cover.RotateTo(0, SixPointsTurnDur);
        _cover.MoveTo(new Vector2(_cover.Width + SixPointsGap, 0), CardMoveDur).Then(() =>
        {
            ResetCardScale();
            _cover.SiblingIndex = 0;
            _cover.MoveTo(new Vector2(0.5f, -0.5f) * _cover.Width, CardMoveDur);
        });
    }

    private Tween MoveCover(CardPose pose) => _cover.MoveToPose(pose, Vector2.One, CardMoveDur);

    private void ResetCardScale() => _stack.ScaleTo(RestScale, CardsScaleDir).Delay(HoldTime);

    private void SetSuit(int score)
    {
        _isLosing = score < 0;
        _pips.ForEach(pip => pip.Sprite = CardArt.Suits[(int)(_isLosing ? _suits.Losing : _suits.Winning)]);
    }

    private void SetCaption(int score) => _caption.Label.Content = (score > 0 ? "Score +" : "Score ") + score.ToText();
}

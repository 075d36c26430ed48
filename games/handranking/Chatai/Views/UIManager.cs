using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai;

/// <summary>The match display: the scoring cards lifted over a dimmed table, a bar filling behind each, and what they make.</summary>
public sealed class UIManager : Node
{
    /// <summary>Three cards for each of the twelve combinations that one placement can make.</summary>
    private const int PoolSize = 36;

    private const float FadeDur = 0.35f;
    private const float FirstStepDelay = 0.2f;
    private const float StepGap = 0.3f;

    private readonly List<Image> _matchSliders = [];
    private readonly Node matchSliderHolder = new() { FillsParent = true };
    private int _comboCount;
    private int _totalScore;

    public UIManager(Vector2 barSize, float matchTextY)
    {
        (FillsParent, Active) = (true, false);
        cardMatchAnimHolder = new Node { FillsParent = true };
        matchText = new Pill("", 700, 100, Theme.Heading with { Size = 54 }) { Y = matchTextY, Active = false };
        for (int i = 0; i < PoolSize; i++)
        {
            _matchSliders.Add(matchSliderHolder.Add(new Image(Palette.Gold.Slab(20, 0, 18), barSize.X, barSize.Y)
            {
                FillMethod = FillMethod.FromBottom,
                Active = false,
            }));
        }
        Add([new Shade(0.75f), matchSliderHolder, cardMatchAnimHolder, matchText]);
    }

    /// <summary>Where the scoring cards are drawn while they are shown.</summary>
    public Node cardMatchAnimHolder { get; }

    public Pill matchText { get; }

    public float sliderMoveDur { get; init; } = 0.5f;

    public AudioClip mScorePosAudioClip { get; init; } = new(Sounds.Match);

    /// <summary>Shows each combination in turn over its three cards, then, if there are several, all of them with the total.</summary>
    /// <param name="visuals">Three for each combination, in order; a card in several is listed in each.</param>
    public void DoMatchSliderAnim(IReadOnlyList<MatchData> matches, IReadOnlyList<CardVisual> visuals, Action ended)
    {
        (_comboCount, _totalScore) = (1, 0);
        Opacity = 0;
        Show();
        this.FadeTo(1, FadeDur);
        ShowMatchText(matches[0]);

        int finished = 0;
        After(FirstStepDelay, () =>
        {
            for (int k = 0; k < matches.Count; k++)
            {
                int step = k;
                After(step * (sliderMoveDur + StepGap), () => RunStep(step));
            }
        });

        void RunStep(int step)
        {
            var match = matches[finished];
            _totalScore += match.points;
            AudioClipsHolder.mInstance?.mHandWinAudioClip.Play();
            ShowMatchText(match);
            DoCardMatchSliderAnim(visuals.Skip(3 * step).Take(3).ToList(), () =>
            {
                if (step == matches.Count - 1)
                {
                    if (matches.Count > 1)
                    {
                        mScorePosAudioClip.Play();
                        ShowMatchText(null);
                        DoCardMatchSliderAnim(visuals, () => OnCardMatchAnimationEnd(ended));
                    }
                    else
                    {
                        OnCardMatchAnimationEnd(ended);
                    }
                }
                finished++;
                _comboCount++;
            });
        }
    }

    /// <summary>A combination's name and points, or with none the total and the number of combinations.</summary>
    public void ShowMatchText(MatchData? match)
    {
        matchText.Label.Content = match != null ? $"{match.name}: {match.points}" : $"Total: {_totalScore} x Combo: {_comboCount}";
        matchText.Show();
    }

    /// <summary>Lifts each card and fills a bar behind it; puts them back as the bars fill, then calls <paramref name="ended"/>.</summary>
    public void DoCardMatchSliderAnim(IReadOnlyList<CardVisual> cards, Action ended)
    {
        var home = cards[0].Parent!;
        foreach (var (i, card) in cards.Index())
        {
            var bar = _matchSliders[i];
            card.SetParent(cardMatchAnimHolder);
            (bar.FillAmount, bar.WorldPosition) = (0, card.WorldPosition);
            bar.Show();
            bar.FillTo(1, sliderMoveDur).Ease(Ease.Linear).Then(() =>
            {
                card.SetParent(home);
                matchText.Hide();
                bar.Hide();
                if (i == cards.Count - 1)
                    ended();
            });
        }
    }

    private void OnCardMatchAnimationEnd(Action ended)
    {
        this.FadeTo(0, FadeDur).Then(Hide);
        ended();
    }
}
